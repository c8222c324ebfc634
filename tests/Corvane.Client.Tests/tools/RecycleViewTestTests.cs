/*
 * Drives the RecycleViewTest component through real interface frames and checks what its lists
 * show. The one test builds three list stages, gives their templates a Text1 label and hands
 * views, button and target index to the driver before the first frame runs. Shown then reads the
 * labels of active cells, so the labels from Numbered must exist first. A simulated click finally
 * covers the way from the button to both scroll positions.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class RecycleViewTestTests
{
    static SceneObject Numbered(UiStage ui, SceneObject cell)
    {
        ui.Add("Text1", Vector2.Zero, new Vector2(40, 20), cell.Transform).AddComponent<Text>();
        return cell;
    }

    /// <summary>The numbers that the active children of a list's content show, in their order.</summary>
    static IEnumerable<string> Shown(ListStage stage) =>
        Enumerable.Range(0, stage.Content.ChildCount).Select(stage.Content.GetChild).Where(cell => cell.SceneObject.ActiveSelf)
            .Select(cell => cell.Find("Text1")!.SceneObject.GetComponent<Text>()!.Value);

    [Fact]
    public void Before_its_first_frame_it_numbers_both_lists_and_the_groups_and_its_button_jumps_both_lists()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var vertical = new ListStage(ui, new Vector2(100, 300), new Vector2(100, 100), vertical: true, name: "Vertical");
        var horizontal = new ListStage(ui, new Vector2(300, 100), new Vector2(100, 100), vertical: false, name: "Horizontal");
        var groups = new ListStage(ui, new Vector2(200, 300), new Vector2(200, 40), vertical: true, name: "Groups");
        Numbered(ui, vertical.Template);
        Numbered(ui, horizontal.Template);
        Numbered(ui, groups.Template);
        Numbered(ui, Lists.Header(ui, groups, new Vector2(200, 30)));
        var jump = ui.Add("Jump", new Vector2(0, -250), new Vector2(80, 30));
        jump.AddComponent<Image>();
        var driver = ui.Add("Driver", Vector2.Zero, Vector2.One).AddComponent<RecycleViewTest>();
        driver.VerticalScroll = vertical.View.AddComponent<RecycleView>();
        driver.HorizontalScroll = horizontal.View.AddComponent<RecycleView>();
        driver.HorizontalScroll.dir = E_Direction.Horizontal;
        // With no spacing, a cell's offset is its index times 100, which the sizes and positions
        // below rely on.
        foreach (var list in new[] { driver.VerticalScroll, driver.HorizontalScroll }) list.squareSpacing = 0;
        driver.ExpandScroll = groups.View.AddComponent<ExpandableView>();
        driver.goToIndexBtn = jump.AddComponent<Button>();
        driver.gotoIndex = 500;

        ui.Frame();
        // Sorted, because the test does not fix the child order of the cells. A 300 long view
        // holds three cells of 100, and a fourth is active too.
        Assert.Equal(["0", "1", "2", "3"], Shown(vertical).Order());
        Assert.Equal(100_000, vertical.Content.SizeDelta.Y);
        Assert.Equal(["0", "1", "2", "3"], Shown(horizontal).Order());
        Assert.Equal(["Btn : 1", "Btn : 2", "Btn : 3", "Btn : 4"], Shown(groups).Order());

        var button = UiStage.Screen(0, -250);
        ui.Frame(input => input.MouseButton(0, true, button));
        ui.Frame(input => input.MouseButton(0, false, button));
        // Index 500 times 100 gives 50,000; the horizontal content moves left, hence the minus
        // sign.
        Assert.Equal(50_000, vertical.Content.AnchoredPosition.Y);
        Assert.Equal(-50_000, horizontal.Content.AnchoredPosition.X);
        ui.Frame();
        Assert.Contains("500", Shown(vertical));
    }
}
