using Corvane.Engine;

namespace Corvane;

// Reference counts on cached assets, and what the release sweep may free.
public partial class AssetManager
{
    /// <summary>Counted references of an asset, by bundle and name; nothing for one the cache does not hold.</summary>
    [ScriptVisible]
    public void AddAssetRef(string abName, string assetName, int count) => Cached(abName)?.AddAssetRef(assetName, count);

    [ScriptVisible]
    public void RemoveAssetRef(string abName, string assetName, int count) => Cached(abName)?.RemoveAssetRef(assetName, count);

    /// <summary>A special reference from <paramref name="holder"/> on the asset of that identity; it ends with the holder.</summary>
    [ScriptVisible]
    public void AddAssetRef(int instanceID, EngineObject holder, int count)
    {
        if (Known(instanceID) is (var record, var name)) record.AddAssetRef(name, holder, count);
    }

    [ScriptVisible]
    public void RemoveAssetRef(int instanceID, EngineObject holder, int count)
    {
        if (Known(instanceID) is (var record, var name)) record.RemoveAssetRef(name, holder, count);
    }

    /// <summary>A special reference that the asset holds on itself, until it is removed again.</summary>
    [ScriptVisible] public void AddSpecialAssetRef(EngineObject asset, int count) => AddAssetRef(asset.InstanceId, asset, count);

    [ScriptVisible] public void RemoveSpecialAssetRef(EngineObject asset, int count) => RemoveAssetRef(asset.InstanceId, asset, count);

    [ScriptVisible]
    public void AddSpecialAssetsRef(List<EngineObject> assets, int count)
    {
        foreach (var asset in assets) AddSpecialAssetRef(asset, count);
    }

    [ScriptVisible]
    public void RemoveSpecialAssetsRef(List<EngineObject> assets, int count)
    {
        foreach (var asset in assets) RemoveSpecialAssetRef(asset, count);
    }

    /// <summary>
    /// How far the sweep may lower the bundle: its count, when no cached asset has a live reference and that count
    /// equals the number of assets not yet marked released; otherwise 0, as for kept, uncached and unknown bundles.
    /// </summary>
    [ScriptVisible]
    public int GetAssetBundleReleaseCount(string abName)
    {
        if (Resources.IsNoUnloadAssetBundle(abName) || !mBundleAssets.TryGetValue(abName, out var record)) return 0;
        var references = record.GetRefData();
        if (references.refCount != 0) return 0;
        var count = Resources.GetAssetBundleRef(abName);
        return count == references.releaseCount ? count : 0;
    }

    [ScriptVisible]
    public void SetAssetBundleRelease(string abName)
    {
        if (Resources.IsNoUnloadAssetBundle(abName) || !mBundleAssets.TryGetValue(abName, out var record)) return;
        record.SetReleaseFlag();
    }

    /// <summary>Lowers the counts of the bundle that owns each name, and of its dependencies, by one per name.</summary>
    [ScriptVisible]
    public void UnloadAsset(string assetName)
    {
        if (mAssetBundleName.TryGetValue(assetName, out var owner)) Resources.UnloadAssetBundle(owner, true);
    }

    [ScriptVisible]
    public void UnloadAsset(List<string> assetNames)
    {
        foreach (var name in assetNames) UnloadAsset(name);
    }

    [ScriptVisible]
    public void UnloadAssetBundle(string abName) => Resources.UnloadAssetBundle(abName, true);

    BundleData? Cached(string abName) => mBundleAssets.GetValueOrDefault(abName);

    (BundleData, string)? Known(int instanceID) =>
        mInstanceIDBundleName.TryGetValue(instanceID, out var info) && mBundleAssets.TryGetValue(info.abName, out var record)
            ? (record, info.assetName)
            : null;
}
