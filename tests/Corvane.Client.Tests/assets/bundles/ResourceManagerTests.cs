/*
 * Checks the bundle manager beneath the asset cache: name resolution, queued requests, dependency
 * counting, failed loads and scrambled files. Requests go straight to LoadAsset, whose last
 * argument says whether the request is counted, and answers arrive in callbacks while the client
 * runs frames. Several tests send requests without running a frame between them, because the
 * overlap of the loads is what they check. The counts follow from the dependencies: the left and
 * the right need the icons, and the top needs all three.
 */
using Corvane.Fixture;
using Corvane.Packer;

namespace Corvane.Client.Tests.Assets.Bundles;

public class ResourceManagerTests
{
    [Fact]
    public void Names_resolve_through_the_manifest_and_the_language()
    {
        using var world = new BundleWorld().Ready();
        var resources = world.Resources;
        // A short name finds its folder and extension through the manifest, capitals are lowered,
        // and a given extension such as .bytes is kept. The manifest's own name "Android" passes
        // through unchanged.
        Assert.Equal("diamond/left.unity3d", resources.GetRealABName("left"));
        Assert.Equal("diamond/left.unity3d", resources.GetRealABName("Diamond/Left"));
        Assert.Equal("role/hero.bytes", resources.GetRealABName("role/Hero.bytes"));
        Assert.Equal("Android", resources.GetRealABName("Android"));
        // An unknown name gives null from one lookup and an exception from the other, so callers
        // must pick the one whose failure they handle.
        Assert.Null(resources.GetRealAssetPath("nowhere"));
        Assert.Throws<ArgumentException>(() => resources.GetRealABName("nowhere"));
        Assert.Equal("lang/common.zh-hans", resources.GetRealABName("lang/common"));

        // The language is lowered before it is stored, so "EN" gives the ending .en. That ending
        // replaces .unity3d or another language's ending in the requested name.
        resources.SetLang("EN", false);
        Assert.Equal("lang/common.en", resources.GetRealABName("lang/common.unity3d"));
        Assert.Equal("ui/tip.en", resources.GetRealABName("ui/tip.zh-hans"));
        Assert.Equal("en", Settings.GetString("mult_lang_sel", ""));
        Assert.Empty(resources.GetAllLuaBundleNames());
    }

    [Fact]
    public void Requests_queued_for_one_bundle_are_answered_in_order_from_one_load()
    {
        using var world = new BundleWorld().Ready();
        var answers = new List<(int Request, EngineObject?[] Loaded)>();
        world.Resources.LoadAsset<SceneObject>(BundleWorld.Left, ["Badge", "Missing", "Plain"], loaded => answers.Add((1, loaded)), null, true);
        // Null instead of a name list asks for all assets of the bundle. It is sent before any
        // frame runs, so it queues behind the first request.
        world.Resources.LoadAsset<SceneObject>(BundleWorld.Left, null, loaded => answers.Add((2, loaded)), null, true);
        world.Client.FramesUntil(() => answers.Count == 2);

        Assert.Equal([1, 2], answers.Select(answer => answer.Request));
        // A missing name keeps its place as null, so answers can be matched to names by position.
        Assert.Equal(["Badge", null, "Plain"], answers[0].Loaded.Select(asset => asset?.Name));
        Assert.Equal(["Badge", "Plain"], answers[1].Loaded.Select(asset => asset!.Name).Order());
        // Both requests asked to be counted, yet they shared one load and the bundle stands at 1.
        Assert.Equal(1, world.Count(BundleWorld.Left));
        Assert.Equal(1, world.Count(BundleWorld.Icons));
        // Just the start of the message is compared, because a time follows it.
        Assert.Contains(world.Client.Errors, error => error.StartsWith("!ab.Contains(assetPath)资源加载错误 ab：diamond/left.unity3d，不存在资源：Missing，时间：", StringComparison.Ordinal));
        Assert.Contains("AssetBundle的全部资源:\nBadge\nPlain\n", world.Client.Errors);
    }

    [Fact]
    public void Dependencies_load_first_and_are_counted_once_per_dependent_and_per_counted_request()
    {
        using var world = new BundleWorld().Ready();
        world.Load(done => world.Resources.LoadAsset<SceneObject>(BundleWorld.Left, ["Badge"], done, null, true));
        Assert.Equal((1, 1), (world.Count(BundleWorld.Left), world.Count(BundleWorld.Icons)));

        // The top needs the left (loaded: counted), the right and the icons (loaded: counted).
        var panel = (SceneObject)world.Load(done => world.Resources.LoadAsset<SceneObject>(BundleWorld.Top, ["Panel"], done, null, true))[0]!;
        Assert.NotNull(panel.GetComponent<Corvane.Fixture.PanelRefs>()!.frameTemplate);
        // The left and the icons go from 1 to 2, while the top and the right are new at 1. The
        // icons rise by one, not once more for the left and the right, which need them too.
        Assert.Equal([1, 2, 1, 2], new[] { BundleWorld.Top, BundleWorld.Left, BundleWorld.Right, BundleWorld.Icons }.Select(world.Count));

        world.Load(done => world.Resources.LoadAsset<SceneObject>(BundleWorld.Top, ["Panel"], done, null, true));
        // A repeated counted request raises the bundle and its dependencies by one again, although
        // nothing is loaded anew.
        Assert.Equal([2, 3, 2, 3], new[] { BundleWorld.Top, BundleWorld.Left, BundleWorld.Right, BundleWorld.Icons }.Select(world.Count));
        world.Load(done => world.Resources.LoadAsset<SceneObject>(BundleWorld.Top, ["Panel"], done, null, false));
        Assert.Equal(2, world.Count(BundleWorld.Top));
        Assert.Empty(world.Client.Errors);
    }

