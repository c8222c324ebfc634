/*
 * Checks which graphics a pointer ray finds and which events the event system sends, in what order
 * and to which object. Most tests place boxes carrying an EventJournal, issue pointer input, run a
 * frame, and compare setup.Take() with the full expected list, so a missing, extra or misplaced
 * event fails the test. Take also empties the journal, which lets a test check one stage of a
 * gesture at a time. The ray test asks RaycastAll directly and needs no pointer input.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class EventSystemTests
{
    /// <summary>
    /// The journal sits on the same object as the image, so events that hit the box are logged
    /// under its name.
    /// </summary>
    static Image Box(UiTestSupport ui, string name, Vector2 at, Vector2 size, Transform? parent = null)
    {
        var image = ui.Add<Image>(name, at, size, parent);
        image.SceneObject.AddComponent<EventJournal>();
        return image;
    }

    [Fact]
    public void Rays_find_the_topmost_graphic_first_and_the_filters_let_rays_through()
    {
        using var setup = new UiEventTestSupport();
        var ui = setup.Ui;
        var back = Box(ui, "Back", Vector2.Zero, new(200, 200));
        var front = Box(ui, "Front", Vector2.Zero, new(100, 100));
        // Drawn first but sorted above the rest by its own canvas.
        var popup = ui.Add("Popup", Vector2.Zero, new(20, 20));
        popup.Transform.SetAsFirstSibling();
        var popupCanvas = popup.AddComponent<Canvas>();
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortingOrder = 3;
        var top = popup.AddComponent<Image>();
        var hits = new List<RaycastResult>();
        // One list serves every query. The shorter results further down hold only because
        // RaycastAll replaces what the list contained.
        string[] Names(Vector2 p)
        {
            setup.Events.RaycastAll(p, hits);
            return hits.Select(h => h.SceneObject!.Name).ToArray();
        }

        Assert.Equal(["Popup", "Front", "Back"], Names(new Vector2(400, 300)));
        // At 80 from the centre the point is outside Front, which ends at 50, but inside Back,
        // which ends at 100.
        Assert.Equal(["Back"], Names(UiEventTestSupport.Screen(80, 0)));

        top.RaycastTarget = false;
        Assert.Equal(["Front", "Back"], Names(new Vector2(400, 300)));

        var group = front.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Assert.Equal(["Back"], Names(new Vector2(400, 300)));
        // Switched back on, or Front would stay out of the alpha checks that follow.
        group.BlocksRaycasts = true;

        // Left half transparent: the alpha threshold lets rays through there.
        var texture = UiTestSupport.SolidTexture(4, 4);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 2; x++) texture.SetPixel(x, y, Color.Clear);
        front.Sprite = new Sprite(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f));
        front.AlphaHitTestMinimumThreshold = 0.5f;
        // Front spans -50 to 50, so -30 falls at 0.2 of the texture, in a clear column, and 30 at
        // 0.8, in a solid one. Both points miss the popup.
        Assert.Equal(["Back"], Names(UiEventTestSupport.Screen(-30, 0)));
        Assert.Equal(["Front", "Back"], Names(UiEventTestSupport.Screen(30, 0)));

        // A clip hides what lies outside it from rays as it does from sight.
        back.SceneObject.AddComponent<RectMask2D>();
        // Spans 120 to 180, wholly beyond Back's edge at 100. The ray at 150 would hit it if the
        // clip did not apply to rays.
        var outside = Box(ui, "Outside", new(150, 0), new(60, 60), back.Transform);
        Assert.Equal(["Back"], Names(UiEventTestSupport.Screen(95, 0)));
        Assert.Empty(Names(UiEventTestSupport.Screen(150, 0)));
        Assert.True(outside.IsAlive);
    }

    [Fact]
    public void A_hovering_pointer_over_an_unchanged_canvas_allocates_nothing()
    {
        using var setup = new UiEventTestSupport();
        for (var i = 0; i < 20; i++) Box(setup.Ui, $"B{i}", new(i * 10 - 100, 0), new(30, 30));
        setup.Pointer.MoveTo(UiEventTestSupport.Screen(0, 0));
        // Two frames run first, so that the canvas build, the enter event and the growth of any
        // buffers are over before counting starts.
        setup.Frame();
        setup.Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Process is called directly instead of Frame, so only the event system's work falls
        // between the two readings.
        for (var i = 0; i < 20; i++) setup.Events.Process();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_click()
    {
        // With hovers off the pointer is gone once it is released, which is why the expected list
        // ends with an exit.
        using var setup = new UiEventTestSupport(hovers: false);
        Box(setup.Ui, "Button", Vector2.Zero, new(100, 100));
        setup.Pointer.Press(UiEventTestSupport.Screen(0, 0));
        setup.Pointer.Release();
        setup.Frame();
        Assert.Equal(["Button:enter", "Button:down", "Button:potential", "Button:up", "Button:click", "Button:exit"], setup.Take());
    }

    [Fact]
    public void A_drag_begins_only_past_the_threshold_and_ends_with_a_drop_instead_of_a_click()
    {
        using var setup = new UiEventTestSupport();
        Box(setup.Ui, "Source", new(-100, 0), new(100, 100));
        Box(setup.Ui, "Target", new(100, 0), new(100, 100));
        setup.Events.PixelDragThreshold = 10;
        setup.Pointer.Press(UiEventTestSupport.Screen(-100, 0));
        setup.Frame();
        // Six pixels from the press, below the threshold of 10, so no drag event may appear yet.
        setup.Pointer.MoveTo(UiEventTestSupport.Screen(-94, 0));
        setup.Frame();
        Assert.Equal(["Source:enter", "Source:down", "Source:potential"], setup.Take());
        // Eleven pixels from the press but only five from the last position: the threshold is
        // measured from where the press began.
        setup.Pointer.MoveTo(UiEventTestSupport.Screen(-89, 0));
        setup.Frame();
        Assert.Equal(["Source:begin", "Source:drag"], setup.Take());
        setup.Pointer.MoveTo(UiEventTestSupport.Screen(100, 0));
        setup.Frame();
        setup.Pointer.Release();
        setup.Frame();
        // Hover changes come before the drag event of the same frame. On release the source gets
        // its up, then the target its drop, then the source its end, and no click is sent.
        Assert.Equal(["Source:exit", "Target:enter", "Source:drag", "Source:up", "Target:drop", "Source:end"], setup.Take());
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_up_the_hierarchy()
    {
        using var setup = new UiEventTestSupport();
        var panel = setup.Ui.Add("Panel", Vector2.Zero, new(300, 300));
        panel.AddComponent<EventJournal>();
        var middle = setup.Ui.Add("Middle", Vector2.Zero, new(100, 100), panel.Transform);
        // The ray hits the icon, but neither it nor its parent has a handler, so each event climbs
        // two levels to the panel. The panel has no graphic and could not be hit itself.
        setup.Ui.Add<Image>("Icon", Vector2.Zero, new(50, 50), middle.Transform);
        setup.Pointer.Press(UiEventTestSupport.Screen(0, 0));
        setup.Pointer.Release();
        setup.Pointer.Scroll(new Vector2(0, 2));
        setup.Frame();
        Assert.Equal(["Panel:enter", "Panel:down", "Panel:potential", "Panel:up", "Panel:click", "Panel:scroll 2"], setup.Take());
    }

    [Fact]
    public void Pressing_a_control_selects_it_and_pressing_elsewhere_deselects_it()
    {
        using var setup = new UiEventTestSupport();
        var button = Box(setup.Ui, "Button", new(-100, 0), new(50, 50)).SceneObject.AddComponent<Button>();
        Box(setup.Ui, "Plain", new(100, 0), new(50, 50));
        setup.Pointer.Press(UiEventTestSupport.Screen(-100, 0));
        setup.Pointer.Release();
        setup.Frame();
        Assert.Same(button.SceneObject, setup.Events.CurrentSelected);
        Assert.Equal(SelectionState.Selected, button.CurrentState);
        // Discards the events of the first press, so that the deselect found below must come from
        // the second.
        setup.Take();
        setup.Pointer.Press(UiEventTestSupport.Screen(100, 0));
        setup.Pointer.Release();
        setup.Frame();
        Assert.Null(setup.Events.CurrentSelected);
        Assert.Contains("Button:deselect", setup.Take());
    }

    [Fact]
    public void A_handler_that_destroys_its_own_object_ends_the_gesture_quietly()
    {
        using var setup = new UiEventTestSupport();
        var doomed = setup.Ui.Add<Image>("Doomed", Vector2.Zero, new(100, 100));
        doomed.SceneObject.AddComponent<SelfDestroyingJournal>();
        setup.Pointer.Press(UiEventTestSupport.Screen(0, 0));
        setup.Pointer.Release();
        setup.Frame();
        Assert.False(doomed.IsAlive);
        // Pressed again where the object used to be. The expected list holds just one round of
        // events, with no exit, so nothing may reach the destroyed object.
        setup.Pointer.Press(UiEventTestSupport.Screen(0, 0));
        setup.Pointer.Release();
        setup.Frame();
        Assert.Equal(["Doomed:enter", "Doomed:down", "Doomed:potential", "Doomed:up", "Doomed:click"], setup.Take());
        Assert.Empty(setup.Ui.Engine.Errors);
        // The destroyed image must be gone from what the canvas draws as well.
        Assert.Empty(setup.Ui.DrawList.Graphics);
    }
}
