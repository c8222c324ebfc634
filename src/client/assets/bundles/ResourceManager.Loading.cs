using System.Collections;
using System.Globalization;
using Corvane;
using Corvane.Engine;
using Corvane.Lua;

// Requests, bundle loads and dependency loads: one request task per bundle, however many requests queue for it.
public partial class ResourceManager
{
    /// <summary>Queues a request for assets of type <typeparamref name="T"/>; no names (or none) asks for every asset.</summary>
    public void LoadAsset<T>(string abName, string[]? assetNames, Action<EngineObject?[]>? action, LuaFunction? func, bool needRef)
        where T : EngineObject => LoadAsset(typeof(T), abName, assetNames, action, func, needRef);

    public void LoadAsset(Type assetType, string abName, string[]? assetNames, Action<EngineObject?[]>? action, LuaFunction? func, bool needRef)
    {
        if (AppConst.IsS() && assetType == typeof(SceneObject)) LoadSpe();
        var name = GetRealABName(abName);
        var request = new LoadAssetRequest
        {
            assetType = assetType,
            assetNames = assetNames is { Length: > 0 } ? assetNames : null,
            luaFunc = func,
            sharpFunc = action,
        };
        if (m_LoadRequests.TryGetValue(name, out var queued))
        {
            queued.Add(request);
            return;
        }
        m_LoadRequests[name] = [request];
        StartTask(OnLoadAsset(assetType, name, needRef));
    }

    IEnumerator OnLoadAsset(Type assetType, string name, bool needRef)
    {
        var counted = m_LoadedAssetBundles.ContainsKey(name);
        if (!counted)
        {
            if (m_LoadingDependList.Contains(name))
            {
                // Loading already as another bundle's dependency, whose reference that load is: join it and count one more.
                while (m_LoadingDependList.Contains(name)) yield return null;
                counted = true;
            }
            else
            {
                if (PlayingWhileDownloading && m_AssetBundleManifest is not null) RequestMissingFiles(name);
                yield return OnLoadAssetBundle(name, assetType, false);
            }
            if (!m_LoadedAssetBundles.ContainsKey(name))
            {
                Log.Error("OnLoadAsset can't load resource Type " + assetType.Name + " in --->>>" + name);
                if (!m_LoadRequests.Remove(name, out var dropped)) yield break;
                // Answered with empty entries, so that callers are not left waiting; a later request starts over.
                foreach (var request in dropped) request.Answer(new EngineObject?[request.assetNames?.Length ?? 0]);
                yield break;
            }
        }
        if (counted && needRef) AddReference(name);

        var info = m_LoadedAssetBundles[name];
        if (!m_LoadRequests.Remove(name, out var requests)) yield break;
        foreach (var request in requests)
        {
            if (request.assetNames is not { } names)
            {
                request.Answer(info.m_AssetBundle.LoadAllAssets(request.assetType));
                continue;
            }
            var loads = new AssetLoad?[names.Length];
            for (var i = 0; i < names.Length; i++)
            {
                if (info.m_AssetBundle.Contains(names[i])) loads[i] = info.m_AssetBundle.LoadAssetAsync(names[i], request.assetType);
                else LogMissingAsset(info.m_AssetBundle, names[i]);
            }
            var loaded = new EngineObject?[names.Length];
            for (var i = 0; i < names.Length; i++)
            {
                if (loads[i] is not { } load) continue;
                yield return load;
                loaded[i] = load.Asset;
            }
            request.Answer(loaded);
        }
    }

    /// <summary>One reference more on a loaded bundle and on each of its dependencies.</summary>
    void AddReference(string name)
    {
        m_LoadedAssetBundles[name].AddRef(1);
        // A bundle loaded only as another's dependency has no list recorded yet; without one, its dependencies would
        // not be counted for this reference and could be freed under it.
        if (!m_Dependencies.TryGetValue(name, out var dependencies) && m_AssetBundleManifest is { } manifest)
            m_Dependencies[name] = dependencies = manifest.GetAllDependencies(name);
        foreach (var entry in dependencies ?? [])
        {
            var dependency = overwriteLang(entry);
            if (m_LoadedAssetBundles.TryGetValue(dependency, out var loaded)) loaded.AddRef(1);
            else Log.Error("abName:" + name + "的依赖AssetBundle不存在:" + dependency);
        }
    }

    /// <summary>Whether missing files are still arriving; without the play-while-downloading manager every file is at hand.</summary>
    static bool PlayingWhileDownloading => PlayDownloadManager.Instance?.IsUsed() == true;

