/*
 * Pushes hand-made SDL events into SDL's queue and checks how the UI reacts once a frame has run.
 * Each test builds a canvas with a raycaster and an event system, runs one frame, then queues
 * input with MouseButton, Motion, Key or Push. Queuing alone changes nothing: events pushed
 * between two Frame calls are handled together by the next one, so the placing of those calls
 * decides what shares a frame. UI rectangles count y from the bottom while SDL counts it from the
 * top, hence the Window.Height - y in the pointer calls.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Engine;
using SDL;

namespace Corvane.Desktop.Tests;

/// <summary>The UI fed by real SDL events through the engine's input: clicks, drags, typed text of any script, the clipboard.</summary>
[Collection(WindowCollection.Name)]
public sealed unsafe class UiInputTests(Window window)
{
    [Fact]
    public void A_press_and_release_in_one_frame_clicks_and_a_drag_moves_a_slider()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        root.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("events").AddComponent<EventSystem>();
        var button = UiScenery.Image("button", root, new Rect(10, 10, 40, 20), Color.White).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var slider = MakeSlider(root, new Rect(20, 80, 120, 10));
        frame.Frame();

        // SDL's y runs down from the window's top.
        MouseButton(true, 30, Window.Height - 20);
        // Press and release wait in the queue together, so input that looked only at the button's
        // state at the end of the frame would miss the click.
        MouseButton(false, 30, Window.Height - 20);
        frame.Frame();
        Assert.Equal(1, clicks);

        // The point lies on the slider's left end, at y 85 within its 80 to 90. The moves then
        // reach x 140, its right end (20 + 120), where the value must be 1.
        MouseButton(true, 20, Window.Height - 85);
        frame.Frame();
        Motion(80, Window.Height - 85);
        frame.Frame();
        Motion(140, Window.Height - 85);
        frame.Frame();
        MouseButton(false, 140, Window.Height - 85);
        frame.Frame();
        Assert.Equal(1f, slider.Value, 2);
        // The slider's press and release must not reach the button as well.
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_over_a_tile_moves_the_scroll_view_with_the_moves_that_share_a_frame_with_the_press_or_release(bool movedWithPress)
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        root.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("events").AddComponent<EventSystem>();
        var view = UiScenery.Image("view", root, new Rect(20, 10, 100, 100), Color.Gray);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        // The rectangle is in canvas units, so within the view, whose bottom is at 10, the content
        // starts at -290 - 10 = -300. The pointer goes from 30 to 80 and the drag counts from 40,
        // which moves the content 40 up to -260; counting from the press would give -250.
        var content = (RectTransform)UiScenery.Box("content", view.Transform, new Rect(20, -290, 100, 400)).Transform;
        UiScenery.Image("tile", content, new Rect(20, 10, 100, 40), Color.White);
        scroll.Content = content;
        scroll.Horizontal = false;
        // Without inertia the content stays where the release left it, so the extra frame at the
        // end cannot carry it further.
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Clamped;
        frame.Frame();

        // Pressed on the tile and moved up 10 pixels a step; the last step comes with the release, the first one
        // with the press or a frame later.
        MouseButton(true, 70, Window.Height - 30);
        for (var y = 40; y <= 80; y += 10)
        {
            // The frame runs before the move, so it handles what was queued earlier. When
            // movedWithPress is true the frames get press and 40, then 50, 60, 70, and last 80
            // with the release; when false the press has a frame to itself.
            if (y > 40 || !movedWithPress) frame.Frame();
            Motion(70, Window.Height - y);
        }
        MouseButton(false, 70, Window.Height - 80);
        frame.Frame();
        frame.Frame();
        // The drag starts where it crossed the threshold, 10 pixels from the press, and follows it to the end.
        Assert.Equal(-260, content.AnchoredPosition.Y, 1);
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void Typed_text_of_any_script_reaches_the_selected_field_and_copies_through_the_system_clipboard()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        root.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("events").AddComponent<EventSystem>();
        var box = UiScenery.Image("input", root, new Rect(10, 40, 140, 30), Color.White);
        var field = box.SceneObject.AddComponent<InputField>();
        var shown = UiScenery.Box("shown", box.Transform, new Rect(10, 40, 140, 30)).AddComponent<Text>();
        // The text covers the whole box, so it is taken out of raycasts to let the press land on
        // the box that carries the field.
        shown.RaycastTarget = false;
        field.TextComponent = shown;
        frame.Frame();
        MouseButton(true, 50, Window.Height - 55);
        MouseButton(false, 50, Window.Height - 55);
        frame.Frame();
        Assert.True(field.IsFocused);

        // The SDL event holds only a pointer to the text, and pushing the event does not copy the
        // characters. The buffer must therefore outlive the frame that reads it, and is freed only
        // after that, even when the push or the frame throws.
        var typed = Marshal.StringToCoTaskMemUTF8("héllo 世界 한국");
        try
        {
            var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_TEXT_INPUT };
            e.text.text = (byte*)typed;
            Push(e);
            frame.Frame();
        }
        finally
        {
            Marshal.FreeCoTaskMem(typed);
        }
        Assert.Equal("héllo 世界 한국", field.Value);

        // The order matters: control goes down first, so that A selects the whole text and C then
        // copies the selection, all within one frame.
        Key(SDL_Keycode.SDLK_LCTRL, true);
        Key(SDL_Keycode.SDLK_A, true);
        Key(SDL_Keycode.SDLK_C, true);
        frame.Frame();
        Key(SDL_Keycode.SDLK_A, false);
        Key(SDL_Keycode.SDLK_C, false);
        Key(SDL_Keycode.SDLK_LCTRL, false);
        frame.Frame();
        // The clipboard is read through SDL itself, which shows that the text left the engine.
        Assert.Equal("héllo 世界 한국", SDL3.SDL_GetClipboardText());
    }

    [Fact]
    public void A_focused_field_draws_a_blinking_caret_after_its_text()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        root.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("events").AddComponent<EventSystem>();
        var box = UiScenery.Image("input", root, new Rect(10, 40, 140, 30), Color.White);
        var field = box.SceneObject.AddComponent<InputField>();
        var shown = UiScenery.Box("shown", box.Transform, new Rect(15, 40, 130, 30)).AddComponent<Text>();
        shown.RaycastTarget = false;
        shown.Color = Color.Black;
        shown.Alignment = TextAnchor.MiddleLeft;
        field.TextComponent = shown;
        frame.Frame();

        // Dark columns of the box's middle row: none before the focus, where the glyphs end none but the caret's.
        int[] DarkColumns()
        {
            // The scan stays two pixels inside the box, which spans 10 to 150. A column must be
            // dark in both rows, 52 and 55, so a lone dark pixel is not taken for the caret.
            var dark = new List<int>();
            for (var x = 12; x < 148; x++)
                if (frame.Pixel(x, 55).R < 128 && frame.Pixel(x, 52).R < 128) dark.Add(x);
            return dark.ToArray();
        }

        Assert.Empty(DarkColumns());
        MouseButton(true, 100, Window.Height - 55);
        MouseButton(false, 100, Window.Height - 55);
        frame.Frame();
        Assert.True(field.IsFocused);
        var caret = DarkColumns();
        Assert.InRange(caret.Length, 1, 3);
        // The field is empty, so the caret stands at the left edge of the text, x = 15, although
        // the press was at x = 100.
        Assert.InRange(caret[0], 14, 18);

        // Half a blink later it is off, then on again.
        for (var i = 0; i < 30; i++) frame.Frame();
        Assert.Empty(DarkColumns());
        // Another 30 frames complete the blink of 60, and the caret must return to the very same
        // columns.
        for (var i = 0; i < 30; i++) frame.Frame();
        Assert.Equal(caret, DarkColumns());
    }

    /// <summary>
    /// The handle covers the first 10 units of the area, where the drag test presses. No range is
    /// set, so that test relies on the slider's default maximum being 1.
    /// </summary>
    static Slider MakeSlider(Transform root, Rect area)
    {
        var item = UiScenery.Image("slider", root, area, Color.Gray);
        var slider = item.SceneObject.AddComponent<Slider>();
        var handle = UiScenery.Image("handle", item.Transform, new Rect(area.X, area.Y, 10, 10), Color.White);
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    /// <summary>
    /// Takes window coordinates with y down from the top; button 1 is SDL's left button.
    /// </summary>
    static void MouseButton(bool down, float x, float y)
    {
        var e = new SDL_Event { type = (uint)(down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP) };
        e.button.button = 1;
        e.button.down = down;
        e.button.x = x;
        e.button.y = y;
        Push(e);
    }

    /// <summary>
    /// Sets only the absolute position, with no relative motion or button state, so a drag has to
    /// be recognised from the press queued before it.
    /// </summary>
    static void Motion(float x, float y)
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_MOUSE_MOTION };
        e.motion.x = x;
        e.motion.y = y;
        Push(e);
    }

    /// <summary>
    /// No modifier flags are filled in, so a shortcut works only if the control key's own event
    /// came earlier.
    /// </summary>
    static void Key(SDL_Keycode key, bool down)
    {
        var e = new SDL_Event { type = (uint)(down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP) };
        e.key.key = key;
        e.key.down = down;
        Push(e);
    }

    /// <summary>
    /// SDL copies the event into its queue, so the address of the parameter need only hold during
    /// the call. A refused event fails the test here, not later as a missing click or letter.
    /// </summary>
    static void Push(SDL_Event e) => Assert.True(SDL3.SDL_PushEvent(&e));
}