    [Fact]
    public void A_bundle_loading_as_a_dependency_and_requested_directly_loads_once_and_is_counted_for_both()
    {
        using var world = new BundleWorld().Ready();
        var answers = 0;
        // The icons load as the left's dependency; the direct request joins that load.
        world.Resources.LoadAsset<SceneObject>(BundleWorld.Left, ["Badge"], _ => answers++, null, true);
        // A wrong type adds 100 instead of 1, so the sum could not come to exactly 2 and the wait
        // below would not be met.
        world.Resources.LoadAsset<Sprite>(BundleWorld.Icons, ["icons"], loaded => answers += loaded[0] is Sprite ? 1 : 100, null, true);
        world.Client.FramesUntil(() => answers == 2);
        Assert.Equal(2, world.Count(BundleWorld.Icons));

        // A direct request is pending when a dependent needs the bundle: the dependent waits for it and counts it.
        answers = 0;
        // Unloading the left with its dependencies removes the icons too, so the second case
        // starts from a fresh load.
        world.Resources.ForceUnloadAssetBundle(BundleWorld.Left, true);
        // The order is reversed here: the direct request comes first and the dependent second. The
        // icons again end at 2, one for each.
        world.Resources.LoadAsset<Sprite>(BundleWorld.Icons, ["icons"], _ => answers++, null, true);
        world.Resources.LoadAsset<SceneObject>(BundleWorld.Right, ["Frame"], _ => answers++, null, true);
        world.Client.FramesUntil(() => answers == 2);
        Assert.Equal((2, 1), (world.Count(BundleWorld.Icons), world.Count(BundleWorld.Right)));
        Assert.Empty(world.Client.Errors);
    }

    [Fact]
    public void A_bundle_that_does_not_load_answers_empty_entries_and_a_later_request_starts_over()
    {
        using var world = new BundleWorld().Ready();
        var file = Path.Combine(world.Package, BundleWorld.Right);
        File.Move(file, file + ".away");
        var answers = new List<EngineObject?[]>();
        world.Resources.LoadAsset<SceneObject>(BundleWorld.Right, ["Frame", "Other"], answers.Add, null, true);
        world.Resources.LoadAsset<SceneObject>(BundleWorld.Right, null, answers.Add, null, true);
        world.Client.FramesUntil(() => answers.Count == 2);
        // The answer keeps the shape of the request: two names give two nulls, and a request for
        // all assets gives an empty array.
        Assert.Equal([2, 0], answers.Select(answer => answer.Length));
        Assert.All(answers[0], Assert.Null);
        Assert.Contains("OnLoadAsset can't load resource Type SceneObject in --->>>diamond/right.unity3d", world.Client.Errors);
        Assert.False(world.IsLoaded(BundleWorld.Right));

        // With the file back, the same name loads, so the failed attempt must leave nothing behind
        // that blocks or answers later requests.
        File.Move(file + ".away", file);
        Assert.IsType<SceneObject>(world.Load(done => world.Resources.LoadAsset<SceneObject>(BundleWorld.Right, ["Frame"], done, null, true))[0]);
    }

    public static TheoryData<Platform> Platforms => new() { Platform.Android, Platform.WindowsPlayer };

    /// <summary>Scrambled packaged bundles: read whole and descrambled on the phone, through the XOR stream elsewhere; the stream closes with its bundle.</summary>
    [Theory]
    [MemberData(nameof(Platforms))]
    public void Scrambled_bundles_load_and_their_streams_close_with_them(Platform platform)
    {
        using var world = new BundleWorld(new PackageNaming(PackageNamingMode.Xor, "x_", Key: "κey!", BundleId: "com.corvane.sample"), platform).Ready();
        var badge = (SceneObject)world.Load(done => world.Resources.LoadAsset<SceneObject>("left", ["Badge"], done, null, true))[0]!;
        Assert.Equal("sword", badge.GetComponent<Corvane.Fixture.Badge>()!.icon!.Name);
        var stream = world.Resources.GetLoadedAssetBundle(BundleWorld.Left)!.m_stream!;
        Assert.Equal(platform == Platform.Android, stream is MemoryStream);

        world.Resources.ForceUnloadAssetBundle("left", false);
        // The stream has to stay open while the bundle is loaded and is closed by the unload. The
        // icons remain, since false leaves dependencies alone.
        Assert.False(stream.CanRead);
        Assert.True(world.IsLoaded(BundleWorld.Icons));
        Assert.Empty(world.Client.Errors);
    }

    [Fact]
    public void A_manifest_that_does_not_load_is_logged_and_never_calls_back()
    {
        using var world = new BundleWorld();
        File.Delete(Path.Combine(world.Package, "Android"));
        var ready = false;
        // Initialize is called directly with a callback that merely sets a flag, so its absence
        // can be observed.
        world.Resources.Initialize("", () => ready = true);
        world.Client.FramesUntil(() => world.Client.Errors.Contains("OnLoadAsset can't load resource Type BundleManifest in --->>>Android"));
        // Three more frames after the message rule out a callback that is just late.
        world.Client.Frames(3);
        Assert.False(ready);
    }
}
