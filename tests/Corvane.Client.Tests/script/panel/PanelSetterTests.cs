/*
 * Calls the panel's setters from Lua, as a panel script would, and reads the outcome from the
 * engine components. The shared module only stores the panel component and its object in the
 * globals panel and shop, so Open must come before any script that uses them or child. Values
 * handed over directly can be read at once, but assets requested by bundle and name arrive in
 * later frames, so those tests run frames first. Reference counts in the asset cache show who
 * holds a loaded asset.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Script.Panel;

/// <summary>The panel's text, image, skeleton, move and settings setters, called from the panel's script.</summary>
public class PanelSetterTests
{
    /// <summary>
    /// The functions child and Awake share the global shop; child looks a control up by name under
    /// it, so it works only after Awake has run.
    /// </summary>
    public const string Module = """
        log = {}
        ShopPanel = {}
        function ShopPanel.Awake(go) panel, shop = go:GetComponent("LuaBehaviour"), go end
        function child(n) return shop.Transform:Find(n).SceneObject end
        """;

    [Theory]
    [InlineData(2f, 40)]
    [InlineData(1.5f, 30)]
    [InlineData(1f, 20)]
    [InlineData(0f, 20)]
    [InlineData(-1f, 20)]
    public void The_font_size_setter_takes_a_factor_and_ignores_one_that_is_not_positive(float factor, int points)
    {
        using var stage = new PanelStage(Module);
        var title = PanelStage.Control(stage.Open(), "Title").GetComponent<Text>()!;
        // Passed as a Lua global, so the number never has to be formatted into the script text.
        stage.Scripts.State["factor"] = factor;

        stage.Scripts.Run("""panel:SetTextFontSize(child("Title"), factor)""");

        Assert.Equal(points, title.FontSize);
    }

    [Fact]
    public void Texts_take_their_value_style_and_fitted_size()
    {
        using var stage = new PanelStage(Module);
        var panel = stage.Open();
        var title = PanelStage.Control(panel, "Title").GetComponent<Text>()!;

        stage.Scripts.Run("""
            panel:SetText(child("Title"), "A much longer shop title")
            panel:SetTextAutoSize(child("Title"), false, true)
            panel:SetTextColor(child("Styled"), 3)
            """);

        Assert.Equal("A much longer shop title", title.Value);
        // The flags false and true fit the width alone: it follows the new text, while the height
        // is 30.
        Assert.Equal(new Vector2(title.PreferredWidth, 30), title.RectTransform.SizeDelta);
        // Keeps the equality above from holding merely because both widths are zero or tiny.
        Assert.True(title.PreferredWidth > 100);
        Assert.Equal(3, (int)PanelStage.Control(panel, "Styled").GetComponent<VDFontColor>()!.type);
        Assert.Empty(stage.Client.Errors);
    }

    [Fact]
    public void Images_load_through_the_asset_cache_and_sprites_at_hand_show_at_once()
    {
        using var stage = new PanelStage(Module);
        var panel = stage.Open();
        Image Image(string name) => PanelStage.Control(panel, name).GetComponent<Image>()!;
        // This load adds no lasting reference: the count checked at the end is made up by Icon and
        // Badge alone.
        var coin = (Sprite)stage.World.Load(done => stage.World.Assets.LoadSprite(PanelContent.Bundle, "coin", done, null))[0]!;
        stage.Scripts.State["coin"] = coin;

        // SetImageArray reads three parallel lists, so the first control takes the first bundle
        // and the first sprite name. The call on Title has no sprite assertion of its own; it must
        // only raise no error and add no reference.
        stage.Scripts.Run("""
            panel:SetImageArray({ child("Icon"), child("Badge") }, { "ui/shop", "ui/shop" }, { "coin", "coin" })
            panel:SetSpriteNativeSize(child("Buy"), coin)
            panel:SetSprite(child("Title"), coin)
            panel:SetSprite(child("Guide"), nil)
            panel:SetImageColor(child("Guide"), 0, 1, 0, 0.5)
            """);
        stage.Screen.Frames(3);

        Assert.Equal((coin, coin), (Image("Icon").Sprite, Image("Badge").Sprite));
        Assert.Equal((coin, new Vector2(10, 10)), (Image("Buy").Sprite, Image("Buy").RectTransform.SizeDelta));
        Assert.Null(Image("Guide").Sprite);
        Assert.Equal(new Color(0, 1, 0, 0.5f), Image("Guide").Color);
        // The two images that loaded it hold it; a sprite handed over is not counted again.
        Assert.Equal(2, stage.World.Assets.GetAssetData(PanelContent.Bundle, "coin")!.GetRefCount());
        Assert.Empty(stage.Client.Errors);
    }

    [Fact]
    public void Skeleton_data_loads_into_either_kind_with_the_animation_set_before_and_is_counted_for_its_holder()
    {
        using var stage = new PanelStage(Module);
        var panel = stage.Open();
        var spirit = PanelStage.Control(panel, "Spirit").GetComponent<UiSkeleton>()!;
        var hero = PanelStage.Control(panel, "Hero").GetComponent<SkeletonAnimation>()!;

        // Spirit gets its animation name, loop flag and time scale before it has any skeleton
        // data, so they must be remembered until the data arrives. Hero takes the opposite order
        // further down, with the name set once its data is there.
        stage.Scripts.Run("""
            panel:SetSkeletonGraphicAnimationName(child("Spirit"), "swing", false, 2)
            panel:SetSkeletonGraphicDataAsset(child("Spirit"), "ui/shop", "arm")
            panel:SetSkeletonRendererDataAsset(child("Hero"), "ui/shop", "arm")
            panel:SetSkeletonGraphicColor(child("Spirit"), 1, 0, 0, 1)
            """);
        stage.Client.FramesUntil(() => hero.SkeletonData is not null && spirit.SkeletonData is not null);
        stage.Scripts.Run("""panel:SetSkeletonAnimationName(child("Hero"), "swing")""");

        var graphicTrack = spirit.State!.GetCurrent(0)!;
        Assert.Equal(("arm", "swing", false, 2f), (spirit.SkeletonData!.Name, graphicTrack.Animation.Name, graphicTrack.Loop, spirit.TimeScale));
        Assert.Equal("swing", hero.State!.GetCurrent(0)!.Animation.Name);
        Assert.Equal(Color.Red, spirit.Color);
        Assert.Same(spirit.SkeletonData, spirit.SceneObject.GetComponent<AssetRefInfo>()!.obj);
        // One reference each for Spirit and Hero, although both show the same data.
        Assert.Equal(2, stage.World.Assets.GetAssetData(PanelContent.Bundle, "arm")!.GetRefCount());
        Assert.Empty(stage.Client.Errors);
    }

    [Fact]
    public void Moves_colliders_settings_and_destroyed_checks()
    {
        using var stage = new PanelStage(Module);
        var panel = stage.Open();
        var icon = PanelStage.Control(panel, "Icon");

        // In order, the answers are a saved value, the default for a key with no value, an added
        // component, nil for a name that differs only in case, then IsDestroy for nil, for a live
        // object and for the live panel component.
        var answers = stage.Scripts.Run("""
            panel:MoveGameObject(child("Icon"), Vector3.New(0, 0, 0), Vector3.New(60, 0, 0), 1)
            panel:Save("shop.tab", "gems")
            local collider = panel:AddComp(child("Badge"), "BoxCollider")
            return panel:Load("shop.tab", "coins"), panel:Load("shop.none", "coins"), collider ~= nil,
                panel:AddComp(child("Badge"), "boxCollider") == nil, panel:IsDestroy(nil), panel:IsDestroy(child("Badge")),
                panel:IsDestroy(panel)
            """);
        var start = icon.Transform.LocalPosition;
        stage.Screen.FramesUntil(Time.Elapsed + 0.5f);
        // Badge was never moving, so stopping it must be harmless.
        stage.Scripts.Run("""panel:StopMoveGameObject(child("Icon")) panel:StopMoveGameObject(child("Badge"))""");
        var stopped = icon.Transform.LocalPosition;
        // Ten more frames would carry a move that was still running past the recorded position.
        stage.Screen.Frames(10);

        Assert.Equal(["gems", "coins", true, true, true, false, false], answers);
        Assert.NotNull(PanelStage.Control(panel, "Badge").GetComponent<BoxCollider>());
        // From where it stood, toward the end, at 60 units a second.
        Assert.InRange(Vector3.Distance(stopped, start), 29, 31);
        // Distance from the start says nothing about direction, so the way left to the end must
        // have shrunk by more than 29 units too.
        Assert.True(Vector3.Distance(stopped, new Vector3(60, 0, 0)) < Vector3.Distance(start, new Vector3(60, 0, 0)) - 29);
        Assert.Equal(stopped, icon.Transform.LocalPosition);
        Assert.Empty(stage.Client.Errors);
    }
}
