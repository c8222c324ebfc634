using System.Numerics;
using Corvane.Engine;

/// <summary>
/// The scene's launcher of projectiles: it puts the right kind on a spawned effect holder, places and starts it, and
/// tracks the items in flight for a battle-wide release. An item leaves the tracking when it ends, so a release never
/// reaches a holder that a later spawn took over.
/// </summary>
[ScriptVisible]
public sealed class BehaviorFlyItemManager : Behaviour
{
    static BehaviorFlyItemManager? mInstance;

    [ScriptVisible] public List<BaseFlyItem> m_TotalFlyItem = new();
    [ScriptVisible] public Dictionary<int, SpeedFlyItem> m_TotalSpeedFlyItem = new();
    readonly List<BaseFlyItem> releasing = new();

    [ScriptVisible]
    public static BehaviorFlyItemManager? GetInstance() => mInstance;

    [ScriptVisible]
    public void CreateLineFlyItem(SceneObject? obj, string name, int id, float x, float y, float z, SceneObject? target, float duration, int orientation, int isDirection)
    {
        if (Launch<LineFlyItem>(obj, x, y, z, orientation) is { } item) Track(item).Create(id, target, duration, name, orientation, isDirection);
    }

    [ScriptVisible]
    public void CreateChainFlyItem(SceneObject? obj, string name, int id, float x, float y, float z, SceneObject? target, float duration, int orientation, int isDirection)
    {
        if (Launch<ChainFlyItem>(obj, x, y, z, orientation) is { } item) Track(item).Create(id, target, duration, name, orientation, isDirection);
    }

    [ScriptVisible]
    public void CreateParabolaFlyItem(SceneObject? obj, string name, int id, float x, float y, float z, SceneObject? target, float duration, int orientation, int isDirection)
    {
        if (Launch<ParabolaFlyItem>(obj, x, y, z, orientation) is { } item) Track(item).Create(id, target, duration, name, orientation, isDirection);
    }

    [ScriptVisible]
    public void CreateCrossFlyItem(SceneObject? obj, int id, float x, float y, float z, float speed, float dist, int orientation, int isDirection)
    {
        if (!EngineObject.Exists(obj)) return;
        var item = Take<CrossFlyItem>(obj!);
        Place(obj!, x, y, z, orientation);
        obj!.SetActive(true);
        Track(item).Create(id, speed, dist, orientation, isDirection);
    }

    /// <summary><paramref name="duration"/> in milliseconds; <paramref name="hit"/> and <paramref name="time"/> in seconds.</summary>
    [ScriptVisible]
    public void CreateTrailFlyItem(SceneObject? obj, SceneObject? target, string name, int id, float x, float y, float z, float duration, float hit, float time,
        int orientation, int isDirection)
    {
        if (!EngineObject.Exists(obj)) return;
        var item = Take<TrailFlyItem>(obj!);
        Place(obj!, x, y, z, orientation);
        Track(item).Create(id, target, duration, hit, time, name, orientation, isDirection);
    }

    /// <summary>Files a steerable item under its uuid; an item filed there before is handed back first.</summary>
    [ScriptVisible]
    public void CreateSpeedFlyItem(int uuid, SceneObject? obj, string name, int id, float startX, float startY, float startZ, float targetX, float targetY,
        float targetZ, int orientation, int isDirection)
    {
        if (!EngineObject.Exists(obj)) return;
        var item = Take<SpeedFlyItem>(obj!);
        if (m_TotalSpeedFlyItem.TryGetValue(uuid, out var old) && old != item && old.IsAlive) old.Disapper();
        obj!.Transform.Position = new Vector3(startX, startY, startZ);
        item.Create(id, uuid, new Vector3(targetX, targetY, targetZ));
        m_TotalSpeedFlyItem[uuid] = item;
    }

    /// <summary>Sends the item of the uuid to a point in <paramref name="flyTime"/> seconds.</summary>
    [ScriptVisible]
    public void FlySpeedFlyItem(int uuid, float targetX, float targetY, float targetZ, float flyTime, bool disapper)
    {
        if (m_TotalSpeedFlyItem.TryGetValue(uuid, out var item) && item.IsAlive) item.NextPos(new Vector3(targetX, targetY, targetZ), flyTime, disapper);
    }

    [ScriptVisible]
    public void DisapperSpeedFlyItem(int uuid)
    {
        if (!m_TotalSpeedFlyItem.TryGetValue(uuid, out var item) || !item.IsAlive) return;
        m_TotalSpeedFlyItem.Remove(uuid);
        item.Disapper();
    }

    /// <summary>Flips the z scale by the orientation when the object has children; an object without children keeps its scale.</summary>
    [ScriptVisible]
    public void SetChildOrientation(SceneObject? obj, int orientation)
    {
        if (!EngineObject.Exists(obj) || obj!.Transform.ChildCount == 0) return;
        var scale = obj.Transform.LocalScale;
        obj.Transform.LocalScale = scale with { Z = scale.Z * orientation };
    }

    /// <summary>Hands back every item in flight.</summary>
    [ScriptVisible]
    public void Release()
    {
        releasing.AddRange(m_TotalFlyItem);
        m_TotalFlyItem.Clear();
        foreach (var item in releasing)
            if (item.IsAlive) HandBack(item.SceneObject);
        releasing.Clear();
        releasing.AddRange(m_TotalSpeedFlyItem.Values);
        m_TotalSpeedFlyItem.Clear();
        foreach (var item in releasing)
            if (item.IsAlive) ((SpeedFlyItem)item).Disapper();
        releasing.Clear();
    }

    /// <summary>Takes an item that ended off the lists.</summary>
    internal void Forget(BaseFlyItem item)
    {
        if (item is SpeedFlyItem speed)
        {
            if (m_TotalSpeedFlyItem.TryGetValue(speed.mUUID, out var filed) && filed == speed) m_TotalSpeedFlyItem.Remove(speed.mUUID);
            return;
        }
        m_TotalFlyItem.Remove(item);
    }

    protected override void OnCreate() => mInstance = this;

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    /// <summary>The homing and ballistic launches: the kind switched on, the other two off, the holder placed and shown.</summary>
    T? Launch<T>(SceneObject? obj, float x, float y, float z, int orientation) where T : BaseFlyItem
    {
        if (!EngineObject.Exists(obj)) return null;
        var item = Take<T>(obj!);
        SwitchOff<LineFlyItem, T>(obj!);
        SwitchOff<ChainFlyItem, T>(obj!);
        SwitchOff<ParabolaFlyItem, T>(obj!);
        Place(obj!, x, y, z, orientation);
        obj!.SetActive(true);
        return item;
    }

    static T Take<T>(SceneObject obj) where T : BaseFlyItem
    {
        var item = obj.GetComponent<T>() ?? obj.AddComponent<T>();
        item.Enabled = true;
        return item;
    }

    static void SwitchOff<TOther, T>(SceneObject obj) where TOther : BaseFlyItem
    {
        if (typeof(TOther) != typeof(T) && obj.GetComponent<TOther>() is { } other) other.Enabled = false;
    }

    void Place(SceneObject obj, float x, float y, float z, int orientation)
    {
        obj.Transform.Position = new Vector3(x, y, z);
        SetChildOrientation(obj, orientation);
    }

    T Track<T>(T item) where T : BaseFlyItem
    {
        m_TotalFlyItem.Remove(item);
        m_TotalFlyItem.Add(item);
        return item;
    }

    static void HandBack(SceneObject holder)
    {
        if (holder.GetComponent<AutoDestroy>() is { IsAlive: true } timed) timed.Release();
        else EngineObject.Destroy(holder);
    }
}