    void RequestMissingFiles(string name)
    {
        var missing = new List<string>();
        if (!GameManager.ExistABFile(name)) missing.Add(name);
        foreach (var entry in m_AssetBundleManifest!.GetAllDependencies(name))
        {
            var dependency = overwriteLang(entry);
            if (!GameManager.ExistABFile(dependency)) missing.Add(dependency);
        }
        PlayDownloadManager.Instance?.PriorityDownload(missing.ToArray());
    }

    static void LogMissingAsset(AssetBundle bundle, string assetName)
    {
        Log.Error("!ab.Contains(assetPath)资源加载错误 ab：" + bundle.Name + "，不存在资源：" + assetName + "，时间：" +
            Time.Elapsed.ToString(CultureInfo.InvariantCulture));
        Log.Error("AssetBundle的全部资源:\n" + string.Concat(bundle.GetAllAssetNames().Select(asset => asset + "\n")));
    }

    IEnumerator OnLoadAssetBundle(string name, Type assetType, bool noDependence)
    {
        if (name.StartsWith("lang/", StringComparison.Ordinal)) AddLanguageBundle(name);
        if (!noDependence) yield return OnLoadDependenceAssetBundle(name, assetType);
        if (PlayingWhileDownloading && !GameManager.ExistABFile(name))
            yield return new WaitUntil(() => GameManager.ExistABFile(name));

        var outside = GameManager.IsOutside(name);
        var path = GetFilePath(name);
        Stream? stream = null;
        BundleLoad? load;
        if (AppConst.IsNeedXor() && !outside)
        {
            stream = OpenScrambled(path);
            load = stream is null ? null : AssetBundle.LoadFromStreamAsync(stream);
        }
        else
        {
            load = AssetBundle.LoadFromFileAsync(path, GetFilePrefixOffset(outside));
        }
        if (load is not null) yield return load;
        if (load?.AssetBundle is not { } bundle)
        {
            stream?.Dispose();
            yield break;
        }
        var info = new AssetBundleInfo(bundle);
        info.BindStream(stream);
        info.AddRef(1);
        m_LoadedAssetBundles[name] = info;
    }

    /// <summary>
    /// A scrambled packaged bundle: on the phone the file is read whole and descrambled in memory, elsewhere it is
    /// read through the XOR stream. None when it cannot be read (logged on the phone, silent elsewhere).
    /// </summary>
    static Stream? OpenScrambled(string path)
    {
        if (App.Platform == Platform.Android)
        {
            try
            {
                return new MemoryStream(XorStream.DecodeCopy(File.ReadAllBytes(path), AssetsNaming.XorKeyBytes()), writable: false);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error(failure.Message);
                return null;
            }
        }
        try
        {
            return new XorStream(path, FileMode.Open, FileAccess.Read, FileShare.None, 4096, false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    IEnumerator OnLoadDependenceAssetBundle(string name, Type assetType)
    {
        if (assetType == manifestType || m_AssetBundleManifest is null) yield break;
        var dependencies = m_AssetBundleManifest.GetAllDependencies(name);
        if (dependencies.Length == 0) yield break;
        m_Dependencies[name] = dependencies;
        foreach (var entry in dependencies)
        {
            var dependency = overwriteLang(entry);
            if (m_LoadedAssetBundles.TryGetValue(dependency, out var loaded))
            {
                loaded.AddRef(1);
            }
            else if (m_LoadingDependList.Contains(dependency) || m_LoadRequests.ContainsKey(dependency))
            {
                // Another task is loading it, as a dependency or for a request of its own: wait, then count it.
                while (!m_LoadedAssetBundles.ContainsKey(dependency)
                       && (m_LoadingDependList.Contains(dependency) || m_LoadRequests.ContainsKey(dependency)))
                    yield return null;
                GetLoadedAssetBundle(dependency)?.AddRef(1);
            }
            else
            {
                m_LoadingDependList.Add(dependency);
                yield return OnLoadAssetBundle(dependency, assetType, true);
                m_LoadingDependList.Remove(dependency);
            }
            if (dependency.StartsWith("lang/", StringComparison.Ordinal)) AddLanguageBundle(name);
        }
    }

    void AddLanguageBundle(string name)
    {
        if (!m_langLoadedList.Contains(name)) m_langLoadedList.Add(name);
    }

    /// <summary>Outside the game mode, the next special template is preloaded without a reference.</summary>
    void LoadSpe()
    {
        if (!AppConst.IsS()) return;
        var name = SlAsset.GetAssetName();
        if (name.Length == 0) return;
        LoadAsset(typeof(SceneObject), GetRealABName("effect/" + name), [name], _ => { }, null, false);
    }
}
