using Corvane.Engine;

namespace Corvane;

/// <summary>
/// One cached asset with its references: counted ones (a live copy of a template each) and special ones per holder
/// object, which count only while their holder exists.
/// </summary>
[ScriptVisible]
public class AssetData
{
    [ScriptVisible] public string assetName;
    [ScriptVisible] public EngineObject? obj;
    [ScriptVisible] public int refCount;
    [ScriptVisible] public Dictionary<EngineObject, int> refList = new(ReferenceEqualityComparer.Instance);
    [ScriptVisible] public int instanceID;
    [ScriptVisible] public bool releaseFlag;

    [ScriptVisible]
    public AssetData(string name, EngineObject? asset)
    {
        assetName = name;
        obj = asset;
        instanceID = asset?.InstanceId ?? 0;
    }

    [ScriptVisible] public void AddRef(int count) => refCount += count;

    [ScriptVisible] public void RemoveRef(int count) => refCount -= count;

    /// <summary>A special reference held by <paramref name="holder"/>; it takes the asset out of the released ones.</summary>
    [ScriptVisible]
    public void AddRef(EngineObject holder, int count)
    {
        refList[holder] = refList.GetValueOrDefault(holder) + count;
        releaseFlag = false;
    }

    [ScriptVisible]
    public void RemoveRef(EngineObject holder, int count)
    {
        if (refList.TryGetValue(holder, out var held)) refList[holder] = held - count;
        else Log.Error("obj is not in refList obj.name:" + holder.Name + ",assetName:" + assetName);
    }

    /// <summary>The counted references and those of every holder that still exists.</summary>
    [ScriptVisible]
    public int GetRefCount()
    {
        var count = refCount;
        foreach (var (holder, held) in refList)
            if (EngineObject.Exists(holder)) count += held;
        return count;
    }

    [ScriptVisible] public bool IsReleased() => releaseFlag;

    [ScriptVisible] public void SetRelease(bool flag) => releaseFlag = flag;
}
