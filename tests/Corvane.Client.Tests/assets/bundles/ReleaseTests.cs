/*
 * Checks when loaded bundles are let go: by the sweep, by direct unloads, by a language switch and
 * when the manager is closed or destroyed. A test builds its own BundleWorld, loads templates
 * through the asset cache, then compares use counts and loaded names around a release step. A
 * counted load raises a bundle and its dependencies, and a live copy made with Instantiate holds
 * its template's bundle through a sweep. So copies are destroyed before the sweep meant to free
 * their bundle.
 */
namespace Corvane.Client.Tests.Assets.Bundles;

public class ReleaseTests
{
    /// <summary>The loaded bundles but the manifest's, which its own counted request keeps for the whole run.</summary>
    static IEnumerable<string> Loaded(BundleWorld world) => world.Resources.GetLoadedAssetBundleNames().Where(name => name != "Android").Order();

    /// <summary>
    /// Takes entry 0, as one name gives one answer. No copy is made, so the template alone does not
    /// hold its bundle through a sweep.
    /// </summary>
    static SceneObject LoadTemplate(BundleWorld world, string bundle, string asset) =>
        (SceneObject)world.Load(done => world.Assets.LoadGameObject(bundle, asset, done, null))[0]!;

    [Fact]
    public void The_sweep_frees_a_bundle_once_its_last_copy_is_gone_and_its_dependencies_with_it()
    {
        using var world = new BundleWorld().Ready();
        var freed = new List<string>();
        world.Resources.AddUnloadCallback(freed.Add);
        var badge = LoadTemplate(world, "left", "Badge");
        var copy = world.Assets.Instantiate(badge, BundleWorld.Left, "Badge");
        var sprite = copy.GetComponent<Corvane.Fixture.Badge>()!.icon!;

        // The template was asked for once, so both counts are 1, and the live copy keeps the sweep
        // from lowering them.
        world.Sweep();
        Assert.Equal((1, 1), (world.Count(BundleWorld.Left), world.Count(BundleWorld.Icons)));
        Assert.True(sprite.IsAlive);

        EngineObject.DestroyImmediate(copy);
        world.Sweep();
        // One sweep frees both, since the left gives back its count on the icons. The names are
        // sorted, so the order of the callbacks is not checked.
        Assert.Equal([BundleWorld.Icons, BundleWorld.Left], freed.Order());
        Assert.Empty(Loaded(world));
        Assert.Null(world.Assets.GetBundleData("left"));
        Assert.False(sprite.IsAlive);
    }

    [Fact]
    public void A_bundle_first_loaded_as_a_dependency_and_then_used_itself_keeps_its_own_dependencies()
    {
        using var world = new BundleWorld().Ready();
        var panel = world.Assets.Instantiate(LoadTemplate(world, "top", "Panel"), BundleWorld.Top, "Panel");
        var badge = world.Assets.Instantiate(LoadTemplate(world, "left", "Badge"), BundleWorld.Left, "Badge");
        // The counts stand at top 1, left 2, right 1, icons 2. Letting the top go takes one from
        // each, which leaves the left and the icons at 1; the second sweep must not lower them
        // while the badge copy lives.
        EngineObject.DestroyImmediate(panel);
        world.Sweep();
        world.Sweep();
        Assert.Equal([BundleWorld.Icons, BundleWorld.Left], Loaded(world));
        Assert.True(badge.GetComponent<Corvane.Fixture.Badge>()!.icon!.IsAlive);
    }

    [Fact]
    public void Kept_bundles_and_switched_off_release_only_lower_counts()
    {
        using var world = new BundleWorld().Ready();
        LoadTemplate(world, "left", "Plain");
        LoadTemplate(world, "right", "Frame");
        // The setter resolves the short name, while the query compares the name as given: true for
        // the full name, false for "Left".
        world.Resources.SetNoUnloadAssetBundle("Left");
        Assert.True(world.Resources.IsNoUnloadAssetBundle(BundleWorld.Left));
        Assert.False(world.Resources.IsNoUnloadAssetBundle("Left"));
        world.Resources.SetRealRelease(false);

        world.Sweep();
        // The right drops from 1 to 0 and gives back one of the icons' two counts. With real
        // release off it stays loaded at zero, though its cached asset is already marked released.
        Assert.Equal((1, 0, 1), (world.Count(BundleWorld.Left), world.Count(BundleWorld.Right), world.Count(BundleWorld.Icons)));
        Assert.Equal([BundleWorld.Right], world.Resources.GetZeroLoadedAssetBundleNames());
        Assert.True(world.Assets.GetAssetData("right", "Frame")!.IsReleased());

        world.Resources.SetRealRelease(true);
        world.Sweep();
        Assert.Equal([BundleWorld.Icons, BundleWorld.Left], Loaded(world));
    }

