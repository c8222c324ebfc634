using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Reads the scripts out of the registered script bundles: a script "a/b/c" is the text asset "c.lua" of the bundle
/// registered as "lua_a_b", a top-level script that of "lua". Packaged bundles are read through their stored names,
/// offsets and scrambling. A scrambled bundle is read through an open stream, which the loader owns until disposed,
/// because the engine reads the archive lazily.
/// </summary>
public class LuaLoader : LuaFileLoader
{
    /// <summary>The open stream each bundle was loaded from, by bundle path.</summary>
    readonly Dictionary<string, Stream> m_arrStream = new(StringComparer.Ordinal);

    public LuaLoader() => BundleMode = AppConst.LuaBundleMode;

    /// <summary>The streams still held, by bundle path.</summary>
    public IReadOnlyDictionary<string, Stream> Streams => m_arrStream;

    /// <summary>
    /// Loads a manifest bundle of scripts ("lua/lua_logic.unity3d") and registers it under its name without "lua/" and
    /// ".unity3d" ("lua_logic"). A bundle that does not load is logged and not registered.
    /// </summary>
    public void AddBundle(string bundleName)
    {
        var outside = GameManager.IsOutside(bundleName);
        var root = Util.GetRelativePath(outside);
        var path = root + bundleName.ToLowerInvariant();
        AssetBundle? bundle;
        if (outside || !AppConst.IsNeedXor())
        {
            if (!outside) path = root + AssetsNaming.GetFilePrefix(bundleName);
            bundle = AssetBundle.LoadFromFile(path, AssetsNaming.GetFilePrefixOffset(outside));
        }
        else
        {
            path = root + AssetsNaming.GetFilePrefix(bundleName);
            bundle = LoadScrambled(path);
        }
        if (bundle is null)
        {
            Log.Error("Lua AddBundle Error : " + path);
            return;
        }
        AddSearchBundle(bundleName.ToLowerInvariant().Replace("lua/", "", StringComparison.Ordinal).Replace(".unity3d", "", StringComparison.Ordinal), new BundleAdapter(bundle));
    }

    // A file that cannot be opened raises here, and so out of the host's start: the later bundles are not registered.
    AssetBundle? LoadScrambled(string path)
    {
        Stream stream;
        if (App.Platform == Platform.Android)
        {
            // The phone's packaged files can only be read whole: descrambled in memory.
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                return null;
            }
            stream = new MemoryStream(XorStream.DecodeCopy(bytes, AssetsNaming.XorKeyBytes()), writable: false);
        }
        else
        {
            stream = new XorStream(path, FileMode.Open, FileAccess.Read, FileShare.None, 4096, false);
        }
        var bundle = AssetBundle.LoadFromStream(stream);
        // Kept also when the load failed: every stream the loader opened is closed in one place.
        if (m_arrStream.Remove(path, out var earlier)) earlier.Dispose();
        m_arrStream[path] = stream;
        return bundle;
    }

    /// <summary>
    /// The bytes of a script: in bundle mode from the bundle that its folder names, otherwise from the search paths.
    /// "Logic/Game" and "Logic/Game.lua" read the same asset; null when the bundle or the asset is missing.
    /// </summary>
    public override byte[]? ReadFile(string fileName)
    {
        if (!BundleMode) return base.ReadFile(fileName);
        var key = "lua";
        var slash = fileName.LastIndexOf('/');
        if (slash > 0)
        {
            key = "lua_" + fileName[..slash].ToLowerInvariant().Replace('/', '_');
            fileName = fileName[(slash + 1)..];
        }
        if (!fileName.EndsWith(".lua", StringComparison.Ordinal)) fileName += ".lua";
        if (!Bundles.TryGetValue(key, out var registered) || registered is not BundleAdapter { Bundle: var bundle }) return null;
        // The asset stays with its bundle, which is unloaded with its objects when the loader is disposed.
        return bundle.LoadAsset<TextAsset>(fileName)?.Bytes;
    }

    /// <summary>The base's disposal (bundles unloaded with their objects), then every stream closed; the map keeps its entries.</summary>
    public override void Dispose()
    {
        base.Dispose();
        foreach (var stream in m_arrStream.Values) stream.Dispose();
    }
}
