using Corvane;
using Corvane.Engine;

/// <summary>
/// The display marker: one special reference from the object that carries it on the asset it shows. The object is
/// the holder, so several markers on one object showing the same asset count once.
/// </summary>
[ScriptVisible]
public class AssetRefInfo : Behaviour
{
    /// <summary>For each holder's identity, the assets it has counted; entries stay, and their sets may empty.</summary>
    static readonly Dictionary<int, HashSet<EngineObject>> infos = new();

    [ScriptVisible] public EngineObject? obj;

    public static bool Exist(SceneObject holder, EngineObject asset) =>
        infos.TryGetValue(holder.InstanceId, out var assets) && assets.Contains(asset);

    public static void Add(SceneObject holder, EngineObject asset)
    {
        if (!Held(holder).Add(asset)) Log.Error("重复加引用go:" + holder.Name + ", o:" + asset.Name);
    }

    public static void Remove(SceneObject holder, EngineObject asset)
    {
        if (!Held(holder).Remove(asset)) Log.Error("重复减引用go:" + holder.Name + ", o:" + asset.Name);
    }

    static HashSet<EngineObject> Held(SceneObject holder)
    {
        if (!infos.TryGetValue(holder.InstanceId, out var assets)) infos[holder.InstanceId] = assets = new(ReferenceEqualityComparer.Instance);
        return assets;
    }

    [ScriptVisible]
    public void AddObjRef(bool isAwake)
    {
        if (obj is null || Exist(SceneObject, obj) || LuaHelper.GetAssetManager() is not { } assets) return;
        assets.AddAssetRef(obj.InstanceId, SceneObject, 1);
        Add(SceneObject, obj);
    }

    [ScriptVisible]
    public void RemoveObjRef(bool isDestroy)
    {
        if (obj is null || !Exist(SceneObject, obj) || LuaHelper.GetAssetManager() is not { } assets) return;
        assets.RemoveAssetRef(obj.InstanceId, SceneObject, 1);
        Remove(SceneObject, obj);
    }

    /// <summary>Moves the holder's reference to <paramref name="asset"/>; the same asset again is given back and counted again.</summary>
    [ScriptVisible]
    public void SetObj(EngineObject? asset)
    {
        RemoveObjRef(false);
        obj = asset;
        AddObjRef(false);
    }

    protected override void OnCreate() => AddObjRef(false);

    protected override void OnDestroy() => RemoveObjRef(false);
}
