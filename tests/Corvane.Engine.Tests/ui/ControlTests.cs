/*
 * Drives buttons, toggles, sliders, scroll bars and scroll views with a simulated pointer and
 * checks the state they end in. A test builds its controls in a fresh UiEventTestSupport, issues
 * pointer input, and calls Frame so that the input is processed before anything is asserted. Tap
 * wraps that cycle for a whole click, and ScrollView builds the view that the scrolling tests
 * share. Positions are offsets from the centre of the canvas, so expected values follow from
 * simple sums on the control sizes.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>A behaviour whose method a template's button calls by name.</summary>
public sealed class ClickCounter : Behaviour
{
    public int Count;

    public void Clicked() => Count++;
}

public class ControlTests
{
    /// <summary>
    /// Press and release are both issued before the one Frame, so the click has to be made out of a
    /// single frame's input.
    /// </summary>
    static void Tap(UiEventTestSupport setup, Vector2 screen)
    {
        setup.Pointer.Press(screen);
        setup.Pointer.Release();
        setup.Frame();
    }

    [Fact]
    public void The_tint_multiplies_the_colour_the_graphic_was_given()
    {
        using var setup = new UiEventTestSupport();
        var item = setup.Ui.Add("Button", new(0, 0), new(80, 40));
        var image = item.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.8f);
        var button = item.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        // After the release the pointer still rests on the button, which is also selected. White
        // for both states multiplies by one, so the image can return to exactly the colour it was
        // given.
        button.Colors.HighlightedColor = Color.White;
        button.Colors.SelectedColor = Color.White;

        setup.Pointer.Press(UiEventTestSupport.Screen(0, 0));
        setup.Frame();
        // Read while the button is still held, because the release puts another tint in place.
        // Red, for example, is 0.2 * 0.5 = 0.1.
        var pressed = image.Color;
        setup.Pointer.Release();
        setup.Frame();

        Assert.Equal(new Color(0.1f, 0.2f, 0.4f), pressed);
        Assert.Equal(new Color(0.2f, 0.4f, 0.8f), image.Color);
    }

    [Fact]
    public void A_button_copy_keeps_the_template_listeners_and_not_the_run_time_ones()
    {
        using var setup = new UiEventTestSupport();
        var template = setup.Ui.Add("Button", new(-100, 0), new(80, 40));
        template.AddComponent<Image>();
        var counter = template.AddComponent<ClickCounter>();
        var button = template.AddComponent<Button>();
        // This call is stored as a target and a method name, so it can be copied with the button;
        // the delegate added below belongs to the running template alone.
        button.OnClick.PersistentCalls.Add(new PersistentCall { Target = counter, MethodName = nameof(ClickCounter.Clicked) });
        var runtime = 0;
        button.OnClick.AddListener(() => runtime++);

        var copy = EngineObject.Instantiate(template, setup.Ui.Root);
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(100, 0);
        Tap(setup, UiEventTestSupport.Screen(-100, 0));
        Tap(setup, UiEventTestSupport.Screen(100, 0));

        Assert.Equal(1, counter.Count);
        Assert.Equal(1, runtime);
        // The copied call has to point at the copy's own counter. Had it kept the template's
        // target, that counter would read 2 and this one 0.
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Count);
        Assert.Equal(0, copy.GetComponent<Button>()!.OnClick.RuntimeListenerCount);

        button.Interactable = false;
        // The same tap that counted before must now leave the count at 1.
        Tap(setup, UiEventTestSupport.Screen(-100, 0));
        Assert.Equal(1, counter.Count);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void A_toggle_group_keeps_one_toggle_on()
    {
        using var setup = new UiEventTestSupport();
        var group = setup.Ui.CanvasObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var item = setup.Ui.Add($"T{i}", new(i * 100 - 100, 0), new(80, 40));
            item.AddComponent<Image>();
            toggles[i] = item.AddComponent<Toggle>();
            toggles[i].Group = group;
            // Declared inside the loop, so each listener keeps the name of its own toggle.
            var name = item.Name;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{name}={on}"));
        }
        toggles[0].IsOn = true;
        Tap(setup, UiEventTestSupport.Screen(0, 0));
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        // A second tap on the toggle that is already on would leave the group with none, so it
        // stays on, and the list below shows that no change is reported either.
        Tap(setup, UiEventTestSupport.Screen(0, 0));
        Assert.True(toggles[1].IsOn);
        // The order matters: the old toggle reports that it is off before the new one reports that
        // it is on.
        Assert.Equal(["T0=True", "T0=False", "T1=True"], changes);
        group.AllowSwitchOff = true;
        Tap(setup, UiEventTestSupport.Screen(0, 0));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_slider_follows_the_pointer_at_once_and_snaps_to_whole_numbers()
    {
        using var setup = new UiEventTestSupport();
        var track = setup.Ui.Add("Slider", Vector2.Zero, new(200, 20));
        track.AddComponent<Image>();
        var slider = track.AddComponent<Slider>();
        var fill = (RectTransform)setup.Ui.Add("Fill", Vector2.Zero, Vector2.Zero, track.Transform).Transform;
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // The track runs from -100 to 100, so the pointer is at (100 - 40) / 200 = 0.3 of it,
        // which is 3 on a scale of 0 to 10. The press alone sets the value, without a drag.
        setup.Pointer.Press(UiEventTestSupport.Screen(-40, 0));
        setup.Frame();
        Assert.Equal(3, slider.Value);
        Assert.Equal(0.3f, fill.AnchorMax.X, 4);
        // Far beyond the right end of the track, so the value has to stop at the maximum.
        setup.Pointer.MoveTo(UiEventTestSupport.Screen(400, 0));
        setup.Frame();
        setup.Pointer.Release();
        setup.Frame();
        Assert.Equal(10, slider.Value);
    }

    /// <summary>
    /// Builds a 200-high view over 1000-high content that hangs from the view's top edge.
    /// AnchoredPosition.Y is therefore 0 at the top and 1000 - 200 = 800 at the bottom, the range
    /// the scrolling tests rely on.
    /// </summary>
    static (ScrollRect Scroll, RectTransform Content) ScrollView(UiTestSupport ui, MovementType movement)
    {
        var view = ui.Add("View", Vector2.Zero, new(200, 200));
        // The content has no graphic of its own, so this image is what pointer rays hit.
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = (RectTransform)ui.Add("Content", Vector2.Zero, new(200, 1000), view.Transform).Transform;
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        return (scroll, content);
    }

    [Fact]
    public void A_scroll_bar_shows_the_view_and_moves_it()
    {
        using var setup = new UiEventTestSupport();
        var (scroll, content) = ScrollView(setup.Ui, MovementType.Clamped);
        var bar = setup.Ui.Add("Bar", new(150, 0), new(20, 200));
        bar.AddComponent<Image>();
        var scrollbar = bar.AddComponent<Scrollbar>();
        scrollbar.Direction = SliderDirection.BottomToTop;
        scrollbar.HandleRect = (RectTransform)setup.Ui.Add("Handle", Vector2.Zero, Vector2.Zero, bar.Transform).Transform;
        // The scroll view is off while the bar is assigned, so that it is enabled with the bar
        // already in place.
        scroll.Enabled = false;
        scroll.VerticalScrollbar = scrollbar;
        scroll.Enabled = true;
        setup.Frame();
        // The view shows 200 of 1000 units, hence 0.2. The value is 1 at the top because the bar
        // runs from bottom to top.
        Assert.Equal(0.2f, scrollbar.Size, 3);
        Assert.Equal(1f, scrollbar.Value, 3);
        scrollbar.Value = 0.5f;
        // Half of the 800 units of travel, reached as soon as the value is set and before another
        // frame runs.
        Assert.Equal(400, content.AnchoredPosition.Y, 1);
        setup.Frame();
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        // A handle of length 0.2 leaves 0.8 to travel, so at value 0.5 it starts at 0.4 and ends
        // at 0.6.
        Assert.Equal(0.4f, scrollbar.HandleRect.AnchorMin.Y, 3);
        Assert.Equal(0.6f, scrollbar.HandleRect.AnchorMax.Y, 3);
    }

    [Fact]
    public void A_flung_scroll_view_glides_on_and_slows_down_then_stops()
    {
        using var setup = new UiEventTestSupport();
        var (scroll, content) = ScrollView(setup.Ui, MovementType.Elastic);
        setup.Pointer.Press(UiEventTestSupport.Screen(0, -80));
        setup.Frame();
        for (var i = 1; i <= 5; i++)
        {
            setup.Pointer.MoveTo(UiEventTestSupport.Screen(0, -80 + i * 20));
            setup.Frame();
        }
        // The drag starts where it crossed the threshold, at the first move.
        Assert.Equal(80, content.AnchoredPosition.Y, 2);
        setup.Pointer.Release();
        setup.Frame();
        var speed = scroll.Velocity.Y;
        // The drag moved 20 units a frame, about 1200 a second if 30 frames are half a second. The
        // range allows a lower measured speed but not a halved one.
        Assert.InRange(speed, 600, 1300);
        var before = content.AnchoredPosition.Y;
        setup.Ui.Engine.Frames(30);
        var afterHalfSecond = content.AnchoredPosition.Y;
        Assert.True(afterHalfSecond > before + 50);
        Assert.True(scroll.Velocity.Y < speed * 0.5f);
        setup.Ui.Engine.Frames(600);
        // Exactly zero, not merely small: the glide has to end, not fade for ever.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The content may not slip back, and 800 is the bottom of its travel.
        Assert.InRange(content.AnchoredPosition.Y, afterHalfSecond, 800);
    }

    [Fact]
    public void Past_the_edge_an_elastic_view_springs_back_and_a_clamped_one_stops()
    {
        using var setup = new UiEventTestSupport();
        var (elastic, content) = ScrollView(setup.Ui, MovementType.Elastic);
        // Without inertia the release adds no glide, so only the spring can move the content
        // afterwards.
        elastic.Inertia = false;
        setup.Pointer.Press(UiEventTestSupport.Screen(0, 0));
        setup.Frame();
        setup.Pointer.MoveTo(UiEventTestSupport.Screen(0, -20));
        setup.Frame();
        // The drag starts at the earlier move, which leaves 100 units of pull. A view without
        // resistance would reach -100, just outside the range below.
        setup.Pointer.MoveTo(UiEventTestSupport.Screen(0, -120));
        setup.Frame();
        // Pulled down past the top: the rubber band gives less than the pointer moved.
        Assert.InRange(content.AnchoredPosition.Y, -99, -10);
        setup.Pointer.Release();
        setup.Frame();
        setup.Ui.Engine.Frames(120);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(1, elastic.VerticalNormalizedPosition, 3);

        // The same view goes on as a clamped one, now placed at its bottom end, and is dragged
        // past that end.
        elastic.MovementType = MovementType.Clamped;
        elastic.VerticalNormalizedPosition = 0;
        Assert.Equal(800, content.AnchoredPosition.Y, 2);
        setup.Pointer.Press(UiEventTestSupport.Screen(0, 0));
        setup.Frame();
        setup.Pointer.MoveTo(UiEventTestSupport.Screen(0, 20));
        setup.Frame();
        setup.Pointer.MoveTo(UiEventTestSupport.Screen(0, 120));
        setup.Frame();
        Assert.Equal(800, content.AnchoredPosition.Y, 2);
        setup.Pointer.Release();
        setup.Frame();
        // The pointer was left at 120, outside the view's half height of 100, and must be over the
        // view for the wheel to reach it.
        setup.Pointer.MoveTo(UiEventTestSupport.Screen(0, 0));
        setup.Pointer.Scroll(new Vector2(0, 1));
        setup.Frame();
        // One step of the wheel moves the content one unit towards the top.
        Assert.Equal(799, content.AnchoredPosition.Y, 2);
    }
}

