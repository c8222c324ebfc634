/*
 * Gives callers one entry point per asset type; the typed loaders differ only in the engine type
 * and the pin flag they pass on. Single names and name arrays go to Request, whose task answers
 * from the bundle's cache record or loads what is missing. Parallel arrays go to RequestPairs,
 * which splits them into one Request per bundle and joins the results. LoadEffect joins several
 * template loads in a similar way, while LoadAssetBundle goes past the cache straight to the
 * bundle manager. Results arrive through the callbacks, not as return values.
 */
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

// The typed loaders, each in three forms: one asset, several of one bundle, and pairs of bundles and names. The
// pinning ones give every answered asset a special reference on itself, which counts until scripts remove it.
public partial class AssetManager
{
    /// <summary>Loads object templates.</summary>
    [ScriptVisible]
    public void LoadGameObject(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(SceneObject), abName, [assetName], func, luaFunc, false);

    /// <summary>
    /// The answer has one entry per requested name, in the given order, with repeats kept. An empty
    /// array loads every template of a bundle that has no record yet; once a record exists, it
    /// gives an empty answer.
    /// </summary>
    [ScriptVisible]
    public void LoadGameObject(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(SceneObject), abName, assetNames, func, luaFunc, false);

    /// <summary>
    /// The arrays run in parallel: assetNames[i] is looked up in abNames[i], so assetNames needs at
    /// least as many entries as abNames.
    /// </summary>
    [ScriptVisible]
    public void LoadGameObject(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(SceneObject), abNames, assetNames, func, luaFunc, false);

    /// <summary>Loads sound clips.</summary>
    [ScriptVisible]
    public void LoadAudioClip(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(AudioClip), abName, [assetName], func, luaFunc, false);

    /// <summary>
    /// Clips, like other assets that are not templates, are registered by instance ID, so a holder
    /// can be counted on them through AddAssetRef(instanceID, holder, count). This loader adds no
    /// reference itself.
    /// </summary>
    [ScriptVisible]
    public void LoadAudioClip(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(AudioClip), abName, assetNames, func, luaFunc, false);

    [ScriptVisible]
    public void LoadAudioClip(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(AudioClip), abNames, assetNames, func, luaFunc, false);

    /// <summary>Loads fonts.</summary>
    [ScriptVisible]
    public void LoadFont(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(Font), abName, [assetName], func, luaFunc, false);

    [ScriptVisible]
    public void LoadFont(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(Font), abName, assetNames, func, luaFunc, false);

    [ScriptVisible]
    public void LoadFont(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(Font), abNames, assetNames, func, luaFunc, false);

    /// <summary>Loads sprite atlases; loading one makes it known to the engine, which answers the sprites waiting for it.</summary>
    [ScriptVisible]
    public void LoadSpriteAtlas(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(SpriteAtlas), abName, [assetName], func, luaFunc, false);

    /// <summary>
    /// With atlas a cached and b not, a request for [a, b] has the bundle manager load b alone,
    /// then answers both from the record.
    /// </summary>
    [ScriptVisible]
    public void LoadSpriteAtlas(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(SpriteAtlas), abName, assetNames, func, luaFunc, false);

    [ScriptVisible]
    public void LoadSpriteAtlas(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(SpriteAtlas), abNames, assetNames, func, luaFunc, false);

    /// <summary>Loads sprites.</summary>
    [ScriptVisible]
    public void LoadSprite(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(Sprite), abName, [assetName], func, luaFunc, false);

    [ScriptVisible]
    public void LoadSprite(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(Sprite), abName, assetNames, func, luaFunc, false);

    [ScriptVisible]
    public void LoadSprite(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(Sprite), abNames, assetNames, func, luaFunc, false);

    /// <summary>Loads the sprite assets of rich texts.</summary>
    [ScriptVisible]
    public void LoadRichTextSpriteAsset(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(TextSpriteAsset), abName, [assetName], func, luaFunc, false);

