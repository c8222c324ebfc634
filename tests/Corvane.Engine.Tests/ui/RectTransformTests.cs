/*
 * Checks how a RectTransform turns anchors, pivot, size delta and anchored position into a
 * rectangle and a local position. Each test builds a canvas through UiTestSupport, adds rectangles
 * under it or loads them from JSON, then compares Rect, LocalPosition and AnchoredPosition with
 * numbers worked out by hand. Rect is measured from the object's own pivot, while LocalPosition is
 * measured from the parent's pivot, so expected values often add the two. The canvas tests also
 * need CanvasUpdates.Run before a changed scale can be read.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class RectTransformTests
{
    // Parent 200 x 100 with its pivot in the centre, so its rectangle is (-100, -50) to (100, 50).
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Cases => new()
    {
        // anchor min, anchor max, pivot, size delta, anchored position -> rect, local position
        { new(0.5f), new(0.5f), new(0.5f), new(40, 20), new(0, 0), new Rect(-20, -10, 40, 20), new(0, 0) },
        { new(0, 0), new(0, 0), new(0, 0), new(40, 20), new(5, 5), new Rect(0, 0, 40, 20), new(-95, -45) },
        { new(0, 0), new(1, 1), new(0.5f), new(0, 0), new(0, 0), new Rect(-100, -50, 200, 100), new(0, 0) },
        { new(0, 0), new(1, 1), new(0.5f), new(-20, -10), new(0, 0), new Rect(-90, -45, 180, 90), new(0, 0) },
        { new(1, 1), new(1, 1), new(1, 1), new(30, 30), new(-10, -10), new Rect(-30, -30, 30, 30), new(90, 40) },
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0), new(-40, 16), new(0, 0), new Rect(-80, 0, 160, 16), new(0, 0) },
        { new(0, 0), new(0, 0), new(0.5f), new(-5, 0), new(0, 0), new Rect(2.5f, 0, -5, 0), new(-100, -50) },
    };

    /// <summary>
    /// The size is the anchor span plus the size delta, and the place is the anchor point plus the
    /// anchored position. In the sixth case the anchors span 200 x 0, so a delta of (-40, 16) gives
    /// 160 x 16, and the pivot (0.5, 0) puts the rectangle at x -80, y 0. The last case keeps a
    /// negative width as it is: -0.5 times -5 gives an x of 2.5 with a width of -5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_give_the_rectangle_and_place(Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 anchored, Rect expectedRect, Vector2 expectedLocal)
    {
        using var ui = new UiTestSupport();
        var parent = (RectTransform)ui.Add("Parent", Vector2.Zero, new Vector2(200, 100)).Transform;
        var child = (RectTransform)ui.Add("Child", Vector2.Zero, Vector2.Zero, parent).Transform;
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.Pivot = pivot;
        child.SizeDelta = size;
        // Set last, because it is measured from a point that the anchors and the pivot decide.
        child.AnchoredPosition = anchored;
        Assert.Equal(expectedRect, child.Rect);
        // In the fifth case the anchor is the parent's corner (100, 50), and the offset of (-10,
        // -10) brings the pivot to (90, 40).
        Assert.Equal(expectedLocal, new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
        Assert.Equal(anchored, child.AnchoredPosition);
    }

    [Fact]
    public void Stretched_children_follow_a_parent_that_resizes_and_keep_their_offsets()
    {
        using var ui = new UiTestSupport();
        var parent = (RectTransform)ui.Add("Parent", Vector2.Zero, new Vector2(200, 100)).Transform;
        var child = (RectTransform)ui.Add("Child", Vector2.Zero, Vector2.Zero, parent).Transform;
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        // Offsets run from each anchor corner to the matching corner of the rectangle, so positive
        // values at the minimum and negative ones at the maximum shrink it: 200 - 10 - 10 = 180
        // wide and 100 - 5 - 5 = 90 high.
        child.OffsetMin = new Vector2(10, 5);
        child.OffsetMax = new Vector2(-10, -5);
        Assert.Equal(new Rect(-90, -45, 180, 90), child.Rect);
        var grandchild = (RectTransform)ui.Add("Corner", Vector2.Zero, new Vector2(10, 10), child).Transform;
        grandchild.AnchorMin = grandchild.AnchorMax = Vector2.One;
        grandchild.AnchoredPosition = new Vector2(-5, -5);

        // Only the parent is written to; the child and the grandchild must give new values with no
        // call on either of them.
        parent.SizeDelta = new Vector2(400, 300);

        // The parent now starts at (-200, -150), so insets of 10 and 5 give (-190, -145) and a
        // size of 380 x 290.
        Assert.Equal(new Rect(-190, -145, 380, 290), child.Rect);
        Assert.Equal(new Vector2(10, 5), child.OffsetMin);
        Assert.Equal(new Vector2(-10, -5), child.OffsetMax);
        Assert.Equal(new Vector2(-5, -5), grandchild.AnchoredPosition);
        // The child's upper right corner is now (190, 145), and the anchored offset of (-5, -5)
        // from it gives (185, 140).
        Assert.Equal(new Vector2(185, 140), new Vector2(grandchild.LocalPosition.X, grandchild.LocalPosition.Y));
    }

    [Fact]
    public void The_overlay_canvas_is_the_screen_and_screen_points_map_to_local_points()
    {
        using var ui = new UiTestSupport(800, 600);
        // The canvas centre is screen point (400, 300), so the box is centred on (500, 350) and
        // reaches 20 to each side and 10 up and down.
        var box = (RectTransform)ui.Add("Box", new Vector2(100, 50), new Vector2(40, 20)).Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        box.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, diagonally opposite.
        Assert.Equal(new Vector3(480, 340, 0), corners[0]);
        Assert.Equal(new Vector3(520, 360, 0), corners[2]);
        // The local point is counted from the pivot in the box's centre: (510, 345) minus (500,
        // 350) is (10, -5).
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, new Vector2(510, 345), null, out var local));
        Assert.Equal(new Vector2(10, -5), local);
        // The left edge is at x = 480, so these two points lie one pixel inside and one pixel
        // outside it.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(box, new Vector2(481, 341), null));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(box, new Vector2(479, 341), null));
    }

    /// <summary>
    /// With a reference of 800 x 600, a 1600 x 600 screen has a width ratio of 2 and a height ratio
    /// of 1. A match of 0 takes the first, 1 takes the second, and 0.5 gives their geometric mean,
    /// the square root of 2. The physical mode divides the 96 dpi that UiTestSupport sets by 72.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.ConstantPixelSize, 1600, 1200, 0f, 1f)]
    [InlineData(ScaleMode.ScaleWithScreenSize, 1600, 1200, 0f, 2f)]
    [InlineData(ScaleMode.ScaleWithScreenSize, 1600, 600, 0f, 2f)]
    [InlineData(ScaleMode.ScaleWithScreenSize, 1600, 600, 1f, 1f)]
    [InlineData(ScaleMode.ScaleWithScreenSize, 1600, 600, 0.5f, 1.41421356f)]
    [InlineData(ScaleMode.ConstantPhysicalSize, 800, 600, 0f, 96f / 72f)]
    public void The_scaler_sets_the_canvas_scale_and_the_canvas_fits_the_screen(ScaleMode mode, int width, int height, float match, float expected)
    {
        using var ui = new UiTestSupport(width, height);
        var scaler = ui.CanvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = mode;
        scaler.ReferenceResolution = new Vector2(800, 600);
        scaler.MatchWidthOrHeight = match;
        // UiTestSupport has already updated the canvas once without a scaler, so another run is
        // needed for the scale to take effect.
        CanvasUpdates.Run();
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        // The root is sized in canvas units, so a larger scale makes it smaller: 1600 pixels at
        // scale 2 are 800 units. Its position stays in pixels, at the middle of the screen.
        Assert.Equal(width / expected, ui.Root.Rect.Width, 2);
        Assert.Equal(new Vector3(width / 2f, height / 2f, 0), ui.Root.Position);
    }

    [Fact]
    public void A_loaded_rectangle_is_placed_by_its_anchored_position_once_its_anchors_are_set()
    {
        using var ui = new UiTestSupport();
        // A track 220 wide; a fill stretched over its first 30% and a handle at 30% give no "position", a corner
        // badge gives its offset from the lower-left anchor.
        var json = """
            { "name": "Track", "transform": { "type": "RectTransform", "fields": { "sizeDelta": [220, 12] } },
              "children": [
                { "name": "Fill", "transform": { "type": "RectTransform", "fields": {
                    "anchorMin": [0, 0], "anchorMax": [0.3, 1], "sizeDelta": [0, 0] } } },
                { "name": "Handle", "transform": { "type": "RectTransform", "fields": {
                    "anchorMin": [0.3, 0], "anchorMax": [0.3, 1], "sizeDelta": [24, 0] } } },
                { "name": "Badge", "position": [5, 5, -1], "transform": { "type": "RectTransform", "fields": {
                    "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "sizeDelta": [10, 10] } } } ] }
            """u8;
        var (roots, _) = ObjectBuilder.Build([ObjectParser.Template(json)], (_, _, _) => null, namedRoots: false);
        var track = roots[0].Transform;

        // Edges in the track's space: left, bottom, right, top.
        Vector4 Edges(string name)
        {
            // Adding the local position to the rectangle's edges is enough here because none of
            // the children is rotated or scaled.
            var rect = (RectTransform)track.Find(name)!;
            var r = rect.Rect;
            var at = new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y);
            return new Vector4(at.X + r.X, at.Y + r.Y, at.X + r.XMax, at.Y + r.YMax);
        }

        // The track spans -110 to 110, and 30% of 220 is 66, so the fill ends at -44. The handle
        // is centred on that same x with a width of 24, and the badge starts 5 in from the corner
        // (-110, -6).
        Assert.Equal(new Vector4(-110, -6, -44, 6), Edges("Fill"));
        Assert.Equal(new Vector4(-56, -6, -32, 6), Edges("Handle"));
        Assert.Equal(new Vector4(-105, -1, -95, 9), Edges("Badge"));
        // Anchors decide only x and y; the z of the loaded position is kept.
        Assert.Equal(-1, track.Find("Badge")!.LocalPosition.Z);
        // The fill's pivot lies at x -77 in the track, yet its anchored position is zero because
        // it is counted from the anchors.
        Assert.Equal(Vector2.Zero, ((RectTransform)track.Find("Fill")!).AnchoredPosition);
        // The track was built as a root of its own, outside the canvas, so the test removes it
        // itself.
        roots[0].DestroyNow();
    }

    [Fact]
    public void A_stretched_copy_placed_under_a_parent_keeps_its_anchored_places_and_its_children_follow()
    {
        using var ui = new UiTestSupport();
        var screen = (RectTransform)ui.Add("Screen", Vector2.Zero, new Vector2(1280, 720)).Transform;
        // Built alone, the panel has no parent rectangle: it is 0 x 0, and its bar sits 90 above that bottom.
        var json = """
            { "name": "Panel", "transform": { "type": "RectTransform", "fields": {
                "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] } },
              "children": [
                { "name": "Bar", "position": [0, 90, 0], "transform": { "type": "RectTransform", "fields": {
                    "anchorMin": [0.5, 0], "anchorMax": [0.5, 0], "sizeDelta": [900, 80] } } } ] }
            """u8;
        var (roots, _) = ObjectBuilder.Build([ObjectParser.Template(json)], (_, _, _) => null, namedRoots: false);
        var panel = (RectTransform)roots[0].Transform;

        // With keepWorld false the anchored values are kept and the places follow from the new
        // parent; the panel then stretches from 0 x 0 to the full 1280 x 720.
        panel.SetParent(screen, keepWorld: false);

        var bar = (RectTransform)panel.Find("Bar")!;
        Assert.Equal(new Rect(-640, -360, 1280, 720), panel.Rect);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        Assert.Equal(new Vector2(0, 90), bar.AnchoredPosition);
        // The bar is anchored to the panel's bottom edge, which moved from 0 to -360, so its local
        // y changes while its anchored position stays (0, 90).
        Assert.Equal(-360 + 90, bar.LocalPosition.Y);
    }
}
