/*
 * Tests the debug overlay through behaviours that override OnDebugGui, with pointer input fed into
 * the engine's own frames. Panel logs a line for each event pass and counts clicks, while Quiet
 * draws without logging, since building strings would spoil the allocation count. Frame feeds
 * input and runs one frame, and At turns the overlay's top-left points into the input's
 * bottom-left ones. Each test installs a fresh InputState, so no held button carries over.
 */
using System.Numerics;

namespace Corvane.Engine.Tests.Overlay;

public sealed class DebugOverlayTests
{
    /// <summary>
    /// SetSize and At must use the same height, or the flipped points miss the button.
    /// </summary>
    const int Height = 240;

    sealed class Panel : Behaviour
    {
        public readonly List<string> Events = new();
        public int Clicks;

        protected override void OnDebugGui()
        {
            var e = DebugGui.CurrentEvent;
            // Logged before the button runs, so the line shows the event as it was delivered.
            Events.Add($"{e.Type} {e.Button} {e.Position.X},{e.Position.Y}");
            if (DebugGui.Button(new Rect(10, 10, 100, 40), "Go")) Clicks++;
            DebugGui.Label("one");
            DebugGui.Label("two", new DebugGuiStyle(20, Color.Black));
        }
    }

    sealed class Quiet : Behaviour
    {
        protected override void OnDebugGui()
        {
            DebugGui.Button(new Rect(10, 10, 100, 40), "Go");
            DebugGui.Label("one");
        }
    }

