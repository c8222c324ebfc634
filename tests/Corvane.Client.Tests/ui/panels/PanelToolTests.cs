/*
 * Checks several panel helpers against a bare test client: guide step markers, the popup close
 * hint, prefab templates and button sounds. Where a helper calls into Lua, the test first defines
 * a stub table that records the calls, then reads them back through the script state. The popup
 * test instead loads real content through a helper world and waits for the hint to appear.
 * Templates are configured before they are instantiated, because the asserts concern what the
 * copies do with those settings.
 */
using System.Numerics;
using Corvane.Client.Tests.Assets;
using VDFrame;

namespace Corvane.Client.Tests.Ui.Panels;

/// <summary>Guide anchors, the close hint, shared and related templates, the close-button check and the controls' click sounds.</summary>
public sealed class PanelToolTests
{
    [Fact]
    public void Guide_anchors_register_by_step_report_clicks_and_leave_with_their_marker()
    {
        using var client = new TestClient();
        // NextStep is stubbed to append each ID to a list, so a click reported to the guide can be
        // read back afterwards.
        using var scripts = new TestScripts("""
            steps = {}
            GuideManager = { NextStep = function(id) steps[#steps + 1] = id end }
            """);
        var template = new SceneObject("template");
        // Template and copy both carry ID 3. The lookup below must give the copy, so the step has
        // to be registered by instantiation and not by the template.
        template.AddComponent<RVGuideStep>().stepID = 3;
        var three = EngineObject.Instantiate(template);
        var four = new SceneObject("four");
        (scripts.State["four"]) = four;

        // Covers three cases in one run: step 4 is registered by hand and clicked, step 5 gets
        // nil, which logs one error and leaves no entry, and step 3 is looked up without a
        // Register call.
        var found = scripts.Run("""
            RVGuideStep.Register(4, four)
            RVGuideStep.Register(5, nil)
            RVGuideStep.GetRT(4):GetComponent("RVGuideStep"):OnClick()
            return RVGuideStep.GetRT(3), RVGuideStep.GetRT(5)
            """);
        Assert.Same(three, found[0]);
        Assert.Null(found[1]);
        Assert.Equal([4L], ((Corvane.Lua.LuaTable)scripts.State["steps"]!).ToArray().Select(Convert.ToInt64));
        Assert.Equal(["新手引导的obj对象为空,ID:5"], client.Errors);

        // Destroying the object is enough to drop its step. Step 4 must survive, so the clean-up
        // may touch only the ID of the destroyed marker.
        EngineObject.DestroyImmediate(three);
        Assert.Null(RVGuideStep.GetRT(3));
        Assert.Same(four, RVGuideStep.GetRT(4));

        scripts.Run("RVGuideStep.Remove(4)");
        // Frames run before the marker component is checked, while the object itself stays alive
        // and only loses its RVGuideStep.
        client.Frames();
        Assert.Null(RVGuideStep.GetRT(4));
        Assert.Null(four.GetComponent<RVGuideStep>());
        Assert.Empty(RVGuideStep.TotalStep);
    }

    /// <summary>
    /// A frame 500 high puts the hint at -300, which is still above the limit. At 800 high the hint
    /// would fall lower, so it stops at -320.
    /// </summary>
    [Theory]
    [InlineData(500f, -300f)]
    [InlineData(800f, -320f)]
    public void The_close_hint_sits_below_the_popup_frame_and_never_lower_than_320(float frameHeight, float expectedY)
    {
        using var world = HelperContent.World();
        var template = (SceneObject)world.Load(done => world.Assets.LoadGameObject(HelperContent.Popup, "Popup", done, null))[0]!;
        ((RectTransform)template.Transform.Find("frame")!).SizeDelta = new Vector2(600, frameHeight);
        // The copy is made after the template is resized, so it starts with the height under test.
        var popup = EngineObject.Instantiate(template);
        var frame = popup.Transform.Find("frame")!;
        // The hint is not there at once, so frames are run until the popup frame has gained its
        // one child.
        world.Client.FramesUntil(() => frame.ChildCount == 1);

        Assert.Equal("clickscreenclose(Clone)", frame.GetChild(0).Name);
        Assert.Equal(new Vector3(0, expectedY, 0), frame.GetChild(0).LocalPosition);
        Assert.Empty(world.Client.Errors);
    }

