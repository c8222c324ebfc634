using System.Collections;
using Corvane;
using Corvane.Engine;
using Corvane.Lua;

// Freeing bundles: the release sweep, count-only and forced unloads, the language switch and the shutdown step.
public partial class ResourceManager
{
    /// <summary>Starts a release sweep; <paramref name="gcStartFunc"/> runs before any bundle is unloaded, <paramref name="gcEndFunc"/> at the end.</summary>
    [ScriptVisible]
    public void UnloadResource(LuaFunction? gcStartFunc, LuaFunction? gcEndFunc) => StartTask(Release(gcStartFunc, gcEndFunc));

    /// <summary>
    /// The sweep. Counts are lowered by what the asset cache reports as releasable, then (with real release on) every
    /// bundle at zero or below, without a pending request and not kept loaded, is unloaded; then garbage is
    /// collected here, in the engine and in the Lua state. Only the engine's sweep of unused assets is waited for.
    /// </summary>
    public IEnumerator Release(LuaFunction? gcStartFunc, LuaFunction? gcEndFunc)
    {
        var assets = AssetManager;
        if (assets is not null)
            foreach (var (name, info) in m_LoadedAssetBundles)
            {
                var count = assets.GetAssetBundleReleaseCount(name);
                if (count <= 0) continue;
                assets.SetAssetBundleRelease(name);
                info.RemoveRef(count);
                UnloadDependencies(name, true, count);
            }
        if (mIsRealRelease)
        {
            CallAndRelease(gcStartFunc);
            var freed = new List<string>();
            foreach (var (name, info) in m_LoadedAssetBundles)
            {
                if (info.m_ReferencedCount > 0 || m_LoadRequests.ContainsKey(name) || mNoUnloadAssetBundle.Contains(name)) continue;
                info.Unload(mUnloadTrue);
                freed.Add(name);
                mUnloadCallback?.Invoke(name);
            }
            foreach (var name in freed) m_LoadedAssetBundles.Remove(name);
        }
        else gcStartFunc?.Dispose();
        var unused = CollectGarbage(mIsUnloadUnusedAssets);
        if (unused is not null) yield return unused;
        CallAndRelease(gcEndFunc);
    }

    /// <summary>Lowers the bundle and each of its recorded dependencies by one; a later sweep frees what reaches zero.</summary>
    [ScriptVisible]
    public void UnloadAssetBundle(string abName, bool unloadAllResource)
    {
        var name = GetRealABName(abName);
        UnloadAssetBundleInternal(name, unloadAllResource, 1);
        UnloadDependencies(name, unloadAllResource, 1);
    }

    public void UnloadAssetBundleInternal(string abName, bool unloadAllResource, int count) => GetLoadedAssetBundle(abName)?.RemoveRef(count);

    public void UnloadDependencies(string abName, bool unloadAllResource, int count)
    {
        if (!m_Dependencies.TryGetValue(abName, out var dependencies)) return;
        foreach (var entry in dependencies) UnloadAssetBundleInternal(overwriteLang(entry), unloadAllResource, count);
    }

    /// <summary>
    /// Frees the bundle now, whatever its count, and with <paramref name="unloadRefence"/> every bundle of its recorded
    /// dependency list too, also those that other loaded bundles still use. A bundle that is not loaded is left alone.
    /// </summary>
    [ScriptVisible]
    public void ForceUnloadAssetBundle(string abName, bool unloadRefence)
    {
        var name = GetRealABName(abName);
        if (!ForceUnload(name) || !unloadRefence || !m_Dependencies.TryGetValue(name, out var dependencies)) return;
        foreach (var entry in dependencies) ForceUnload(overwriteLang(entry));
    }

    bool ForceUnload(string name)
    {
        if (!m_LoadedAssetBundles.Remove(name, out var info)) return false;
        info.Unload(mUnloadTrue);
        mUnloadCallback?.Invoke(name);
        return true;
    }

    /// <summary>
    /// Switches the bundle language: every loaded language bundle, and every bundle that depends on one, is freed
    /// (the last loaded first), and from now on language bundles resolve to <paramref name="lang"/>, which is saved.
    /// </summary>
    [ScriptVisible]
    public void SetLang(string lang, bool force)
    {
        for (var i = m_langLoadedList.Count - 1; i >= 0; i--) ForceUnload(m_langLoadedList[i]);
        m_langLoadedList.Clear();
        m_langCur = lang.ToLowerInvariant();
        Settings.SetString(m_langKey, m_langCur);
    }

    [ScriptVisible] public void SetRealRelease(bool isRealRelease) => mIsRealRelease = isRealRelease;

    [ScriptVisible] public void SetUnloadTrue(bool unloadTrue) => mUnloadTrue = unloadTrue;

    [ScriptVisible] public void SetUnloadUnusedAssets(bool unloadUnusedAssets) => mIsUnloadUnusedAssets = unloadUnusedAssets;

    [ScriptVisible]
    public void SetNoUnloadAssetBundle(string abName) => mNoUnloadAssetBundle.Add(GetRealABName(abName));

    /// <summary>Whether exactly this name, unresolved, is kept loaded.</summary>
    [ScriptVisible]
    public bool IsNoUnloadAssetBundle(string abName) => mNoUnloadAssetBundle.Contains(abName);

    /// <summary>The shutdown step: sounds closed, garbage collected everywhere; every bundle stays loaded until destruction.</summary>
    [ScriptVisible]
    public IEnumerator Close()
    {
        SoundManager?.Close();
        var unused = CollectGarbage(unloadUnused: true);
        Log.Error("调用GC");
        yield return unused;
    }

    static ContentOperation? CollectGarbage(bool unloadUnused)
    {
        GC.Collect();
        var unused = unloadUnused ? UnusedAssets.Unload() : null;
        if (LuaHelper.GetLuaManager() is { State: not null } host) host.LuaGC();
        return unused;
    }

    static void CallAndRelease(LuaFunction? func)
    {
        if (func is null) return;
        try
        {
            func.Call();
        }
        finally
        {
            func.Dispose();
        }
    }
}
