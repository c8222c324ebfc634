using Corvane.Engine;

namespace Corvane;

/// <summary>
/// One loaded bundle with its reference count, which may go below zero, the stream it is read from (when it is read
/// through one) and a table of assets that scripts may fill.
/// </summary>
[ScriptVisible]
public class AssetBundleInfo
{
    [ScriptVisible] public AssetBundle m_AssetBundle;
    [ScriptVisible] public int m_ReferencedCount;
    [ScriptVisible] public string m_AssetBundleName;
    [ScriptVisible] public Dictionary<string, object> assets = new(StringComparer.Ordinal);
    [ScriptVisible] public Stream? m_stream;

    [ScriptVisible]
    public AssetBundleInfo(AssetBundle assetBundle)
    {
        m_AssetBundle = assetBundle;
        m_AssetBundleName = assetBundle.Name;
    }

    /// <summary>Keeps the stream the archive is read from, to be closed with the bundle.</summary>
    [ScriptVisible] public void BindStream(Stream? stream) => m_stream = stream;

    [ScriptVisible]
    public void Unload(bool isRealUnload)
    {
        m_AssetBundle.Unload(isRealUnload);
        m_stream?.Dispose();
    }

    [ScriptVisible] public void AddRef(int count) => m_ReferencedCount += count;

    [ScriptVisible] public void RemoveRef(int count) => m_ReferencedCount -= count;

    [ScriptVisible] public string GetLog() => "Bundle:" + m_AssetBundleName + ",引用次数:" + m_ReferencedCount;

    [ScriptVisible] public void Print() => Log.Warning(GetLog());

    [ScriptVisible] public bool ExistAsset(string name) => assets.ContainsKey(name);

    [ScriptVisible] public object? GetAsset(string name) => assets.GetValueOrDefault(name);

    [ScriptVisible] public void AddAsset(string name, object asset) => assets[name] = asset;
}