    [Fact]
    public void A_script_sweep_calls_its_first_handle_before_unloading_and_its_second_after_the_engine_is_done()
    {
        using var world = new BundleWorld().Ready();
        using var scripts = new TestScripts();
        LoadTemplate(world, "right", "Frame");
        scripts.Run("""
            seen = {}
            local resources = LuaHelper.GetResManager()
            local function loaded() return resources:GetLoadedAssetBundle("diamond/right.unity3d") ~= nil end
            resources:UnloadResource(function() seen[#seen + 1] = loaded() end, function() seen[#seen + 1] = loaded() end)
            """);
        // When the script returns, the first handle alone has run and still sees the bundle; the
        // second needs further frames.
        Assert.Equal(new object?[] { true }, ((Corvane.Lua.LuaTable)scripts.State["seen"]!).ToArray());
        world.Client.FramesUntil(() => ((Corvane.Lua.LuaTable)scripts.State["seen"]!).ToArray().Length == 2);
        Assert.Equal(new object?[] { true, false }, ((Corvane.Lua.LuaTable)scripts.State["seen"]!).ToArray());
    }

    [Fact]
    public void Count_only_and_forced_unloads()
    {
        using var world = new BundleWorld().Ready();
        LoadTemplate(world, "top", "Panel");
        LoadTemplate(world, "left", "Badge");
        world.Resources.UnloadAssetBundle("top", true);
        world.Resources.UnloadAssetBundle("top", true);
        // The left's own request counted it and its icons once more; two count-only unloads of the top go below zero.
        Assert.Equal([-1, 0, -1, 0], new[] { BundleWorld.Top, BundleWorld.Left, BundleWorld.Right, BundleWorld.Icons }.Select(world.Count));
        Assert.Equal(4, Loaded(world).Count());

        // Forced out with its dependencies, also those the left's copy still uses.
        world.Resources.ForceUnloadAssetBundle("top", true);
        Assert.Empty(Loaded(world));
        world.Resources.ForceUnloadAssetBundle("top", true);

        LoadTemplate(world, "top", "Panel");
        // With false the dependencies stay loaded, unlike the forced unload above.
        world.Resources.ForceUnloadAssetBundle("top", false);
        Assert.Equal([BundleWorld.Icons, BundleWorld.Left, BundleWorld.Right], Loaded(world));
    }

    [Fact]
    public void The_language_switch_frees_the_language_bundles_and_their_dependents_and_loads_the_new_language()
    {
        using var world = new BundleWorld().Ready();
        var zh = (TextAsset)world.Load(done => world.Assets.LoadTextAsset("lang/words", "hello", done, null))[0]!;
        Assert.Equal("你好", zh.Text);
        world.Load(done => world.Assets.LoadTextAsset("hello", "Note", done, null));
        // The hello bundle is listed too, because it depends on the words bundle and would
        // otherwise keep the old language's texts in use.
        Assert.Equal(["lang/words.zh-hans", BundleWorld.Hello], world.Resources.LanguageBundles);

        world.Resources.SetLang("en", false);
        Assert.Empty(Loaded(world));
        Assert.Empty(world.Resources.LanguageBundles);
        Assert.Equal("en", Settings.GetString("mult_lang_sel", ""));

        world.Load(done => world.Assets.LoadTextAsset("hello", "Note", done, null));
        Assert.Equal(["lang/words.en", BundleWorld.Hello], Loaded(world));
        var en = (TextAsset)world.Load(done => world.Assets.LoadTextAsset("lang/words", "hello", done, null))[0]!;
        Assert.Equal("hello", en.Text);
        // One count comes from the hello bundle's dependency, the other from the direct request
        // for the words.
        Assert.Equal(2, world.Count("lang/words.en"));
        Assert.Empty(world.Client.Errors);
    }

    [Fact]
    public void The_language_saved_before_start_redirects_from_the_first_load()
    {
        using var world = new BundleWorld();
        // The setting must be written before Ready, as no SetLang call follows that could redirect
        // the name later.
        Settings.SetString("mult_lang_sel", "en");
        world.Ready();
        Assert.Equal("lang/words.en", world.Resources.GetRealABName("lang/words"));
    }

    [Fact]
    public void Close_collects_garbage_and_leaves_the_bundles_to_the_destruction()
    {
        using var world = new BundleWorld().Ready();
        LoadTemplate(world, "left", "Plain");
        var close = world.Resources.StartTask(world.Resources.Close());
        world.Client.FramesUntil(() => close.IsDone);
        Assert.Contains("调用GC", world.Client.Errors);
        // Neither template has a live copy, so a sweep would have freed these bundles; that they
        // remain shows that Close runs none.
        Assert.Equal([BundleWorld.Icons, BundleWorld.Left], Loaded(world));

        EngineObject.DestroyImmediate(world.Resources);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void ClearMemory_starts_a_sweep_of_the_registered_bundle_manager()
    {
        using var world = new BundleWorld().Ready();
        LoadTemplate(world, "right", "Frame");
        Util.ClearMemory();
        // No frame is run in between, so the bundle must be gone when ClearMemory returns.
        Assert.False(world.IsLoaded(BundleWorld.Right));
    }
}
