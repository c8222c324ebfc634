using System.Globalization;
using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>
/// What the effect and camera-rig spawners do alike with their holders: build one around an instance of a template,
/// file it in the pool under a new spawn id, place it and time it, find it by its role's root kind, look it up and
/// hand it back. Each spawner keeps only what is its own: its template cache, its clock-stepped player and how a
/// placed holder is turned, scaled and played.
/// </summary>
sealed class SpawnHolders
{
    const string MissingAutoDestroy = "特效对象缺少AutoDestroy对象,特效名称:{0}";

    readonly ResPool<FightSpawnObj> pool;
    readonly Transform? root;
    readonly FightGameObjectManager? facade;
    readonly SpawnRecords records;
    readonly AutoDestroyType kind;

    public SpawnHolders(ResPool<FightSpawnObj> pool, Transform? root, FightGameObjectManager? facade, SpawnRecords records, AutoDestroyType kind)
    {
        this.pool = pool;
        this.root = root;
        this.facade = facade;
        this.records = records;
        this.kind = kind;
    }

    /// <summary>
    /// A new, inactive holder under the root around an instance of the template, both numbered by the pool's size; its
    /// lifetime hands it back to this spawner. <paramref name="prepare"/> sees the instance before it is switched on.
    /// </summary>
    public SceneObject Build(SceneObject template, string name, Action<SceneObject> prepare)
    {
        var instance = EngineObject.Instantiate(template);
        instance.Name = name;
        prepare(instance);
        var holder = new SceneObject(name);
        instance.Transform.SetParent(holder.Transform, keepWorld: false);
        Engine.Current.Scenes.KeepAcrossLoads(holder);
        instance.SetActive(true);
        holder.SetActive(false);
        holder.Transform.SetParent(root, keepWorld: true);
        var numbered = name + "_" + pool.GetCount().ToString(CultureInfo.InvariantCulture);
        instance.Name = numbered;
        holder.Name = numbered;
        holder.AddComponent<AutoDestroy>().SetType(kind);
        return holder;
    }

    /// <summary>An empty holder in place of a template that is missing or switched off for debugging; handing it back destroys it.</summary>
    public static SceneObject Placeholder(string name)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<AutoDestroy>().SetName(name);
        return holder;
    }

    /// <summary>Switches the holder on with its clock-stepped player and files it in use under the next spawn id.</summary>
    public int File<TPlayer>(SceneObject holder, string name, int masterID, int releaseID) where TPlayer : Behaviour
    {
        if (holder.GetComponent<TPlayer>() is null) holder.AddComponent<TPlayer>();
        holder.SetActive(true);
        var id = pool.GetCouning();
        holder.GetComponent<AutoDestroy>()?.SetFightObjId(id);
        pool.Set(id, new FightSpawnObj(holder, root, id, name, masterID, releaseID), false);
        return id;
    }

    /// <summary>Under a live <paramref name="parent"/> at a local position, else at a world position under whatever holds it now.</summary>
    public static void Place(Transform holder, Transform? parent, Vector3 position)
    {
        if (EngineObject.Exists(parent))
        {
            holder.SetParent(parent, keepWorld: true);
            holder.LocalPosition = position;
        }
        else holder.Position = position;
    }

    /// <summary>Starts the holder's lifetime on the battle clock; a holder without one is reported and shown untimed.</summary>
    public static void StartLifetime(SceneObject holder, string name, float duration)
    {
        if (holder.GetComponent<AutoDestroy>() is { } timed) timed.SetDelayTime(name, duration);
        else Log.Error(string.Format(CultureInfo.InvariantCulture, MissingAutoDestroy, name));
    }

    /// <summary>
    /// Where a spawn by root kind goes on a role: under its sub-object (<paramref name="parent"/> set, at local zero) or at
    /// the sub-object's world position (on the ground for the kind that asks); false for a kind outside the table or a
    /// missing sub-object.
    /// </summary>
    public bool TryPlaceOnRole(int id, EffectRootType type, out Transform? parent, out Vector3 position)
    {
        (parent, position) = (null, Vector3.Zero);
        if (!EffectRoots.TryGet(type, out var path, out var placement) || facade?.GetFightRoleObj(id, path) is not { } place) return false;
        if (placement == EffectRoots.Placement.Attached)
        {
            parent = place.Transform;
            return true;
        }
        position = place.Transform.Position;
        if (placement == EffectRoots.Placement.WorldOnGround) position.Y = 0f;
        return true;
    }

    /// <summary>The live holder of a spawn id, or none.</summary>
    public SceneObject? Get(int id) => pool.Get(id)?.mObj is { IsAlive: true } holder ? holder : null;

    /// <summary>Frees the record and switches its holder off where it stands; a record whose holder is gone is forgotten.</summary>
    public void Release(int id)
    {
        var record = pool.Get(id);
        if (record is null) return;
        record.mIsUse = false;
        if (EngineObject.Exists(record.mObj)) record.mObj!.SetActive(false);
        else pool.Remove(id);
    }

    public void ReleaseCache()
    {
        records.DropDead();
        pool.Release();
    }

    public void DestroyCache()
    {
        records.DropDead();
        pool.Destroy();
    }

    public static Vector3 Angles(bool use, float x, float y, float z) => use ? new Vector3(x, y, z) : Vector3.Zero;
}
