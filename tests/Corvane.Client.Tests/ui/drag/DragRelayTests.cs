/*
 * Drives pointer drags across a test stage and checks how the drag components pass them on or act
 * on them: to Lua callbacks, to a scroll view, to a moved object and to a turned model. Each test
 * builds its own client and stage, adds an Image and the component under test to an object, then
 * plays a drag through UiStage. Lua results come back through the script state, which must hold
 * the objects before the script that names them runs. A drag of n steps is expected to give n + 1
 * drag calls, because the move that starts it is also delivered as a drag.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class DragRelayTests
{
    [Fact]
    public void A_relay_attached_twice_stays_one_and_tells_the_latest_handle_each_phase()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var handle = ui.Add("Handle", Vector2.Zero, new Vector2(100, 100));
        handle.AddComponent<Image>();
        using var scripts = new TestScripts();
        scripts.State["handle"] = handle;
        // Both callbacks go to the same handle, so the second must replace the first: first stays
        // 0 and phases alone fills up.
        scripts.Run("""
            first, phases = 0, {}
            Util.AddDragEvent(handle, function() first = first + 1 end)
            Util.AddDragEvent(handle, function(target, phase, event, args) phases[#phases + 1] = phase end)
            """);
        // Three steps give one begin (0), four drags (1) and one end (2).
        ui.Drag(UiStage.Screen(0, 0), UiStage.Screen(40, 0), steps: 3);
        Assert.Single(handle.GetComponents<UIEventDrag>());
        Assert.Equal(0, scripts.Get<int>("first"));
        Assert.Equal([0, 1, 1, 1, 1, 2], ((Corvane.Lua.LuaTable)scripts.State["phases"]!).ToArray().Select(Convert.ToInt32));
    }

    [Fact]
    public void MoveBehaviour_relays_each_phase_with_its_id_and_a_single_view_reports_where_the_drag_left_it()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var view = ui.Add("Single", Vector2.Zero, new Vector2(300, 300));
        view.AddComponent<Image>();
        var content = (RectTransform)ui.Add("Content", Vector2.Zero, new Vector2(900, 300), view.Transform).Transform;
        var single = view.AddComponent<WBSingleScrollRect>();
        single.Content = content;
        // With vertical scrolling off and no inertia, the content stops exactly where the pointer
        // left it, so the reported end is -80 and 0.
        single.Vertical = false;
        single.Inertia = false;
        single.MovementType = MovementType.Unrestricted;
        var relay = view.AddComponent<MoveBehaviour>();
        using var scripts = new TestScripts();
        scripts.State["single"] = single;
        scripts.State["relay"] = relay;
        scripts.Run("""
            heard = {}
            local function note(text) return function(id) heard[#heard + 1] = text .. " " .. id end end
            relay:AddListener("card7", note("begin"), note("drag"), note("end"))
            single:AddOnEndDragListener(function(x, y) heard[#heard + 1] = "at " .. x .. " " .. y end)
            """);
        // Two steps give three drag notes. The order at the end matters too: the scroll view
        // reports its position before the relay says "end".
        ui.Drag(UiStage.Screen(0, 0), UiStage.Screen(-80, 0), steps: 2);
        Assert.Equal(["begin card7", "drag card7", "drag card7", "drag card7", "at -80 0", "end card7"], ((Corvane.Lua.LuaTable)scripts.State["heard"]!).ToArray());
    }

    [Fact]
    public void MoveUI_follows_only_its_axis_and_springs_back()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var moved = ui.Add("Slider", new Vector2(10, 20), new Vector2(100, 100));
        moved.AddComponent<Image>();
        var mover = moved.AddComponent<MoveUI>();
        mover.orientation = 1;
        // Orientation 1 moves Y alone, so X stays 10. The 12-unit lead-in runs diagonally, so its
        // Y share is 12 × √0.5, about 8.49; counted twice on top of 20 + 60 it gives about 96.97.
        // The button stays down so that this can be read before the release springs it back.
        ui.Drag(UiStage.Screen(10, 20), UiStage.Screen(70, 80), steps: 3, release: false);
        // The move that began the drag counts twice: the begin and the first step both carry it.
        Assert.Equal(new Vector2(10, 20 + 60 + 2 * 12 * MathF.Sqrt(0.5f)), ((RectTransform)moved.Transform).AnchoredPosition, new Tolerance(0.01f));
        ui.Frame(input => input.MouseButton(0, false, UiStage.Screen(70, 80)));
        Assert.Equal(new Vector2(10, 20), ((RectTransform)moved.Transform).AnchoredPosition);
    }

    [Fact]
    public void SpanLuaBehaviour_turns_the_model_against_a_sideways_drag_and_keeps_the_turn()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var surface = ui.Add("Turntable", Vector2.Zero, new Vector2(300, 300));
        surface.AddComponent<Image>();
        var span = surface.AddComponent<SpanLuaBehaviour>();
        var model = new SceneObject("Model");
        span.SetOffModel(model);
        ui.Drag(UiStage.Screen(0, 0), UiStage.Screen(30, 0), steps: 3, release: false);
        ui.Frame(input => input.MouseButton(0, false, UiStage.Screen(30, 0)));
        // A drag of 30 + 12 = 42 units to the right turns the model by -42 degrees, which reads
        // back as 318. The extra frames after the release show that the turn stays.
        ui.Frames(2);
        // The press lands 12 units before the drag's start, and the whole way turns the model.
        Assert.Equal(360 - 42, model.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void An_event_surface_without_a_module_swallows_drags_and_one_with_a_module_tells_it()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var surface = ui.Add("Surface", Vector2.Zero, new Vector2(10, 10)).AddComponent<UIEventSystem>();
        // The surface was added at 10 x 10 and enlarges itself, which is why drags starting at
        // (300, 200) reach it; its image is fully transparent.
        Assert.Equal(new Vector2(10000, 10000), ((RectTransform)surface.Transform).SizeDelta);
        Assert.Equal(0, surface.SceneObject.GetComponent<Image>()!.Color.A);
        using var scripts = new TestScripts("Map = { steps = 0, OnDrag = function(event) Map.steps = Map.steps + 1 end }");
        // Without a module this drag must leave Map.steps at 0, so the final 3 comes from the
        // second drag alone: two steps plus the starting move.
        ui.Drag(UiStage.Screen(300, 200), UiStage.Screen(250, 150), steps: 2);
        surface.SetModule("Map");
        ui.Drag(UiStage.Screen(300, 200), UiStage.Screen(250, 150), steps: 2);
        Assert.Equal(3, Convert.ToInt32(scripts.Run("return Map.steps")[0]));
    }

    readonly record struct Tolerance(float Within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= Within;

        /// <summary>
        /// Vectors within the tolerance count as equal and must not differ in hash, so one constant
        /// serves them all.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
