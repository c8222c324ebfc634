/*
 * Checks which of two nested scroll views follows a drag. Build puts a vertical list with
 * NestedScrollRect inside a horizontal pager, and the test drags from the middle at a given angle,
 * then reads both content positions.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class NestedScrollRectTests
{
    /// <summary>A vertical list inside a horizontal pager: the pager's view holds a wide content, the list sits in it.</summary>
    static (ScrollRect Outer, ScrollRect Inner) Build(UiStage ui)
    {
        var outer = new ListStage(ui, new Vector2(400, 400), new Vector2(10, 10), vertical: false, name: "Pager");
        outer.Content.SizeDelta = new Vector2(1200, 400);
        var inner = new ListStage(ui, new Vector2(200, 300), new Vector2(10, 10), vertical: true, name: "Rows", parent: outer.Content, at: new Vector2(200, -200));
        var rect = (RectTransform)inner.View.Transform;
        // Anchored to the top left corner of the content, (200, -200) is the middle of the pager's
        // first 400 by 400 page, so a drag from the centre starts on the inner list.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(200, -200);
        inner.Content.SizeDelta = new Vector2(200, 1000);
        inner.View.AddComponent<NestedScrollRect>();
        return (outer.Scroll, inner.Scroll);
    }

    [Theory]
    [InlineData(30, 0, 86.6)]
    [InlineData(90, -100, 0)]
    [InlineData(160, 0, -94)]
    public void A_drag_goes_to_the_view_along_its_direction_and_both_are_enabled_after(float degreesFromUp, float outerX, float innerY)
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var (outer, inner) = Build(ui);
        var radians = float.DegreesToRadians(degreesFromUp);
        // Sideways drags go left, so that the pager turns toward its next page.
        var way = new Vector2(degreesFromUp == 90 ? -1 : MathF.Sin(radians), MathF.Cos(radians)) * 100;
        var centre = UiStage.Screen(0, 0);
        ui.Drag(centre, centre + way, steps: 5);
        Assert.Equal(outerX, outer.Content!.AnchoredPosition.X, 1);
        Assert.Equal(innerY, inner.Content!.AnchoredPosition.Y, 1);
        Assert.True(outer.Enabled && inner.Enabled);
    }
}
