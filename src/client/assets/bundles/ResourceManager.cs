using Corvane;
using Corvane.Engine;

/// <summary>
/// The bundle manager: turns bundle names into loaded bundles. It reads the manifest once resources are ready,
/// resolves every name callers give, keeps one queue of requests per bundle, loads each bundle's dependencies with
/// reference counts, and answers each request with its assets in request order. Bundles are freed again by the
/// release sweep, forced unloads and the language switch. Everything runs on the main thread, as plain calls and
/// frame-stepped tasks of this component.
/// </summary>
[ScriptVisible]
public partial class ResourceManager : Manager
{
    /// <summary>Called with the resolved name of each bundle that the sweep or a forced unload frees; scripts make one from a function.</summary>
    public delegate void UnloadCallcack(string abName);

    public bool mIsRealRelease = true;
    public bool mUnloadTrue = true;
    public bool mIsUnloadUnusedAssets = true;
    public readonly HashSet<string> mNoUnloadAssetBundle = new(StringComparer.Ordinal);

    [ScriptVisible]
    public UnloadCallcack? mUnloadCallback;

    string m_BaseDownloadingURL = "";
    readonly List<string> m_AllManifest = new();
    string m_ManifestName = "";
    BundleManifest? m_AssetBundleManifest;
    static readonly Type manifestType = typeof(BundleManifest);
    readonly Dictionary<string, string> m_Manifests = new(StringComparer.Ordinal);
    const string m_langKey = "mult_lang_sel";
    const string m_langDef = "zh-hans";
    string? m_langCur;
    readonly List<string> m_langLoadedList = new();
    readonly Dictionary<string, List<LoadAssetRequest>> m_LoadRequests = new(StringComparer.Ordinal);
    readonly Dictionary<string, AssetBundleInfo> m_LoadedAssetBundles = new(StringComparer.Ordinal);
    readonly Dictionary<string, string[]> m_Dependencies = new(StringComparer.Ordinal);
    readonly HashSet<string> m_LoadingDependList = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> realAssetPathDic = new(StringComparer.Ordinal);

    /// <summary>The manifest, once <see cref="Initialize"/> has read it.</summary>
    public BundleManifest? Manifest => m_AssetBundleManifest;

    /// <summary>The bundles of the current language, and those that depend on one, in the order they were loaded.</summary>
    public IReadOnlyList<string> LanguageBundles => m_langLoadedList;

    /// <summary>
    /// Loads the manifest and builds the short-name index, then calls <paramref name="initOK"/>; the manifest's name
    /// is not used. A manifest that does not load stops the start with the popup whose one button quits.
    /// </summary>
    [ScriptVisible]
    public void Initialize(string manifestName, Action? initOK)
    {
        m_BaseDownloadingURL = Util.GetRelativePath(false);
        m_ManifestName = Util.GetPlatform();
        if (Settings.HasKey(m_langKey)) m_langCur = Settings.GetString(m_langKey, "");
        LoadAsset<BundleManifest>(m_ManifestName, [BundleManifest.AssetName], loaded =>
        {
            if (loaded.FirstOrDefault() is not BundleManifest manifest)
            {
                ShowManifestFailure();
                return;
            }
            m_AssetBundleManifest = manifest;
            m_AllManifest.Clear();
            m_AllManifest.AddRange(manifest.GetAllAssetBundles());
            foreach (var name in m_AllManifest) m_Manifests[name[(name.LastIndexOf('/') + 1)..]] = name;
            initOK?.Invoke();
        }, null, true);
    }

    static void ShowManifestFailure() =>
        MainUIManager.ShowPopupOneBtn(RVTranslator.GetTranslateContent(3), RVTranslator.GetTranslateContent(4), App.Quit,
            RVTranslator.GetTranslateContent(6), centerNotClose: true);

    [ScriptVisible]
    public AssetBundleInfo? GetLoadedAssetBundle(string abName) => m_LoadedAssetBundles.GetValueOrDefault(abName);

    [ScriptVisible]
    public List<string> GetLoadedAssetBundleNames() => m_LoadedAssetBundles.Keys.ToList();

    [ScriptVisible]
    public List<string> GetZeroLoadedAssetBundleNames() =>
        m_LoadedAssetBundles.Where(loaded => loaded.Value.m_ReferencedCount <= 0).Select(loaded => loaded.Key).ToList();

    [ScriptVisible]
    public void SetAssetBundleRef(string abName, int count)
    {
        if (m_LoadedAssetBundles.TryGetValue(abName, out var info)) info.m_ReferencedCount = count;
    }

    [ScriptVisible]
    public int GetAssetBundleRef(string abName) => m_LoadedAssetBundles.TryGetValue(abName, out var info) ? info.m_ReferencedCount : 0;

    /// <summary>The script bundles: every manifest name that contains "lua/", in manifest order.</summary>
    [ScriptVisible]
    public List<string> GetAllLuaBundleNames() => m_AllManifest.Where(name => name.Contains("lua/", StringComparison.Ordinal)).ToList();

    [ScriptVisible]
    public void AddUnloadCallback(UnloadCallcack callback) => mUnloadCallback += callback;

    [ScriptVisible]
    public void RemoveUnloadCallback(UnloadCallcack callback) => mUnloadCallback -= callback;

    protected override void OnDestroy() => UnloadAll();

    /// <summary>The destruction step, which scripts may call too: every loaded bundle unloaded, without the unload callback.</summary>
    [ScriptVisible(Name = "OnDestroy")]
    public void UnloadAll()
    {
        foreach (var info in m_LoadedAssetBundles.Values) info.Unload(mUnloadTrue);
        m_LoadedAssetBundles.Clear();
    }
}
