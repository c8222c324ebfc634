/*
 * Checks on fixed numbers which indexes a vertical list binds, first when shown and then after one
 * drag. Make wires the list to a log of bind calls, which the test clears in between so that only
 * the drag's bindings remain.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class UICircularScrollViewTests
{
    static (UICircularScrollView List, ListStage Stage, List<(string Name, int Index)> Calls) Make(UiStage ui, e_Direction direction,
        Vector2 view, Vector2 cell, int row = 1, float spacing = 0)
    {
        var stage = new ListStage(ui, view, cell, direction == e_Direction.Vertical);
        var list = stage.View.AddComponent<UICircularScrollView>();
        list.m_Direction = direction;
        list.m_Row = row;
        list.m_Spacing = spacing;
        var calls = new List<(string, int)>();
        list.Init((cellObject, index) => calls.Add((cellObject.Name, index)));
        return (list, stage, calls);
    }

    [Fact]
    public void A_real_drag_binds_the_cells_that_come_into_view()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var (list, stage, calls) = Make(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100));
        list.ShowList(50);
        // Cell 3 starts at 300, right on the bottom edge of the view, and is bound as well.
        Assert.Equal(new[] { 0, 1, 2, 3 }, calls.Select(call => call.Index));
        calls.Clear();
        stage.DragBy(new Vector2(0, 250));
        Assert.Equal(250, stage.Content.AnchoredPosition.Y, 2);
        // Scrolled by 250, the view covers 250 to 550, so cells 2 and 3 stay bound and only 4 and
        // 5 are new.
        Assert.Equal(new[] { 4, 5 }, calls.Select(call => call.Index));
        Assert.Equal(new[] { "2", "3", "4", "5" }, stage.Shown().Select(cell => cell.Name).Order());
    }
}
