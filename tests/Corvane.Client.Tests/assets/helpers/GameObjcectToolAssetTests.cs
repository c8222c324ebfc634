using Corvane.Client.Tests.Assets.Bundles;
using Corvane.Fixture;

namespace Corvane.Client.Tests.Assets;

/// <summary>The second helper set's members that touch loaded assets, their markers, a UI skeleton and the log console.</summary>
public sealed class GameObjcectToolAssetTests
{
    [Fact]
    public void Rich_text_assets_move_the_holders_reference_and_leave_a_marker_even_when_nothing_changes()
    {
        using var world = new BundleWorld().Ready();
        var sprites = (TextSpriteAsset)world.Load(done => world.Assets.LoadRichTextSpriteAsset("base/icons", "icons", done, null))[0]!;
        var font = (TextFontAsset)world.Load(done => world.Assets.LoadRichTextFontAsset(BundleWorld.Fonts, "Mono", done, null))[0]!;
        var (spriteData, fontData) = (world.Assets.GetAssetData("base/icons", "icons")!, world.Assets.GetAssetData("base/fonts", "Mono")!);
        var sign = new SceneObject("sign");
        var label = sign.AddComponent<WorldRichLabel>();
        var plain = new SceneObject("plain");

        GameObjcectTool.SetRichTextSpriteAsset(sign, sprites);
        GameObjcectTool.SetRichText(sign, "<sprite=0> 12");
        GameObjcectTool.SetRichTextUIFontAsset(plain, font);
        GameObjcectTool.SetRichTextSpriteAsset(null, sprites);
        Assert.Equal((sprites, "<sprite=0> 12"), (label.SpriteAsset, label.Text));
        Assert.Equal(1, spriteData.GetRefCount());
        Assert.NotNull(plain.GetComponent<AssetRefInfo>());
        Assert.Equal(0, fontData.GetRefCount());

        // The same asset again records nothing; a font then moves the one marker's reference to itself.
        GameObjcectTool.SetRichTextSpriteAsset(sign, sprites);
        Assert.Equal(1, spriteData.GetRefCount());
        GameObjcectTool.SetRichTextFontAsset(sign, font);
        Assert.Equal((0, 1), (spriteData.GetRefCount(), fontData.GetRefCount()));
        Assert.Equal((font, sprites), (label.FontAsset, label.SpriteAsset));
        Assert.Single(sign.GetComponents<AssetRefInfo>());
        EngineObject.DestroyImmediate(sign);
        Assert.Equal(0, fontData.GetRefCount());
    }

    [Fact]
    public void A_copy_whose_markers_got_their_data_late_is_counted_once_however_often_it_is_recounted()
    {
        using var world = new BundleWorld().Ready();
        world.Load(done => world.Assets.LoadGameObject("left", "Plain", done, null));
        var sprite = world.Load(done => world.Assets.LoadSprite("base/icons", "icons", done, null))[0]!;
        var copy = new SceneObject("copy");
        copy.AddComponent<GameObjectRefInfo>().SetAssetInfo(BundleWorld.Left, "Plain");
        copy.AddComponent<AssetRefInfo>().obj = sprite;
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(copy.Transform);
        hidden.AddComponent<AssetRefInfo>().obj = sprite;
        hidden.SetActive(false);
        var (template, icon) = (world.Assets.GetAssetData("left", "Plain")!, world.Assets.GetAssetData("base/icons", "icons")!);

        GameObjcectTool.CalReference(null);
        GameObjcectTool.CalReference(copy);
        GameObjcectTool.CalReference(copy);
        Assert.Equal((1, 2), (template.refCount, icon.GetRefCount()));
        EngineObject.DestroyImmediate(copy);
        Assert.Equal((0, 0), (template.refCount, icon.GetRefCount()));
    }

    [Fact]
    public void A_skeleton_animation_plays_on_track_0_or_waits_as_the_starting_one_and_the_engine_switches_follow_the_scripts()
    {
        using var client = new TestClient();
        var data = SkeletonData.FromJson(File.ReadAllText(Path.Combine(FixtureContent.Folder, "base/atlas/arm.skeleton.json")), _ => null, "arm");
        var waiting = new SceneObject("waiting", typeof(RectTransform)).AddComponent<UiSkeleton>();
        GameObjcectTool.PlaySkeletonAnim(waiting, "swing", false);
        waiting.SkeletonData = data;
        Assert.Equal(("swing", false), (waiting.State!.GetCurrent(0)!.Animation.Name, waiting.State.GetCurrent(0)!.Loop));

        var playing = new SceneObject("playing", typeof(RectTransform)).AddComponent<UiSkeleton>();
        playing.SkeletonData = data;
        GameObjcectTool.PlaySkeletonAnim(playing, "swing", true);
        Assert.Equal(("swing", true), (playing.State!.GetCurrent(0)!.Animation.Name, playing.State.GetCurrent(0)!.Loop));
        Assert.Equal("", playing.StartingAnimation);

        GameObjcectTool.SetWindowConsole(true);
        var window = SceneObject.Find("Log Console")!;
        Assert.True(window.ActiveSelf);
        GameObjcectTool.SetWindowConsole(false);
        Assert.False(window.ActiveSelf || LogConsole.WindowAllowed);
        GameObjcectTool.SetBackgroundLoadingPriority(1);
        Assert.Equal(LoadingPriority.BelowNormal, App.BackgroundLoadingPriority);
    }
}
