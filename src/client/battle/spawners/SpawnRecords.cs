using Corvane;
using Corvane.Engine;

/// <summary>
/// The scans that the effect and camera-rig spawners run over their pools: a free holder of a name, holders of a
/// master, dead holders to forget. Each scan is a delegate made once, so a busy battle scans without allocating.
/// </summary>
sealed class SpawnRecords
{
    readonly ResPool<FightSpawnObj> pool;
    readonly List<int> dead = new();
    readonly RangeFunc<FightSpawnObj> matchFree, noteDead, layerOfMaster, pauseInUse, removeFreeName;
    string wantedName = "";
    FightSpawnObj? found;
    int wantedMaster;
    string wantedLayer = "";
    bool pausing;
    HashSet<string>? names;

    public SpawnRecords(ResPool<FightSpawnObj> pool)
    {
        this.pool = pool;
        matchFree = MatchFree;
        noteDead = NoteDead;
        layerOfMaster = LayerOfMaster;
        pauseInUse = PauseInUse;
        removeFreeName = RemoveFreeName;
    }

    /// <summary>The first free record, in the pool's order, with a live holder of exactly this name; none otherwise.</summary>
    public FightSpawnObj? FindFree(string name)
    {
        DropDead();
        wantedName = name;
        found = null;
        pool.Range(matchFree);
        var result = found;
        found = null;
        return result;
    }

    /// <summary>Forgets records whose holder was destroyed: with its parent, or by its own hand-back.</summary>
    public void DropDead()
    {
        pool.Range(noteDead);
        foreach (var id in dead) pool.Remove(id);
        dead.Clear();
    }

    public void ApplyLayerOfMaster(int masterID, string layer)
    {
        wantedMaster = masterID;
        wantedLayer = layer;
        pool.Range(layerOfMaster);
    }

    public void PauseInUse(bool pause)
    {
        pausing = pause;
        pool.Range(pauseInUse);
    }

    /// <summary>Takes out of <paramref name="wanted"/> every name that a free live holder has.</summary>
    public void RemoveFreeNames(HashSet<string> wanted)
    {
        names = wanted;
        pool.Range(removeFreeName);
        names = null;
    }

    bool MatchFree(FightSpawnObj record)
    {
        if (record.mIsUse || !EngineObject.Exists(record.mObj) || record.mName != wantedName) return false;
        found = record;
        return true;
    }

    bool NoteDead(FightSpawnObj record)
    {
        if (!EngineObject.Exists(record.mObj)) dead.Add(record.mId);
        return false;
    }

    bool LayerOfMaster(FightSpawnObj record)
    {
        if (record.mIsUse && record.mMasterID == wantedMaster && EngineObject.Exists(record.mObj))
            FightGameObjectManager.ChangeLayer(record.mObj!.Transform, wantedLayer, (HashSet<int>?)null);
        return false;
    }

    bool PauseInUse(FightSpawnObj record)
    {
        if (!record.mIsUse || !EngineObject.Exists(record.mObj) || record.mObj!.GetComponent<PauseEffect>() is not { } player) return false;
        if (pausing) player.Pause();
        else player.Continue();
        return false;
    }

    bool RemoveFreeName(FightSpawnObj record)
    {
        if (!record.mIsUse && EngineObject.Exists(record.mObj) && record.mName is { } name) names!.Remove(name);
        return false;
    }
}