    [Fact]
    public void A_steady_overlay_allocates_nothing_while_the_pointer_moves_over_it()
    {
        using var engine = new TestEngine();
        Screen.SetSize(320, Height);
        Input.State = new InputState();
        new SceneObject("Tools").AddComponent<Quiet>();
        // The first 20 frames warm up, and each later one must allocate nothing. The pointer
        // alternates between x = 200 and 201, so it moves in every frame while staying off the
        // button.
        for (var i = 0; i < 40; i++)
        {
            if (i == 20) GC.Collect();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Input.State.BeginFrame();
            Input.State.MouseMoved(At(200 + i % 2, 200));
            engine.Frames();
            if (i >= 20) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    /// <summary>A frame with the pointer's input fed as a host would; points are from the top left, as the overlay's.</summary>
    static void Frame(TestEngine engine, Action<InputState>? input = null)
    {
        // Input has to arrive after BeginFrame and before the frame that should see it.
        Input.State.BeginFrame();
        input?.Invoke(Input.State);
        engine.Frames();
    }

    /// <summary>
    /// With a height of 240, the overlay's (20, 20) becomes (20, 220).
    /// </summary>
    static Vector2 At(float x, float y) => new(x, Height - y);

    [Fact]
    public void A_button_answers_a_press_and_release_inside_it_and_each_event_gets_its_own_pass()
    {
        using var engine = new TestEngine();
        Screen.SetSize(320, Height);
        Input.State = new InputState();
        var panel = new SceneObject("Tools").AddComponent<Panel>();
        Frame(engine);
        // Drops the first frame's events, so that the indexes below count from the press.
        panel.Events.Clear();

        Frame(engine, input => input.MouseButton(0, true, At(20, 20)));
        // A press at a new place gives a move and then the press, each in its own pass, with the
        // repaint last.
        Assert.Equal(["MouseMove 0 20,20", "MouseDown 0 20,20", "Repaint 0 20,20"], panel.Events);
        Frame(engine, input => input.MouseButton(0, false, At(30, 20)));
        Assert.Equal(1, panel.Clicks);
        // Index 3 is the first event after the press frame's three. With the button held, the same
        // movement arrives as a drag.
        Assert.Equal("MouseDrag 0 30,20", panel.Events[3]);

        (Vector2 Down, Vector2 Up)[] misses = [(At(20, 20), At(200, 20)), (At(200, 20), At(20, 20))];
        // One pair ends off the button and the other begins off it; neither may count.
        foreach (var (down, up) in misses)
        {
            Frame(engine, input => input.MouseButton(0, true, down));
            Frame(engine, input => input.MouseButton(0, false, up));
        }
        // A press and release within one frame is a click too; a right button is not.
        Frame(engine, input =>
        {
            input.MouseButton(0, true, At(50, 30));
            input.MouseButton(0, false, At(50, 30));
        });
        Frame(engine, input => input.MouseButton(1, true, At(50, 30)));
        Frame(engine, input => input.MouseButton(1, false, At(50, 30)));
        // One click from the first press and release and one from the pair within a single frame.
        Assert.Equal(2, panel.Clicks);
    }

    [Fact]
    public void Laid_out_labels_stack_under_each_other_and_the_overlay_goes_when_its_last_behaviour_does()
    {
        using var engine = new TestEngine();
        Screen.SetSize(320, Height);
        Input.State = new InputState();
        var panel = new SceneObject("Tools").AddComponent<Panel>();
        Frame(engine);
        var shown = engine.Engine.Overlay.Shown;
        // The entry without text is the button's background, drawn at the button's rectangle ahead
        // of its caption.
        Assert.Equal([null, "Go", "one", "two"], shown.Select(draw => draw.Text));
        Assert.Equal(new Rect(10, 10, 100, 40), shown[0].Position);
        var (one, two) = (shown[2].Position, shown[3].Position);
        // The first label starts at 4 and not beneath the button: a control with its own rectangle
        // takes no room in the layout.
        Assert.Equal(4, one.Y);
        Assert.Equal(one.YMax, two.Y);
        Assert.True(two.Height > one.Height, "the larger label is taller");
        Assert.Equal((20, Color.Black), (shown[3].FontSize, shown[3].Color));
        Assert.Contains(engine.Engine.Overlay, engine.Engine.Rendering.Overlays);

        // Only the behaviour is destroyed, not its scene object, and the overlay leaves the
        // rendering list by the end of the next frame.
        SceneObject.DestroyImmediate(panel);
        Frame(engine);
        Assert.DoesNotContain(engine.Engine.Overlay, engine.Engine.Rendering.Overlays);
    }

    [Fact]
    public void A_press_that_an_overlay_button_takes_reaches_neither_the_canvas_nor_the_world_beneath()
    {
        using var setup = new UiEventTestSupport();
        setup.Events.PointerSource = InputPointerSource.Shared;
        Input.State = new InputState();
        var backdrop = setup.Ui.Add<Image>("Backdrop", Vector2.Zero, new(800, 600));
        backdrop.SceneObject.AddComponent<EventJournal>();
        var panel = new SceneObject("Tools").AddComponent<Panel>();
        // The overlay's button is (10, 10, 100, 40) from the top left of the 800 x 600 screen.
        Vector2 onButton = new(20, 600 - 20), beside = new(400, 300);
        void Tap(Vector2 down, Vector2 up)
        {
            Frame(setup.Ui.Engine, input => input.MouseButton(0, true, down));
            Frame(setup.Ui.Engine, input => input.MouseButton(0, false, up));
        }
        Frame(setup.Ui.Engine, input => input.MouseMoved(beside));
        // The result is dropped, so that later checks see only the events of their own tap.
        setup.Take();

        Tap(onButton, onButton);
        Assert.Equal(1, panel.Clicks);
        Assert.True(setup.Events.IsPointerOverUi());
        Assert.DoesNotContain("Backdrop:down", setup.Take());

        // Begun on the canvas and let go on the button: released there, but no click on either.
        Tap(beside, onButton);
        var events = setup.Take();
        Assert.Contains("Backdrop:up", events);
        // The press began on the canvas, so the release still goes there, yet a click needs both
        // ends on the same target.
        Assert.DoesNotContain("Backdrop:click", events);
        Assert.Equal(1, panel.Clicks);

        Tap(beside, beside);
        Assert.Contains("Backdrop:click", setup.Take());

        // Without the overlay the same spot belongs to the canvas again.
        SceneObject.DestroyImmediate(panel);
        Frame(setup.Ui.Engine);
        Tap(onButton, onButton);
        Assert.Contains("Backdrop:click", setup.Take());
    }
}
