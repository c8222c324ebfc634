using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The asset cache in front of the bundle manager. Typed loaders answer from a per-bundle record when they can, wait
/// for a load of the same bundle or asset already in flight, and otherwise have the bundle manager load only what is
/// missing. Each asset keeps its reference counts; templates carry a reference marker, other assets are known by
/// identity so that holders can count on them. The release sweep asks here which bundles may go, and an unloaded
/// bundle's record is dropped. Main thread only.
/// </summary>
[ScriptVisible]
public partial class AssetManager : Manager
{
    readonly Dictionary<string, BundleData> mBundleAssets = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> mAssetBundleName = new(StringComparer.Ordinal);
    readonly Dictionary<int, AssetInfo> mInstanceIDBundleName = new();
    public List<string> newFolders = new();
    ResourceManager? resources;

    ResourceManager Resources => Cached(ref resources, ManagerName.Resource)
        ?? throw new InvalidOperationException("The asset cache needs the bundle manager, which is not registered");

    protected override void OnStart() => Resources.AddUnloadCallback(OnAssetBundleUnload);

    public bool ExistAssetBundle(string abName) => mBundleAssets.ContainsKey(Resources.GetRealABName(abName));

    [ScriptVisible] public BundleData? GetBundleData(string abName) => mBundleAssets.GetValueOrDefault(Resources.GetRealABName(abName));

    [ScriptVisible]
    public AssetData? GetAssetData(string abName, string assetName) => GetBundleData(abName)?.GetAssetData(assetName);

    /// <summary>Drops the record of a bundle the bundle manager has freed, with its names and identities.</summary>
    [ScriptVisible]
    public void OnAssetBundleUnload(string abName)
    {
        if (!mBundleAssets.Remove(abName, out var record)) return;
        foreach (var data in record.datas.Values)
        {
            mAssetBundleName.Remove(data.assetName);
            if (data.obj is not null) mInstanceIDBundleName.Remove(data.obj.InstanceId);
        }
    }

    /// <summary>A copy of a template in the scene whose marker counts it as an instance of (bundle, asset).</summary>
    [ScriptVisible]
    public SceneObject Instantiate(SceneObject template, string abName, string assetName)
    {
        var copy = EngineObject.Instantiate(template);
        var marker = copy.GetComponent<GameObjectRefInfo>() ?? copy.AddComponent<GameObjectRefInfo>();
        marker.SetAssetInfo(abName, assetName);
        return copy;
    }

    /// <summary>Every subfolder of <paramref name="folder"/>, depth first, as a path under "Assets" ending in "/".</summary>
    [ScriptVisible]
    public void GetDebugFolder(string folder)
    {
        foreach (var sub in Directory.GetDirectories(folder))
        {
            newFolders.Add("Assets" + sub.Replace('\\', '/').Replace(App.ContentFolder.Replace('\\', '/'), "", StringComparison.Ordinal) + "/");
            GetDebugFolder(sub);
        }
    }
}
