/*
 * Keeps a table of asset records by name and a separate set of names being loaded; adding to one
 * never changes the other, so callers update both. Reference changes go to the named asset's
 * record, and GetRefData reads those counts back. SetReleaseFlag then takes unreferenced assets
 * out of its releasable count.
 */
using Corvane.Engine;

namespace Corvane;

/// <summary>The cache record of one bundle: its assets so far, and what is loading for it.</summary>
[ScriptVisible]
public class BundleData
{
    [ScriptVisible] public string abName;
    [ScriptVisible] public Dictionary<string, AssetData> datas = new(StringComparer.Ordinal);
    [ScriptVisible] public bool isLoading;
    /// <summary>
    /// A set, not a counter: a name added twice is gone after one removal.
    /// </summary>
    [ScriptVisible] public HashSet<string> loadingAssetList = new(StringComparer.Ordinal);

    [ScriptVisible]
    public BundleData(string abName) => this.abName = abName;

    [ScriptVisible] public bool ExistAsset(string name) => datas.ContainsKey(name);

    /// <summary>
    /// Null means either no record or a record holding a null asset; ExistAsset tells them apart.
    /// </summary>
    [ScriptVisible] public EngineObject? GetAsset(string name) => datas.GetValueOrDefault(name)?.obj;

    [ScriptVisible] public AssetData? GetAssetData(string name) => datas.GetValueOrDefault(name);

    /// <summary>
    /// An existing record of that name is replaced, and its reference counts are not carried over.
    /// </summary>
    [ScriptVisible] public void AddAsset(string name, EngineObject? asset) => datas[name] = new AssetData(name, asset);

    [ScriptVisible] public void AddLoadingAsset(string name) => loadingAssetList.Add(name);

    [ScriptVisible] public void RemoveLoadingAsset(string name) => loadingAssetList.Remove(name);

    [ScriptVisible] public bool IsLoadingAsset(string name) => loadingAssetList.Contains(name);

    /// <summary>
    /// Without a record for the name the count is dropped, not kept for a later AddAsset.
    /// </summary>
    [ScriptVisible] public void AddAssetRef(string name, int count) => GetAssetData(name)?.AddRef(count);

    [ScriptVisible] public void RemoveAssetRef(string name, int count) => GetAssetData(name)?.RemoveRef(count);

    [ScriptVisible] public void AddAssetRef(string name, EngineObject holder, int count) => GetAssetData(name)?.AddRef(holder, count);

    [ScriptVisible] public void RemoveAssetRef(string name, EngineObject holder, int count) => GetAssetData(name)?.RemoveRef(holder, count);

    /// <summary>The sweep's view of the bundle; scripts receive it as an opaque value.</summary>
    [ScriptVisible]
    public BundleRefData GetRefData()
    {
        var referenced = 0;
        foreach (var data in datas.Values) referenced += data.GetRefCount();
        // One referenced asset hides the releasable ones: counts 2 and 0 give (2, 0), while two
        // unflagged zeros give (0, 2).
        if (referenced != 0) return new BundleRefData(referenced, 0);
        var releasable = 0;
        foreach (var data in datas.Values)
            if (data.GetRefCount() == 0 && !data.releaseFlag) releasable++;
        return new BundleRefData(0, releasable);
    }

    /// <summary>Marks every asset without a live reference as released.</summary>
    [ScriptVisible]
    public void SetReleaseFlag()
    {
        foreach (var data in datas.Values)
            if (data.GetRefCount() == 0) data.releaseFlag = true;
    }
}