    /// <summary>
    /// Records look assets up by name alone. A name already cached through another typed loader is
    /// answered with the asset stored then, so callers need one type per name within a bundle.
    /// </summary>
    [ScriptVisible]
    public void LoadRichTextSpriteAsset(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(TextSpriteAsset), abName, assetNames, func, luaFunc, false);

    [ScriptVisible]
    public void LoadRichTextSpriteAsset(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(TextSpriteAsset), abNames, assetNames, func, luaFunc, false);

    /// <summary>Loads the font assets of rich texts.</summary>
    [ScriptVisible]
    public void LoadRichTextFontAsset(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(TextFontAsset), abName, [assetName], func, luaFunc, false);

    [ScriptVisible]
    public void LoadRichTextFontAsset(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(TextFontAsset), abName, assetNames, func, luaFunc, false);

    [ScriptVisible]
    public void LoadRichTextFontAsset(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(TextFontAsset), abNames, assetNames, func, luaFunc, false);

    /// <summary>Loads skeleton data.</summary>
    [ScriptVisible]
    public void LoadSkeletonAnim(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(SkeletonData), abName, [assetName], func, luaFunc, false);

    [ScriptVisible]
    public void LoadSkeletonAnim(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(SkeletonData), abName, assetNames, func, luaFunc, false);

    [ScriptVisible]
    public void LoadSkeletonAnim(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(SkeletonData), abNames, assetNames, func, luaFunc, false);

    /// <summary>Loads data assets: configuration and other data, which this engine keeps as text assets.</summary>
    [ScriptVisible]
    public void LoadDataAsset(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(TextAsset), abName, [assetName], func, luaFunc, false);

    /// <summary>
    /// Asks for the same engine type as LoadTextAsset, so both share cached entries; here the
    /// assets get no reference, and keeping them from the sweep is up to the caller.
    /// </summary>
    [ScriptVisible]
    public void LoadDataAsset(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(TextAsset), abName, assetNames, func, luaFunc, false);

    [ScriptVisible]
    public void LoadDataAsset(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(TextAsset), abNames, assetNames, func, luaFunc, false);

    /// <summary>Loads text assets, pinned.</summary>
    [ScriptVisible]
    public void LoadTextAsset(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(TextAsset), abName, [assetName], func, luaFunc, true);

    /// <summary>
    /// Pins once per entry of the answer, cached or not: [a, a] adds two references to a, and
    /// repeating the call adds two more. Removing them takes a matching total count in
    /// RemoveSpecialAssetRef.
    /// </summary>
    [ScriptVisible]
    public void LoadTextAsset(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(TextAsset), abName, assetNames, func, luaFunc, true);

    /// <summary>
    /// Pinning happens in the per-bundle requests, which carry distinct names, so a pair given
    /// twice adds one reference, not two as in the array form.
    /// </summary>
    [ScriptVisible]
    public void LoadTextAsset(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(TextAsset), abNames, assetNames, func, luaFunc, true);

    /// <summary>Loads materials, pinned.</summary>
    [ScriptVisible]
    public void LoadMaterial(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(Material), abName, [assetName], func, luaFunc, true);

    /// <summary>
    /// While a material keeps its pin, GetAssetBundleReleaseCount gives 0 for the bundle, which
    /// holds the sweep off the bundle's other assets too.
    /// </summary>
    [ScriptVisible]
    public void LoadMaterial(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(Material), abName, assetNames, func, luaFunc, true);

    [ScriptVisible]
    public void LoadMaterial(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(Material), abNames, assetNames, func, luaFunc, true);

    /// <summary>Loads shaders, pinned.</summary>
    [ScriptVisible]
    public void LoadShader(string abName, string assetName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(Shader), abName, [assetName], func, luaFunc, true);

    /// <summary>
    /// The pin is added before the callback runs, so the callback can already rely on it or remove
    /// it.
    /// </summary>
    [ScriptVisible]
    public void LoadShader(string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(Shader), abName, assetNames, func, luaFunc, true);