    [Fact]
    public void A_shared_template_is_asked_for_once_and_related_templates_become_ui_children_at_the_origin()
    {
        using var client = new TestClient();
        // Each SetCommonPrefab call is kept as a pair of name and holder, which shows both how
        // often a template was asked for and for whom.
        using var scripts = new TestScripts("""
            asked = {}
            UITool = { SetCommonPrefab = function(name, holder) asked[#asked + 1] = { name, holder } end }
            """);
        var template = new SceneObject("slot");
        var shared = template.AddComponent<CommonPrefabTool>();
        (shared.needChange, shared.commonPrefabName) = (true, "");
        EngineObject.Instantiate(template);
        shared.commonPrefabName = "CommonItem";
        // Two copies of the template now exist, but only this one carries the name CommonItem. The
        // single recorded request must name it as the holder.
        var slot = EngineObject.Instantiate(template);

        var card = new SceneObject("Card");
        // Scale 2 and position 5 differ from the expected result, so the asserts fail if an
        // instance keeps its template's transform.
        card.Transform.LocalScale = new Vector3(2, 2, 2);
        card.Transform.LocalPosition = new Vector3(5, 5, 5);
        var face = new SceneObject("face");
        face.Transform.SetParent(card.Transform, keepWorld: false);
        var holder = new SceneObject("holder").AddComponent<PrefabRelated>();
        // The null entry is skipped and leaves no gap: three entries give two instances.
        holder.ArrPrefab = [card, null, card];
        // The holder stands away from the world origin, so a local position of zero shows that
        // instances are placed relative to their parent.
        holder.Transform.Position = new Vector3(100, 0, 0);
        var elsewhere = new SceneObject("elsewhere");

        var made = holder.GetPrefab();
        var moved = holder.GetPrefabWithParent(elsewhere.Transform);

        Assert.Equal(2, made.Length);
        Assert.All(made.Concat(moved), instance =>
        {
            Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (instance.Transform.LocalPosition, instance.Transform.LocalScale, instance.Transform.LocalRotation));
            // Layer 5 must reach the nested face as well as the root, so the layer is set down the
            // hierarchy.
            Assert.Equal((5, 5), (instance.Layer, instance.Transform.GetChild(0).SceneObject.Layer));
        });
        Assert.Same(holder.Transform, made[0].Transform.Parent);
        Assert.Same(elsewhere.Transform, moved[0].Transform.Parent);
        // Lua tables count from 1 but ToArray gives a zero-based array, so index 0 of each call is
        // the name and index 1 the holder.
        var asked = ((Corvane.Lua.LuaTable)scripts.State["asked"]!).ToArray().Cast<Corvane.Lua.LuaTable>().Select(call => call.ToArray()).ToArray();
        Assert.Equal("CommonItem", Assert.Single(asked)[0]);
        Assert.Same(slot, asked[0][1]);
        Assert.False(slot.GetComponent<CommonPrefabTool>()!.needChange);
    }

    /// <summary>
    /// The two positive names share only the letters "guanbi", in different case and at different
    /// places, so the match has to ignore case and position.
    /// </summary>
    [Theory]
    [InlineData("Main_Guanbi_big", true)]
    [InlineData("x_gy_GUANBI01", true)]
    [InlineData("btn_ok", false)]
    public void A_close_button_is_known_by_its_sprite_name_in_any_case_and_gets_the_close_sound(string sprite, bool close)
    {
        using var client = new TestClient();
        var button = new SceneObject("button", typeof(RectTransform));
        // The tested name sits on the sprite, while the object is called "button" in each case, so
        // only the sprite can decide the result.
        button.AddComponent<Image>().Sprite = new Sprite(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f)) { Name = sprite };
        var control = button.AddComponent<Button>();

        Assert.Equal(close, ComponentOptimizing.IsCloseBtn(control));
        ComponentOptimizing.OptimizingButton(control);
        Assert.Equal(close ? SoundName.ButtonClose : SoundName.ButtonNormal, button.GetComponent<ButtonSoundPlay>()!.audioName);
    }

    [Fact]
    public void A_toggle_gets_the_toggle_sound_once_and_a_control_with_a_sound_of_its_own_keeps_it()
    {
        using var client = new TestClient();
        var toggle = new SceneObject("toggle", typeof(RectTransform)).AddComponent<Toggle>();
        ComponentOptimizing.OptimizingToggle(toggle);
        // The second call must find the sound component added by the first. Another one would make
        // the Assert.Single below fail.
        ComponentOptimizing.OptimizingToggle(toggle);
        var sounds = new List<ButtonSoundPlay>();
        toggle.SceneObject.GetComponents(sounds);
        Assert.Equal(SoundName.ButtonToggle, Assert.Single(sounds).audioName);

        var button = new SceneObject("button", typeof(RectTransform));
        // The sound is chosen before the button is optimised. OptimizingButton must then leave the
        // existing component alone instead of setting the normal sound.
        button.AddComponent<ButtonSoundPlay>().SetType(SoundName.StartGame);
        ComponentOptimizing.OptimizingButton(button.AddComponent<Button>());
        Assert.Equal(SoundName.StartGame, button.GetComponent<ButtonSoundPlay>()!.audioName);
    }
}
