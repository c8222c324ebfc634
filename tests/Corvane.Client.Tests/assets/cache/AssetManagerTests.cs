/*
 * Checks the asset cache on top of the bundle manager: shared loads, reference counts, pinned
 * assets and the same operations called from scripts. A request is answered from the cache where
 * it can be and otherwise asks for the bundle, which raises the bundle's count. References come
 * from copies made with Instantiate or, for text assets, from the answers themselves. A sweep
 * frees a bundle once its assets are unreferenced and its release count matches its requests, so
 * the tests pair loads, references and sweeps with care.
 */
using Corvane.Client.Tests.Assets.Bundles;

namespace Corvane.Client.Tests.Assets.Cache;

public class AssetManagerTests
{
    [Fact]
    public void Concurrent_requests_share_one_load_and_answer_every_name_in_the_callers_order()
    {
        using var world = new BundleWorld().Ready();
        var answers = new List<EngineObject?[]>();
        world.Assets.LoadGameObject("left", "Badge", answers.Add, null);
        // Sent while the first load is still running. It repeats a name and includes a missing
        // one, to show that the answer has one entry per requested name, not per asset.
        world.Assets.LoadGameObject("left", ["Badge", "Badge", "Plain", "Nothing"], answers.Add, null);
        world.Client.FramesUntil(() => answers.Count == 2);

        Assert.Same(answers[0][0], answers[1][0]);
        Assert.Equal(["Badge", "Badge", "Plain", null], answers[1].Select(asset => asset?.Name));
        // One bundle request for the first, one for the names it lacked.
        Assert.Equal(2, world.Count(BundleWorld.Left));
        Assert.Contains("加载资源失败 abName:diamond/left.unity3d, assetName:Nothing", world.Client.Errors);
        var template = (SceneObject)answers[0][0]!;
        // The template carries a marker with its full bundle name and asset name, even though the
        // request used the short name.
        Assert.Equal((BundleWorld.Left, "Badge"), (template.GetComponent<GameObjectRefInfo>()!.mABName, template.GetComponent<GameObjectRefInfo>()!.mAssetName));

        // Everything cached: answered in the same step, across bundles too.
        EngineObject?[]? cached = null;
        world.Load(done => world.Assets.LoadGameObject("right", "Frame", done, null));
        // Bundles and assets are paired by position, and short and full bundle names may be mixed.
        // There is no waiting here, so the callback must run inside the call.
        world.Assets.LoadGameObject([BundleWorld.Left, "right", "left"], ["Plain", "Frame", "Badge"], loaded => cached = loaded, null);
        Assert.Equal(["Plain", "Frame", "Badge"], cached!.Select(asset => asset!.Name));
    }

    [Fact]
    public void Copies_count_references_on_their_template_and_the_release_count_follows_the_requests()
    {
        using var world = new BundleWorld().Ready();
        var badge = (SceneObject)world.Load(done => world.Assets.LoadGameObject("left", "Badge", done, null))[0]!;
        var copies = Enumerable.Range(0, 3).Select(_ => world.Assets.Instantiate(badge, BundleWorld.Left, "Badge")).ToList();
        var data = world.Assets.GetAssetData("left", "Badge")!;
        Assert.Equal(3, data.refCount);
        // With three references held nothing is releasable, so the count is 0 although the bundle
        // was requested once.
        Assert.Equal(0, world.Assets.GetAssetBundleReleaseCount(BundleWorld.Left));
        // This copy is already counted. The extra AddRef must leave no surplus: three copies less
        // two destroyed gives 1 below.
        copies[0].GetComponent<GameObjectRefInfo>()!.AddRef();
        EngineObject.DestroyImmediate(copies[0]);
        EngineObject.DestroyImmediate(copies[1]);
        Assert.Equal(1, data.refCount);
        EngineObject.DestroyImmediate(copies[2]);
        // One request and one unreferenced asset agree, which gives 1; with the second request and
        // asset below they agree at 2.
        Assert.Equal(1, world.Assets.GetAssetBundleReleaseCount(BundleWorld.Left));

        // A second single request: two references, two releasable assets.
        world.Load(done => world.Assets.LoadGameObject("left", "Plain", done, null));
        Assert.Equal(2, world.Assets.GetAssetBundleReleaseCount(BundleWorld.Left));
        // Loaded two at a time, the right's counts never meet: it stays until forced out.
        world.Load(done => world.Assets.LoadGameObject(BundleWorld.Right, ["Frame", "Missing"], done, null));
        Assert.Equal(0, world.Assets.GetAssetBundleReleaseCount(BundleWorld.Right));
    }

