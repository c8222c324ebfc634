/*
 * Checks helper methods that change loaded assets on scene objects and keep marker components in
 * step, along with skeleton playback and engine switches. The label setters leave an AssetRefInfo
 * marker on the object and write the asset into it when the label really changes.
 * GameObjectRefInfo markers instead count references on the cache's record, which needs a loaded
 * BundleWorld; the other tests run on a plain client.
 */
using Corvane.Client.Tests.Assets.Bundles;
using Corvane.Fixture;

namespace Corvane.Client.Tests.Assets;

/// <summary>The second helper set's members that touch loaded assets, their markers, a UI skeleton and the log console.</summary>
public sealed class GameObjcectToolAssetTests
{
    [Fact]
    public void Rich_label_assets_are_set_and_recorded_only_when_they_change_and_the_marker_stays_either_way()
    {
        using var client = new TestClient();
        var world = new SceneObject("world");
        var label = world.AddComponent<WorldRichLabel>();
        var ui = new SceneObject("ui", typeof(RectTransform));
        var uiLabel = ui.AddComponent<RichLabel>();
        var bare = new SceneObject("bare");
        var font = new TextFontAsset(Font.Default);
        var icons = new TextSpriteAsset("icons", [new Sprite(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new System.Numerics.Vector2(0.5f)) { Name = "star" }]);
        // Set beforehand, so that setting the same font next is no change: the marker is added but
        // its obj stays null.
        label.FontAsset = font;

        GameObjcectTool.SetRichTextFontAsset(world, font);
        Assert.Null(world.GetComponent<AssetRefInfo>()!.obj);
        GameObjcectTool.SetRichTextSpriteAsset(world, icons);
        Assert.Same(icons, label.SpriteAsset);
        Assert.Same(icons, world.GetComponent<AssetRefInfo>()!.obj);

        GameObjcectTool.SetRichTextUIFontAsset(ui, font);
        GameObjcectTool.SetRichTextUI(ui, "<b>hi</b>");
        GameObjcectTool.SetRichTextColor(ui, Color.Red);
        GameObjcectTool.SetRichText(world, "there");
        // This object has no label. It still gets a marker, with nothing recorded in it.
        GameObjcectTool.SetRichTextUISpriteAsset(bare, icons);
        // A null object is passed over without an exception.
        GameObjcectTool.SetRichTextFontAsset(null, font);

        Assert.Equal((font, "<b>hi</b>", Color.Red), (uiLabel.FontAsset, uiLabel.Value, uiLabel.Color));
        Assert.Same(font, ui.GetComponent<AssetRefInfo>()!.obj);
        Assert.Equal("there", label.Text);
        Assert.Null(bare.GetComponent<AssetRefInfo>()!.obj);
    }

    [Fact]
    public void A_recount_adds_the_references_of_markers_filled_after_their_creation_once()
    {
        using var world = new BundleWorld().Ready();
        world.Load(done => world.Assets.LoadGameObject("left", "Badge", done, null));
        var data = world.Assets.GetAssetData("left", "Badge")!;
        var copy = new SceneObject("copy");
        // The marker is created before it knows its bundle and asset, so nothing is counted yet.
        // Copies filled in this way need the recount.
        copy.AddComponent<GameObjectRefInfo>().SetAssetInfo(BundleWorld.Left, "Badge");
        Assert.Equal(0, data.refCount);

        GameObjcectTool.CalReference(copy);
        // The second recount finds the marker already counted and must not raise the count to 2,
        // as destroying the copy takes off just one.
        GameObjcectTool.CalReference(copy);
        GameObjcectTool.CalReference(null);

        Assert.Equal(1, data.refCount);
        EngineObject.DestroyImmediate(copy);
        Assert.Equal(0, data.refCount);
    }

    [Fact]
    public void A_skeleton_animation_plays_on_track_0_or_waits_as_the_starting_one_and_the_engine_switches_follow_the_scripts()
    {
        using var client = new TestClient();
        var data = SkeletonData.FromJson(File.ReadAllText(Path.Combine(FixtureContent.Folder, "base/atlas/arm.skeleton.json")), _ => null, "arm");
        var waiting = new SceneObject("waiting", typeof(RectTransform)).AddComponent<UiSkeleton>();
        // No skeleton data is set yet, so the name and loop flag are kept as the starting
        // animation and take effect when the data arrives on the next line.
        GameObjcectTool.PlaySkeletonAnim(waiting, "swing", false);
        waiting.SkeletonData = data;
        Assert.Equal(("swing", false), (waiting.State!.GetCurrent(0)!.Animation.Name, waiting.State.GetCurrent(0)!.Loop));

        var playing = new SceneObject("playing", typeof(RectTransform)).AddComponent<UiSkeleton>();
        playing.SkeletonData = data;
        GameObjcectTool.PlaySkeletonAnim(playing, "swing", true);
        Assert.Equal(("swing", true), (playing.State!.GetCurrent(0)!.Animation.Name, playing.State.GetCurrent(0)!.Loop));
        // With data present the animation goes straight to the track, and the starting animation
        // stays unset.
        Assert.Equal("", playing.StartingAnimation);

        GameObjcectTool.SetWindowConsole(true);
        var window = SceneObject.Find("Log Console")!;
        Assert.True(window.ActiveSelf);
        GameObjcectTool.SetWindowConsole(false);
        // Hiding the console must do both: deactivate the window and withdraw the permission to
        // show it.
        Assert.False(window.ActiveSelf || LogConsole.WindowAllowed);
        GameObjcectTool.SetBackgroundLoadingPriority(1);
        Assert.Equal(LoadingPriority.BelowNormal, App.BackgroundLoadingPriority);
    }
}
