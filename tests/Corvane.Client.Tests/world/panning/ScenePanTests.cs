/*
 * Drags and taps on a scene through SceneMove and ChangJingMove, checking where the scene ends up
 * and which Lua functions were told. A Town sets the static screen and input state, builds camera
 * and tower, and loads scripts that append each tap to one Lua table. Gesture turns a press, its
 * moves and the release into separate frames, and the tests then read the positions and the taps.
 * Because taps are limited in time, tests let about half a second of frames pass before a tap that
 * is meant to count.
 */
using System.Numerics;
using Corvane.Engine.Tests;
using Corvane.Lua;

namespace Corvane.Client.Tests;

public class ScenePanTests
{
    /// <summary>A scene root "Town" with its camera 10 units behind the origin, a tower on layer 9 in front, and scripts that note taps.</summary>
    sealed class Town : IDisposable
    {
        /// <summary>
        /// The property initialisers run first, so the client exists before the scene objects are
        /// made. The tower has no parent: a pan of Root carries the camera along but leaves the
        /// tower where it is.
        /// </summary>
        public Town()
        {
            Corvane.Engine.Screen.SetSize(800, 600, 96);
            Input.State = new InputState();
            Scripts = new TestScripts("""
                taps = {}
                function OnTap(go, t) taps[#taps + 1] = go.Name .. ":" .. t.tag end
                GuideManager = { OnClick = function(id) taps[#taps + 1] = "guide " .. id end }
                """);
            Root = new SceneObject("Town");
            var camera = new SceneObject("Camera");
            camera.Transform.SetParent(Root.Transform, false);
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            Tower = new SceneObject("Tower") { Layer = 9 };
            Tower.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        }

        public TestClient Client { get; } = new();

        public TestScripts Scripts { get; }

        public SceneObject Root { get; }

        public SceneObject Tower { get; }

        public LuaFunction Function(string name) => Scripts.State.GetFunction(name)!;

        public LuaTable Table(string tag) => (LuaTable)Scripts.Run($"return {{ tag = '{tag}' }}")[0]!;

        public string[] Taps => ((LuaTable)Scripts.State["taps"]!).ToArray().Select(each => (string)each!).ToArray();

        /// <summary>
        /// BeginFrame has to come before the input, so that presses and moves belong to the frame
        /// the client then runs.
        /// </summary>
        public void Frame(Action<InputState>? input = null)
        {
            Input.State.BeginFrame();
            input?.Invoke(Input.State);
            Client.Frames();
        }

        /// <summary>Presses, moves by each step in its own frame, and lets go.</summary>
        public void Gesture(Vector2 at, params Vector2[] steps)
        {
            // Press, each move and release get a frame of their own. The idle frame at the end
            // lets a test see the state after the release.
            Frame(input => input.MouseButton(0, true, at));
            foreach (var step in steps)
            {
                at += step;
                var to = at;
                Frame(input => input.MouseMoved(to));
            }
            var end = at;
            Frame(input => input.MouseButton(0, false, end));
            Frame();
        }

        public void Tap() => Gesture(new Vector2(400, 300));

        public void Dispose()
        {
            Scripts.Dispose();
            Client.Dispose();
        }
    }

    /// <summary>
    /// The middle of the 800 x 600 screen. From there the camera looks straight along z at the
    /// tower in the origin, as long as Root has not moved.
    /// </summary>
    static readonly Vector2 Centre = new(400, 300);

    [Fact]
    public void Default_pans_follow_vertical_drags_and_a_perfectly_straight_drag_is_no_tap()
    {
        using var town = new Town();
        var scene = town.Root.AddComponent<SceneMove>();
        scene.AddListener("Tower", town.Function("OnTap"), town.Table("t"));
        town.Frame();
        // A second goes by first, so the empty tap list below comes from the drag itself and not
        // from the limit on taps.
        town.Client.Frames(60);
        // Finger up by 10 pixels in one frame: the scene goes down by 10 x frame time x speed.
        town.Gesture(Centre, new Vector2(0, 10));
        Assert.Equal(-10f / 60 * 80, town.Root.Transform.Position.Y, 3);
        Assert.Equal(0f, town.Root.Transform.Position.Z);
        Assert.Empty(town.Taps);

        var local = new SceneObject("Harbour");
        var child = new SceneObject("Pier");
        child.Transform.SetParent(local.Transform, false);
        local.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        child.AddComponent<ChangJingMove>();
        town.Gesture(Centre, new Vector2(0, 6));
        // The same finger direction moves this one along its local z, and forwards: 6 / 60 x 80 =
        // 8. The parent's quarter turn does not enter, since the local position is what changes.
        Assert.Equal(new Vector3(0, 0, 6f / 60 * 80), CutsceneStage.Near(child.Transform.LocalPosition));
    }

