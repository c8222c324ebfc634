/*
 * Pushes SDL events into the real queue and checks what Input reports after the next frame. Each
 * test leases the shared window, which brings fresh input state and a clock that moves a sixtieth
 * of a second per Frame. Events pushed before a Frame are pumped at its start, so together they
 * count as one frame's input. The helpers at the end fill in the SDL structures, with y counted
 * from the top as SDL does.
 */
using System.Numerics;
using Corvane.Engine;
using SDL;

namespace Corvane.Desktop.Tests;

/// <summary>Input through real SDL events pushed into the window's queue, one hand-driven frame at a time.</summary>
[Collection(WindowCollection.Name)]
public sealed unsafe class InputTests(Window window)
{
    [Fact]
    public void A_click_within_one_frame_is_seen_down_and_up_and_as_a_touch()
    {
        using var frame = window.Begin();
        frame.Frame();
        Button(true, 30, 20);
        Button(false, 30, 20);
        frame.Frame();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        // Screen points start at the lower left.
        Assert.Equal(new Vector3(30, Window.Height - 20, 0), Input.MousePosition);
        // The touch is spread over more frames than the click: Began now although the button is
        // already up, Ended in the next frame, gone in the one after.
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);

        frame.Frame();
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.False(Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        frame.Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_held_button_moves_the_first_touch_and_the_right_button_is_no_touch()
    {
        using var frame = window.Begin();
        Button(true, 10, 10);
        frame.Frame();
        Motion(15, 5);
        frame.Frame();
        Assert.True(Input.GetMouseButton(0));
        // Window y runs down and screen y runs up: from 110 to 115, so moving from (10, 10) to
        // (15, 5) gives a delta of (5, 5).
        Assert.Equal(new Touch(0, new Vector2(15, Window.Height - 5), new Vector2(5, 5), TouchPhase.Moved), Input.GetTouch(0));
        frame.Frame();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        Button(false, 15, 5);
        // SDL's button 3 is the right one, which Input numbers 1. The only touch to be seen is
        // still the left button's, now ending.
        Button(true, 40, 40, button: 3);
        frame.Frame();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Assert.True(Input.GetMouseButtonDown(1));
    }

    [Fact]
    public void Keys_and_the_wheel_are_seen_in_their_frame_and_escape_is_the_back_key()
    {
        using var frame = window.Begin();
        Key(SDL_Keycode.SDLK_ESCAPE, true);
        Key(SDL_Keycode.SDLK_ESCAPE, false);
        Key(SDL_Keycode.SDLK_A, true);
        var wheel = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_MOUSE_WHEEL };
        wheel.wheel.y = 2;
        Push(wheel);
        frame.Frame();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        // Pressed and released before the frame, escape counts as both down and up but not as
        // held.
        Assert.False(Input.GetKey(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.A));
        Assert.Equal(new Vector2(0, 2), Input.MouseScrollDelta);
        frame.Frame();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        // A is still held without any new event, while the wheel's movement lasts for its own
        // frame only.
        Assert.True(Input.GetKey(KeyCode.A));
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
    }

    [Fact]
    public void Losing_the_focus_pauses_and_lets_go_of_held_keys_and_gaining_it_resumes()
    {
        using var frame = window.Begin();
        var listener = new SceneObject("listener").AddComponent<PauseListener>();
        Key(SDL_Keycode.SDLK_A, true);
        frame.Frame();
        // No key-up event is pushed for A; losing the focus alone must release it.
        WindowEvent(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        frame.Frame();
        Assert.Equal([true], listener.Seen);
        Assert.False(Input.GetKey(KeyCode.A));
        Assert.True(Input.GetKeyUp(KeyCode.A));
        // The second loss in a row must not pause again, so the listener sees just one more call,
        // the resume.
        WindowEvent(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        WindowEvent(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
        frame.Frame();
        Assert.Equal([true, false], listener.Seen);
    }

    [Fact]
    public void Closing_the_window_ends_the_loop_before_another_frame()
    {
        using var frame = window.Begin();
        Assert.True(frame.Host.Step());
        var counted = Engine.Time.FrameCount;
        WindowEvent(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED);
        // Run would go on looping without the close request. The unchanged frame count shows that
        // the request is noticed before a frame is run.
        frame.Host.Run();
        Assert.True(frame.Host.CloseRequested);
        Assert.Equal(counted, Engine.Time.FrameCount);
    }

    sealed class PauseListener : Behaviour
    {
        public List<bool> Seen { get; } = [];

        protected override void OnPause(bool paused) => Seen.Add(paused);
    }

    static void Button(bool down, float x, float y, byte button = 1)
    {
        var e = new SDL_Event { type = (uint)(down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP) };
        e.button.button = button;
        e.button.down = down;
        e.button.x = x;
        e.button.y = y;
        Push(e);
    }

    static void Motion(float x, float y)
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_MOUSE_MOTION };
        e.motion.x = x;
        e.motion.y = y;
        Push(e);
    }

    static void Key(SDL_Keycode key, bool down)
    {
        var e = new SDL_Event { type = (uint)(down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP) };
        e.key.key = key;
        e.key.down = down;
        Push(e);
    }

    static void WindowEvent(SDL_EventType type) => Push(new SDL_Event { type = (uint)type });

    /// <summary>
    /// SDL copies the event into its queue, so the address of the parameter need only hold during
    /// the call. A refused event fails the test here and not in a later, puzzling check.
    /// </summary>
    static void Push(SDL_Event e) => Assert.True(SDL3.SDL_PushEvent(&e));
}
