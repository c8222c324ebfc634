/*
 * Checks where layout groups place and size their children, and when a layout is worked out again.
 * Each test builds a parent with a layout component and its children, calls CanvasUpdates.Run to
 * apply the layout, and then reads the rectangles. Child edges are found by adding LocalPosition
 * to an edge of Rect, which holds wherever the child's pivot is. Parents are centred on their own
 * origin, so their edges lie at half their size.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class LayoutTests
{
    // Children asking min / preferred / flexible widths; the rects they get in a 300-wide row with padding 10 and spacing 5.
    public static TheoryData<float, bool, float[][], Rect[]> Rows => new()
    {
        // width, force expand, children (min, preferred, flexible) -> child rects (x from the group's left, width)
        { 300, false, [[20, 50, -1], [20, 50, -1]], [new(10, 0, 50, 0), new(65, 0, 50, 0)] },
        { 300, true, [[20, 50, -1], [20, 50, -1]], [new(10, 0, 137.5f, 0), new(152.5f, 0, 137.5f, 0)] },
        { 300, false, [[20, 50, 1], [20, 50, 3]], [new(10, 0, 93.75f, 0), new(108.75f, 0, 181.25f, 0)] },
        // Too narrow for the preferred sizes: between min and preferred.
        { 85, false, [[20, 50, -1], [20, 50, -1]], [new(10, 0, 30, 0), new(45, 0, 30, 0)] },
        { 40, false, [[20, 50, -1], [20, 50, -1]], [new(10, 0, 20, 0), new(35, 0, 20, 0)] },
    };

    /// <summary>
    /// At width 300, padding and spacing leave 275. Preferred sizes take 100 of it, and the spare
    /// 175 is unused, split evenly (87.5 each) when expanding, or split 1 to 3 (43.75 and 131.25).
    /// At 85 there are 60 left, a third of the way from the minimum total of 40 to the preferred
    /// 100, so each child gets 20 + 30 / 3 = 30. At 40 only 15 are left, and the children keep
    /// their minimum and overflow.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_horizontal_group_shares_its_width_by_min_preferred_and_flexible_sizes(float width, bool expand, float[][] children, Rect[] expected)
    {
        using var ui = new UiTestSupport();
        var row = ui.Add("Row", Vector2.Zero, new(width, 40));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 0, 0);
        group.Spacing = 5;
        group.ChildForceExpandWidth = expand;
        group.ChildForceExpandHeight = false;
        // Height is left alone, so that only the sharing of widths is under test.
        group.ChildControlHeight = false;
        var items = children.Select((c, i) =>
        {
            var element = ui.Add<LayoutElement>($"C{i}", Vector2.Zero, new(10, 10), row.Transform);
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (c[0], c[1], c[2]);
            return (RectTransform)element.Transform;
        }).ToArray();

        CanvasUpdates.Run();

        // Expected positions count from the row's left edge, while local positions count from its
        // centre.
        var left = -width / 2;
        for (var i = 0; i < items.Length; i++)
        {
            Assert.Equal(expected[i].X, items[i].LocalPosition.X + items[i].Rect.X - left, 3);
            Assert.Equal(expected[i].Width, items[i].Rect.Width, 3);
        }
    }

    [Fact]
    public void A_vertical_group_stacks_from_the_top_and_aligns_children_it_does_not_size()
    {
        using var ui = new UiTestSupport();
        var column = ui.Add("Column", Vector2.Zero, new(100, 300));
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 10, 0);
        group.Spacing = 4;
        // The group may neither resize the children nor spread them out, so they keep their sizes
        // and only the alignment and spacing place them.
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.UpperRight;
        var a = (RectTransform)ui.Add("A", Vector2.Zero, new(40, 20), column.Transform).Transform;
        var b = (RectTransform)ui.Add("B", Vector2.Zero, new(60, 30), column.Transform).Transform;

        CanvasUpdates.Run();

        // Tops at 150 - 10 and 150 - 10 - 20 - 4; right edges at the column's right (50).
        Assert.Equal(140, a.LocalPosition.Y + a.Rect.YMax, 3);
        Assert.Equal(116, b.LocalPosition.Y + b.Rect.YMax, 3);
        Assert.Equal(50, a.LocalPosition.X + a.Rect.XMax, 3);
        Assert.Equal(50, b.LocalPosition.X + b.Rect.XMax, 3);
    }

    /// <summary>
    /// The expected numbers are x and y pairs, one per cell. Three cells of 30 with two gaps of 5
    /// need 100 of the 110 units and a fourth would need 135, so the flexible grid wraps after
    /// three, and the next row starts 20 + 5 lower. From the upper right, the first cell is at 35,
    /// not 80: the order is mirrored within the block of two columns, and the block stays at the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, GridCorner.UpperLeft, new[] { 0f, 0f, 35f, 0f, 70f, 0f, 0f, -25f })]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.UpperLeft, new[] { 0f, 0f, 35f, 0f, 0f, -25f, 35f, -25f })]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridCorner.UpperRight, new[] { 35f, 0f, 0f, 0f, 35f, -25f, 0f, -25f })]
    public void A_grid_fills_cells_from_its_start_corner(GridConstraint constraint, int count, GridCorner corner, float[] expected)
    {
        using var ui = new UiTestSupport();
        var grid = ui.Add("Grid", Vector2.Zero, new(110, 200));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(30, 20);
        layout.Spacing = new Vector2(5, 5);
        layout.Constraint = constraint;
        layout.ConstraintCount = count;
        layout.StartCorner = corner;
        var cells = Enumerable.Range(0, 4).Select(i => (RectTransform)ui.Add($"Cell{i}", Vector2.Zero, Vector2.Zero, grid.Transform).Transform).ToArray();

        CanvasUpdates.Run();

        for (var i = 0; i < 4; i++)
        {
            // Top-left corner of each cell relative to the grid's top left.
            Assert.Equal(expected[i * 2], cells[i].LocalPosition.X + cells[i].Rect.X + 55, 3);
            // Half the grid's height is 100 and half its width 55, which moves the origin from the
            // centre to the top-left corner.
            Assert.Equal(expected[i * 2 + 1], cells[i].LocalPosition.Y + cells[i].Rect.YMax - 100, 3);
            Assert.Equal(new Vector2(30, 20), cells[i].Rect.Size);
        }
    }

    [Fact]
    public void A_fitter_sizes_a_text_to_its_preferred_size_and_layout_is_rebuilt_only_when_marked()
    {
        using var ui = new UiTestSupport();
        var text = ui.Add<Text>("Label", Vector2.Zero, new(10, 10));
        text.Value = "Fit around me";
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var fitter = text.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        CanvasUpdates.Run();
        var rect = (RectTransform)text.Transform;
        Assert.Equal(text.PreferredWidth, rect.Rect.Width, 3);
        Assert.Equal(text.PreferredHeight, rect.Rect.Height, 3);
        // The rectangle started 10 wide, so this shows that the fitter really grew it and that the
        // preferred width is not trivially small.
        Assert.True(rect.Rect.Width > 50);

        // The counter is static and also includes earlier rebuilds, so only its change from here
        // is compared.
        var rebuilds = LayoutRebuilder.Rebuilds;
        // Nothing was changed since the last update, so this one must not rebuild any layout.
        CanvasUpdates.Run();
        Assert.Equal(rebuilds, LayoutRebuilder.Rebuilds);
        text.Value = "Fit around me, and more";
        CanvasUpdates.Run();
        // One changed text costs exactly one rebuild, although both width and height are fitted.
        Assert.Equal(rebuilds + 1, LayoutRebuilder.Rebuilds);
        Assert.Equal(text.PreferredWidth, rect.Rect.Width, 3);
    }
}