    [Fact]
    public void A_pan_past_a_bound_stops_its_own_coordinate_there_and_leaves_the_others()
    {
        using var town = new Town();
        town.Root.Transform.Position = new Vector3(50, 3, 7);
        var scene = town.Root.AddComponent<SceneMove>();
        scene.ChangeToXMove(true);
        town.Frame();
        // 300 pixels to the left would carry x from 50 by 400 to 450, so it stops at the upper
        // bound of 55, which holds without being set here.
        town.Gesture(Centre, new Vector2(-300, 0));
        Assert.Equal(new Vector3(55, 3, 7), town.Root.Transform.Position);
        scene.SetMin(40);
        // From 55 the way back would end at -345 and stops at the new minimum of 40. The one pixel
        // of vertical movement must not reach y.
        town.Gesture(Centre, new Vector2(300, 1));
        Assert.Equal(new Vector3(40, 3, 7), town.Root.Transform.Position);

        // A slanted Y pan moves z by y / 0.661..., whatever the angle, and keeps its slant at the bound.
        scene.ChangeToXMove(false);
        scene.SetMoveAngle(30);
        scene.SetMin(-20);
        town.Gesture(Centre, new Vector2(0, 3));
        // -3 / 60 x 80 = -4, so y goes from 3 to -1 and z from 7 to about 0.95.
        var m = -3f / 60 * 80;
        Assert.Equal(3 + m, town.Root.Transform.Position.Y, 3);
        Assert.Equal(7 + m / 0.6610060414837631f, town.Root.Transform.Position.Z, 3);
        town.Gesture(Centre, new Vector2(0, 100));
        // The drag alone would lower y by about 133. It stops at -20, which is 23 below the start,
        // and z has followed by those same 23 / 0.661, not by the full drag.
        Assert.Equal(-20f, town.Root.Transform.Position.Y, 3);
        Assert.Equal(7 + (-23f) / 0.6610060414837631f, town.Root.Transform.Position.Z, 2);

        // No axis chosen: nothing pans.
        scene.ChangeToYMove(false);
        var before = town.Root.Transform.Position;
        town.Gesture(Centre, new Vector2(5, 5));
        Assert.Equal(before, town.Root.Transform.Position);
    }

    [Fact]
    public void Taps_reach_the_function_of_the_tap_name_at_most_every_half_second_and_tiny_drags_are_taps()
    {
        using var town = new Town();
        var scene = town.Root.AddComponent<SceneMove>();
        scene.AddListener("Tower", town.Function("OnTap"), town.Table("first"));
        // A second listener under the same name replaces the first: the tap below reports only
        // "second".
        scene.AddListener("Tower", town.Function("OnTap"), town.Table("second"));
        // A tap right after the start is dropped too, as no half second has passed yet.
        town.Tap();
        Assert.Empty(town.Taps);
        town.Client.Frames(30);
        town.Tap();
        Assert.Equal(["Tower:second"], town.Taps);
        // This one follows the counted tap within a few frames and is swallowed.
        town.Tap();
        Assert.Single(town.Taps);
        town.Client.Frames(31);
        town.Gesture(Centre, new Vector2(0.05f, 0.05f));
        Assert.Equal(2, town.Taps.Length);

        // The tap name "Gate" now decides which function is called, while the function still
        // receives the tower itself, hence "Tower:gate".
        scene.AddListenerWithAttr(town.Tower, "Gate", town.Function("OnTap"), town.Table("gate"));
        town.Client.Frames(31);
        town.Tap();
        Assert.Equal("Tower:gate", town.Taps[^1]);
        // The listener for "Tower" was not removed, yet the tap on the tower stays silent: there
        // is no falling back from the tap name to the object's name. The last gesture, near the
        // lower left corner, misses the tower.
        scene.RemoveListener("Gate");
        town.Client.Frames(31);
        town.Tap();
        town.Client.Frames(31);
        town.Gesture(new Vector2(50, 50));
        Assert.Equal(3, town.Taps.Length);
    }

    [Fact]
    public void ChangJingMove_leaves_taps_over_the_UI_alone_and_tells_the_guide_before_the_function()
    {
        using var town = new Town();
        var scene = town.Root.AddComponent<ChangJingMove>();
        RVGuideStep.Register(7, town.Tower);
        scene.AddListener("Tower", town.Function("OnTap"), town.Table("t"));
        town.Client.Frames(31);
        town.Tap();
        Assert.Equal(["guide 7", "Tower:t"], town.Taps);

        // An image over the tower takes the tap.
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        // The image is 100 x 100 about the centre, so it covers the point that Tap presses. The
        // count staying at 2 shows that neither the guide nor the function was told.
        UiPlacement.Centred((RectTransform)canvas.Transform, "Cover", Vector2.Zero, new Vector2(100, 100)).AddComponent<Image>();
        town.Client.Frames(31);
        town.Tap();
        Assert.Equal(2, town.Taps.Length);
    }

    [Fact]
    public void MoveToIndex_puts_z_at_a_preset_and_ignores_an_index_outside_them()
    {
        using var town = new Town();
        var scene = town.Root.AddComponent<SceneMove>();
        // Without presets any index is outside, so this must leave the position alone.
        scene.MoveToIndex(0);
        scene.SetPosArr([4f, -2f]);
        scene.MoveToIndex(1);
        Assert.Equal(new Vector3(0, 0, -2), town.Root.Transform.Position);
        // With two presets, 2 is the first index past the end and -1 lies before the start.
        scene.MoveToIndex(2);
        scene.MoveToIndex(-1);
        Assert.Equal(new Vector3(0, 0, -2), town.Root.Transform.Position);
    }
}