    [Fact]
    public void Pinned_assets_keep_their_bundle_until_each_answer_is_balanced_and_an_unloaded_bundle_leaves_the_cache()
    {
        using var world = new BundleWorld().Ready();
        var note = world.Load(done => world.Assets.LoadTextAsset("ui/hello", "Note", done, null))[0]!;
        // Answered from the cache, yet it pins the asset a second time, so two removals are needed
        // before the bundle can go.
        world.Load(done => world.Assets.LoadTextAsset("ui/hello", "Note", done, null));
        world.Sweep();
        Assert.True(world.IsLoaded(BundleWorld.Hello));
        world.Assets.RemoveSpecialAssetRef(note, 1);
        world.Sweep();
        Assert.True(world.IsLoaded(BundleWorld.Hello));
        world.Assets.RemoveSpecialAssetRef(note, 1);
        world.Sweep();
        Assert.False(world.IsLoaded(BundleWorld.Hello));
        // The words bundle was loaded as the hello bundle's dependency and leaves with it.
        Assert.False(world.IsLoaded("lang/words.zh-hans"));
        Assert.Null(world.Assets.GetBundleData(BundleWorld.Hello));

        var again = world.Load(done => world.Assets.LoadTextAsset("ui/hello", "Note", done, null))[0]!;
        // The later load builds a new object, and the old reference is dead. Code that keeps an
        // asset past its last pin would hold a destroyed object.
        Assert.NotSame(note, again);
        Assert.False(note.IsAlive);
    }

    [Fact]
    public void Scripts_load_through_their_handles_and_hear_of_each_freed_bundle()
    {
        using var world = new BundleWorld().Ready();
        using var scripts = new TestScripts("""
            freed = {}
            local assets, resources = LuaHelper.GetAssetManager(), LuaHelper.GetResManager()
            resources:AddUnloadCallback(function(name) freed[#freed + 1] = name end)
            assets:LoadGameObject("right", "Frame", nil, function(list) got = list[0] end)
            """);
        world.Client.FramesUntil(() => scripts.State["got"] is not null);
        Assert.Same(world.Assets.GetBundleData("right")!.GetAsset("Frame"), scripts.State["got"]);
        world.Sweep();
        // The list is not sorted here, so the order is part of the check: the icons are reported
        // before the right, which depends on them.
        Assert.Equal(new object?[] { BundleWorld.Icons, BundleWorld.Right }, ((Corvane.Lua.LuaTable)scripts.State["freed"]!).ToArray());
    }

    [Fact]
    public void Scripts_keep_a_cache_record_of_their_own_with_every_operation_of_the_sweep()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        // References can be held in the name of an object, so the script needs a live one to pass
        // as holder.
        var holder = new SceneObject("Holder");
        scripts.State["holder"] = holder;
        scripts.Run("""
            data = BundleData.New("icons")
            data:AddAsset("a", nil)
            data:AddLoadingAsset("b")
            loading = data:IsLoadingAsset("b") and data.isLoading == false
            data:RemoveLoadingAsset("b")
            data:AddAssetRef("a", 2)
            data:RemoveAssetRef("a", 1)
            data:AddAssetRef("a", holder, 3)
            held = data:GetRefData()
            data:RemoveAssetRef("a", 1)
            data:RemoveAssetRef("a", holder, 3)
            free = data:GetRefData()
            data:SetReleaseFlag()
            released = data:GetAssetData("a"):IsReleased() and data:ExistAsset("a") and data:GetAsset("a") == nil
            """);
        Assert.True((bool)scripts.State["loading"]!);
        // The two values are references and releasable assets. References run 2, less 1, plus 3
        // for the holder, which makes 4, so nothing is releasable.
        Assert.Equal(new BundleRefData(4, 0), scripts.State["held"]);
        // Taking off 1 and then the holder's 3 brings the 4 down to 0, and the one asset becomes
        // releasable.
        Assert.Equal(new BundleRefData(0, 1), scripts.State["free"]);
        // A released record still exists under its name, although it returns no asset.
        Assert.True((bool)scripts.State["released"]!);
        Assert.Equal("icons", ((BundleData)scripts.State["data"]!).abName);
    }
}
