/*
 * Builds a canvas of buttons on an engine with a manual clock, lets it settle, and prints the
 * average bytes allocated per frame. Run sets up the whole scene and reads the thread's allocation
 * counter on either side of a series of frames, while Step supplies those frames with no new mouse
 * input. The result is printed only; nothing here fails when it is above zero.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane.Benchmarks.Widgets;

/// <summary>
/// Fifty buttons with press feedback, a long-press tool and a pointer relay, with a script handle each, under a mouse
/// that hovers without pressing: the bytes a frame of the event pass and the widgets' steps allocates (0 wanted).
/// </summary>
static class IdlePressFeedback
{
    const int Buttons = 50;
    const int Frames = 600;

    public static void Run()
    {
        var clock = new ManualClock();
        using var engine = new Engine.Engine(new EngineOptions { Clock = clock });
        using var state = new LuaState();
        // The chunk returns an empty function, and this one handle serves all the callbacks, so
        // the script side has no work of its own to do.
        var handle = (LuaFunction)state.DoString("return function() end", "=benchmark")[0]!;
        Screen.SetSize(1280, 720);
        Input.State = new InputState();
        Input.State.MouseMoved(new Vector2(5, 5));
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        for (var i = 0; i < Buttons; i++)
        {
            var button = new SceneObject($"Button {i}", typeof(RectTransform));
            button.Transform.SetParent(canvas.Transform, keepWorld: false);
            var rect = (RectTransform)button.Transform;
            rect.SizeDelta = new Vector2(100, 40);
            // Ten columns by five rows, with gaps of 20 both ways. Button 23 is in column 3, row
            // 2, at x = -550 + 360 = -190 and y = -250 + 120 = -130.
            rect.AnchoredPosition = new Vector2(-550 + i % 10 * 120, -250 + i / 10 * 60);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            button.AddComponent<GroupScaleAnim>().AddClick(button, true, handle, null);
            button.AddComponent<ButtonPressTool>().AddPressClick(button, handle, handle, handle, null);
            EventTriggerListener.Get(button).onDown = static _ => { };
        }

        // Sixty unmeasured frames come first, so that one-time costs such as first layout and
        // filling of caches stay out of the count.
        Step(engine, clock, 60);
        // The counter covers this thread alone; allocations on other threads don't show in the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(engine, clock, Frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        Console.WriteLine($"bytes allocated per frame, {Buttons} idle buttons with press feedback: {perFrame:F1} (0 wanted)");
    }

    static void Step(Engine.Engine engine, ManualClock clock, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Input is moved on to the new frame and the clock advanced by a sixtieth of a second
            // before the engine runs, so the frame sees both.
            Input.State.BeginFrame();
            clock.Advance(1.0 / 60);
            engine.RunFrame();
        }
    }
}