    [ScriptVisible]
    public void LoadShader(string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        RequestPairs(typeof(Shader), abNames, assetNames, func, luaFunc, true);

    /// <summary>Every text asset of the bundle, pinned; once the bundle is cached, an empty answer.</summary>
    [ScriptVisible]
    public void LoadAllTextAsset(string abName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Request(typeof(TextAsset), abName, [], func, luaFunc, true);

    /// <summary>
    /// Pairs of bundles and names: one request per bundle for its distinct names, and one answer, in the caller's
    /// order, once every bundle has answered.
    /// </summary>
    void RequestPairs(Type assetType, string[] abNames, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc, bool pin)
    {
        // Names are resolved before grouping, so a short and a full name of one bundle share a
        // group, and the lookup at the end uses the same keys as the cache records.
        var bundles = abNames.Select(Resources.GetRealABName).ToArray();
        var groups = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        for (var i = 0; i < bundles.Length; i++)
        {
            // For bundles [a, b, a] and names [x, y, z] the groups become a: [x, z] and b: [y]. A
            // missing group is created, stored and put in names by the one chained assignment.
            if (!groups.TryGetValue(bundles[i], out var names)) groups[bundles[i]] = names = [];
            // A repeated pair is requested once; its positions are both filled when the answer is
            // built.
            if (!names.Contains(assetNames[i])) names.Add(assetNames[i]);
        }
        // Shared by all the callbacks below; a plain counter is enough because the cache runs on
        // the main thread only.
        var answered = 0;
        // The groups are complete before the first request starts, so groups.Count is a fixed
        // target. The script handle is withheld from these requests, since replying releases it
        // and it is needed for the joined answer.
        foreach (var (bundle, names) in groups)
            Request(assetType, bundle, names.ToArray(), _ =>
            {
                // With two groups the first callback counts 1 and returns, and the second counts 2
                // and goes on. A bundle that fails to load still replies, so it counts as well.
                if (++answered < groups.Count) return;
                var answer = new EngineObject?[bundles.Length];
                // Reads the records instead of the callback's own assets, which cover just one
                // bundle. A bundle without a record, because it failed or was freed meanwhile,
                // leaves null at its positions.
                for (var i = 0; i < bundles.Length; i++) answer[i] = Cached(bundles[i])?.GetAsset(assetNames[i]);
                LoadAnswer.Send(func, luaFunc, answer);
            }, null, pin);
    }

    /// <summary>Templates of effects, each from the bundle "effect/" + its name, answered in the list's order.</summary>
    [ScriptVisible]
    public void LoadEffect(string[] effectNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc)
    {
        // Repeats are removed so that each effect loads once and the count of stored results can
        // reach this length.
        var distinct = effectNames.Distinct(StringComparer.Ordinal).ToArray();
        // Doubles as the progress counter: each effect adds one key when its load answers.
        var stored = new Dictionary<string, EngineObject?>(StringComparer.Ordinal);
        foreach (var effect in distinct)
            LoadGameObject(GetEffectAssetBundleName(effect), effect, loaded =>
            {
                // A failed load answers with a null entry, which is stored too, so one missing
                // effect does not hold back the others.
                stored[effect] = loaded.FirstOrDefault();
                // For [hit, fire, hit] the answer goes out at two stored results and has three
                // entries, the first and last being the same template.
                if (stored.Count == distinct.Length) LoadAnswer.Send(func, luaFunc, effectNames.Select(name => stored[name]).ToArray());
            }, null);
    }

    /// <summary>
    /// The name is used unchanged, so "hit" gives "effect/hit"; Request resolves the result like
    /// any other bundle name.
    /// </summary>
    [ScriptVisible]
    public string GetEffectAssetBundleName(string effectName) => "effect/" + effectName;

    /// <summary>Every asset of the bundle through the bundle manager, with a reference and no cache record.</summary>
    [ScriptVisible]
    public void LoadAssetBundle(string abName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        Resources.LoadAsset(typeof(SceneObject), abName, [], func, luaFunc, true);
}
