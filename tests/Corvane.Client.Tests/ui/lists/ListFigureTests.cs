/*
 * Checks the layout and behaviour of several recycling list views: circular, tip, paged,
 * accordion, recycle and grid lists. Each figure is an entry in one dictionary, keyed by a
 * sentence that doubles as the test's name, and the theory runs it on a fresh client and stage. A
 * figure builds its list through the Lists helpers, shows a count, scrolls or drags, then compares
 * positions, sizes and the recorded callbacks. Scroll changes made directly on the content need a
 * frame before the list reacts.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

/// <summary>The worked figures of the lists, one row each: a list is built, driven, and its numbers compared.</summary>
public sealed class ListFigureTests
{
    /// <summary>
    /// A new entry becomes a test by itself, since the names are read from the keys. Keys must
    /// differ: a repeated one would silently replace the earlier figure.
    /// </summary>
    static readonly Dictionary<string, Action<UiStage>> Figures = new()
    {
        ["a 3-across grid of 100 x 50 cells 10 apart puts cell 4 at (110, -60) and 7 items in 180 units"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(330, 120), new Vector2(100, 50), row: 3, spacing: 10);
            made.List.ShowList(7);
            Assert.Equal(180, made.Stage.Content.SizeDelta.Y);
            Assert.Equal(new Vector2(110, -60), Anchored(made.Calls.Last(call => call.Index == 4).Cell));
        },
        ["an empty list fills the view, calls nobody and hides both arrows"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 50), configure: list =>
            {
                list.m_PointingFirstArrow = ui.Add("First", new Vector2(0, 200), new Vector2(10, 10));
                list.m_PointingEndArrow = ui.Add("End", new Vector2(0, -200), new Vector2(10, 10));
            });
            made.List.ShowList(0);
            Assert.Empty(made.Calls);
            // With no cells the content still takes the view's height of 300 instead of shrinking
            // to 0.
            Assert.Equal(300, made.Stage.Content.SizeDelta.Y);
            Assert.False(made.List.m_PointingFirstArrow!.ActiveSelf);
            Assert.False(made.List.m_PointingEndArrow!.ActiveSelf);
        },
        ["a content less than 10 units longer than the view hides both arrows"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 50), configure: list =>
            {
                list.m_PointingFirstArrow = ui.Add("First", new Vector2(0, 200), new Vector2(10, 10));
                list.m_PointingEndArrow = ui.Add("End", new Vector2(0, -200), new Vector2(10, 10));
            });
            // Six cells of 50 just fill the 300-high view; twelve make 600, so there is something
            // to scroll to.
            made.List.ShowList(6);
            ui.Frames(1);
            Assert.False(made.List.m_PointingFirstArrow!.ActiveSelf || made.List.m_PointingEndArrow!.ActiveSelf);
            made.List.ShowList(12);
            // At the top (normalized 1) only the end arrow says there is more.
            Assert.Equal((false, true), (made.List.m_PointingFirstArrow!.ActiveSelf, made.List.m_PointingEndArrow!.ActiveSelf));
        },
        ["the same count twice keeps the scroll and calls back again; a new count goes back to the start"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100));
            made.List.ShowList(30);
            // The argument counts from 1, so 5 scrolls to (5 - 1) × 100 = 400. The view then spans
            // 400 to 700: cells 4 to 6 fill it, and 3 and 7 only touch its edges.
            made.List.JumpPosFromZero(5);
            made.Calls.Clear();
            made.List.ShowList(30);
            Assert.Equal(400, made.Stage.Content.AnchoredPosition.Y);
            // Cells that touch the view's edges count as in view.
            Assert.Equal([3, 4, 5, 6, 7], made.Calls.Select(call => call.Index));
            made.List.ShowList(31);
            Assert.Equal(0, made.Stage.Content.AnchoredPosition.Y);
        },
        ["shrinking parks the cells past the new count"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100));
            made.List.ShowList(30);
            made.List.ShowList(2);
            // The names are sorted because the order in which cells are reused does not matter
            // here.
            Assert.Equal(["0", "1"], made.Stage.Shown().Select(cell => cell.Name).Order());
        },
        ["a loop of 5 lays out 15 cells, starts at cell 5 and binds cell 7 to item 2"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100),
                configure: list => list.m_IsLoopMode = true);
            made.List.ShowList(5);
            // The 5 items are laid out three times, 15 × 100 units, and the view starts on the
            // middle copy at 500. Cell 7 lies at -700 and shows item 7 mod 5 = 2.
            Assert.Equal(1500, made.Stage.Content.SizeDelta.Y);
            Assert.Equal(500, made.Stage.Content.AnchoredPosition.Y);
            var seventh = made.Stage.Shown().Single(cell => Anchored(cell) == new Vector2(0, -700));
            // A cell object can be bound more than once, so its latest call tells what it shows
            // now.
            Assert.Equal(2, made.Calls.Last(call => call.Cell == seventh).Index);
        },
        ["a cell limit of 0 reads 4, and the throttle then refreshes a quarter cell on"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100), configure: list =>
            {
                list.m_CellLimit = 0;
                list.m_UseRefreshLimit = true;
            });
            Assert.Equal(4, made.List.m_CellLimit);
            made.List.ShowList(30);
            // Lets the time limit run out after the first show, so that distance alone decides the
            // next refresh.
            ui.Frames(20);
            made.Calls.Clear();
            // 26 units after 0.3 s refreshes at once: past a quarter cell, and the time limit has passed.
            made.Stage.Content.AnchoredPosition = new Vector2(0, 126);
            ui.Frames(1);
            // At 126 the view spans 126 to 426. Cells 1 to 3 are already bound from the first
            // show, so cell 4 is the one new call.
            Assert.Equal([4], made.Calls.Select(call => call.Index));
        },
        ["with the throttle on, a small move waits for the deferred check half the time limit later"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100),
                configure: list => list.m_UseRefreshLimit = true);
            made.List.ShowList(30);
            ui.Frames(20);
            // 95 units refresh at once (past a third of a cell, and 0.2 s on); 15 more within 0.2 s wait.
            made.Stage.Content.AnchoredPosition = new Vector2(0, 95);
            ui.Frames(1);
            made.Calls.Clear();
            // At 95 the view ended at 395 and needed no new cell; at 110 it ends at 410 and needs
            // cell 4. The move of 15 is too small and too soon to refresh, so that call must come
            // later.
            made.Stage.Content.AnchoredPosition = new Vector2(0, 110);
            ui.Frames(1);
            Assert.Empty(made.Calls);
            ui.Frames(6);
            Assert.Equal([4], made.Calls.Select(call => call.Index));
        },
        ["a drag in scale mode snaps the nearest cell into the focus slot, enlarges it and reports it"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100), configure: list =>
            {
                list.m_IsScaleMode = true;
                list.m_ScaleIndex = 1;
                list.m_ScaleValue = 1.5f;
            });
            var focused = new List<int>();
            made.List.SetScaleIndexFunc(focused.Add);
            made.List.ShowList(30);
            ui.Frames(1);
            Assert.False(made.Stage.Scroll.Inertia);
            // A drag to 130 is nearer to 100 than to 200, so the list settles at 100. Slots count
            // from 1, so slot 1 is the top one; it holds the cell named "1", which is reported as
            // 2 because the callback counts from 1 as well.
            made.Stage.DragBy(new Vector2(0, 130));
            Assert.Equal(100, made.Stage.Content.AnchoredPosition.Y);
            Assert.Equal([2], focused);
            var scales = made.Stage.Shown().ToDictionary(cell => cell.Name, cell => cell.Transform.LocalScale.X);
            Assert.Equal(1.5f, scales["1"]);
            Assert.All(scales.Where(pair => pair.Key != "1"), pair => Assert.Equal(1, pair.Value));
        },
        ["a loop dragged out of its middle copy is put back by one whole copy"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100),
                configure: list => list.m_IsLoopMode = true);
            made.List.ShowList(5);
            // The drag takes the content from 500 to 300, above the middle copy, so one copy of 5
            // × 100 is added and the same items stay in view at 800.
            made.Stage.DragBy(new Vector2(0, -200));
            Assert.Equal(800, made.Stage.Content.AnchoredPosition.Y);
        },
        ["a tip list hooks one button to each cell and rebuilds every cell on each later show"] = ui =>
        {
            var tips = ui.Add("Tips", Vector2.Zero, new Vector2(100, 80));
            var made = Lists.MakeCircular<ExpandTipsCircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100),
                configure: list => list.m_ExpandTips = tips);
            made.List.ShowList(10);
            // While no cell is open the tips object is parked far outside the view.
            Assert.Equal(UIUtils.Faraway, ((RectTransform)tips.Transform).AnchoredPosition);
            made.Calls.Clear();
            made.List.ShowList(10);
            Assert.Equal([0, 1, 2, 3], made.Calls.Select(call => call.Index));
            // Two shows have run by now, so a single button on each shown cell proves that the
            // second show did not add another.
            Assert.All(made.Stage.Shown(), cell => Assert.Single(cell.GetComponents<Button>()));
        },
        ["JumpPos(1) stays, JumpPosFromZero(1) goes to the start"] = ui =>
        {
            var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Horizontal, new Vector2(300, 100), new Vector2(100, 100));
            made.List.ShowList(30);
            // A scroll of 250 is between two cells, so any jump to a cell's start would show.
            made.Stage.Content.AnchoredPosition = new Vector2(-250, 0);
            made.List.JumpPos(1);
            Assert.Equal(-250, made.Stage.Content.AnchoredPosition.X);
            made.List.JumpPosFromZero(1);
            Assert.Equal(0, made.Stage.Content.AnchoredPosition.X);
        },
        ["a rebind with the index a cell already carries keeps its name"] = ui =>
        {
            var cell = new UICircularScrollView.CellInfo();
            cell.SetObj(ui.Add("7", Vector2.Zero, Vector2.One));
            // The number is set directly, without renaming, so that SetNum(7) meets an index the
            // cell already has and must leave the name "kept" alone.
            cell.num = 7;
            cell.obj!.Name = "kept";
            cell.SetNum(7);
            Assert.Equal("kept", cell.obj.Name);
            cell.SetExpandNum(2, 5);
            Assert.Equal("2-5", cell.obj.Name);
        },
        ["four closed groups of 40-high headers 10 apart make a 250-high content and bind no cell"] = ui =>
        {
            var made = Lists.MakeAccordion(ui, new Vector2(200, 600), new Vector2(100, 100), headerHeight: 40, spacing: 10);
            made.List.ShowList("3|2|5|8");
            // The height is (4 + 1) × (40 + 10), room for one header more than there are groups;
            // two groups make 150 in the same way.
            Assert.Equal(250, made.Stage.Content.SizeDelta.Y);
            // A header is announced without a cell, and its group number counts from 1.
            Assert.All(made.Fills, fill => Assert.Null(fill.Cell));
            Assert.Equal([1, 2, 3, 4], made.Fills.Select(fill => fill.Group));
        },
        ["opening group 2 moves headers 3 and 4 down by 220; closing moves them back"] = ui =>
        {
            var made = Lists.MakeAccordion(ui, new Vector2(200, 600), new Vector2(100, 100), headerHeight: 40, spacing: 10);
            made.List.ShowList("3|2|5|8");
            var third = HeaderAt(made, 2);
            var fourth = HeaderAt(made, 3);
            var before = (Anchored(third).Y, Anchored(fourth).Y);
            // The click counts groups from 1 while HeaderAt counts from 0, so headers 3 and 4 are
            // found as 2 and 3. Group 2 has two cells of 100 + 10, hence the 220.
            made.List.OnClickExpand(2);
            Assert.Equal((before.Item1 - 220, before.Item2 - 220), (Anchored(third).Y, Anchored(fourth).Y));
            Assert.Equal(250 + 220, made.Stage.Content.SizeDelta.Y);
            made.List.OnClickExpand(2);
            Assert.Equal(before, (Anchored(third).Y, Anchored(fourth).Y));
        },
        ["with 3 across, two groups of 4 take 2 lines each, so the second header starts below 2 lines"] = ui =>
        {
            var made = Lists.MakeAccordion(ui, new Vector2(330, 600), new Vector2(100, 100), headerHeight: 40, spacing: 10, row: 3, expanded: true);
            made.List.ShowList("4|4");
            // Above the second header lie the first header (40), two gaps of 10 and two lines of
            // 110, since 4 items at 3 across need a second line: 280 in all.
            Assert.Equal(-(40 + 10 * 2 + 110 * 2), Anchored(HeaderAt(made, 1)).Y);
        },
        ["a second show with as many groups keeps their states, with another number they start afresh"] = ui =>
        {
            var made = Lists.MakeAccordion(ui, new Vector2(200, 900), new Vector2(100, 100), headerHeight: 40, spacing: 10);
            made.List.ShowList("3|2");
            made.List.OnClickExpand(1);
            made.List.ShowList("3|2");
            // Cells are named group-item, with the group counted from 0, so group 1's three cells
            // start with "0-".
            Assert.Equal(3, made.Stage.Shown().Count(cell => cell.Name.StartsWith("0-", StringComparison.Ordinal)));
            // Mended: the content follows the open group, so its cells can all be scrolled to.
            Assert.Equal(150 + 330, made.Stage.Content.SizeDelta.Y);
            made.List.ShowList("3|2|1");
            // Headers have plain numbers for names, so a dash would mean that a group was still
            // open.
            Assert.DoesNotContain(made.Stage.Shown(), cell => cell.Name.Contains('-'));
        },
        ["a paged list of 5 cells, one a page, has the pages 0, 0.25, 0.5, 0.75 and 1, once each however often shown"] = ui =>
        {
            var made = Lists.MakeCircular<FlipPageCircularScrollView>(ui, e_Direction.Horizontal, new Vector2(100, 100), new Vector2(100, 100));
            var icons = ui.Add("m_ObjNavigation", Vector2.Zero, new Vector2(100, 20), made.Stage.View.Transform);
            made.List.m_IsOpenNavIcon = true;
            made.List.m_ObjNavigation = icons.Transform;
            // Shown twice on purpose: pages or icons added again would make the lists below
            // longer. Page k of 5 lies at k / 4.
            made.List.ShowList(5);
            made.List.ShowList(5);
            Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], made.List.PageValues);
            // One icon a cell, 5 apart and centred, reused on the second show.
            Assert.Equal([-10f, -5, 0, 5, 10], Enumerable.Range(0, icons.Transform.ChildCount).Select(i => icons.Transform.GetChild(i).LocalPosition.X));
        },
        ["a drag that ends past the page by any amount turns exactly one page"] = ui =>
        {
            var pages = new List<int>();
            var made = Lists.MakeCircular<FlipPageCircularScrollView>(ui, e_Direction.Horizontal, new Vector2(100, 100), new Vector2(100, 100));
            // The page callback is set before the first show, which itself reports page 1.
            made.List.Init(null, pages.Add);
            made.List.ShowList(5);
            // The drag covers 3.3 pages, yet the list moves on by one. NowIndex counts from 0 and
            // the callback from 1, so they give 1 and 2 for the same page.
            made.Stage.DragBy(new Vector2(-330, 0));
            Assert.Equal(1, made.List.NowIndex);
            Assert.Equal([1, 2], pages);
            // The turn is animated, so it gets time to settle on 1 / 4 before the position is
            // read.
            ui.Frames(120);
            Assert.Equal(0.25f, made.Stage.Scroll.HorizontalNormalizedPosition, 2);
        },
        ["spacing (0, 0) spaces the recycle view's cells 5 apart both ways; (4, 8) leaves squareSpacing 0"] = ui =>
        {
            var square = Lists.MakeRecycle<RecycleView>(ui, E_Direction.Vertical, new Vector2(300, 300), new Vector2(50, 50), row: 2);
            square.List.ShowList(4);
            Assert.Equal(new Vector3(55, -55, 0), square.Calls.Single(call => call.Index == 3).Cell.Transform.LocalPosition);
            // The two parts of this spacing differ, so no single value can stand for both and
            // squareSpacing reads 0.
            var apart = Lists.MakeRecycle<RecycleView>(ui, E_Direction.Vertical, new Vector2(300, 300), new Vector2(50, 50), configure: list => list.Spacing = new Vector2(4, 8));
            Assert.Equal(0, apart.List.squareSpacing);
        },
        ["the recycle view's first cell is named 0, reported as 0 and indexed 1; a jump to 8 of 10 starts the view at 6"] = ui =>
        {
            var made = Lists.MakeRecycle<RecycleView>(ui, E_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100),
                configure: list => list.squareSpacing = 0);
            made.List.ShowList(10);
            var first = made.Calls[0];
            Assert.Equal(("0", 0, 1), (first.Cell.Name, first.Index, made.List.GetCellIndex(first.Cell)));
            Assert.Equal([0, 1, 2, 3], made.Calls.Select(call => call.Index));
            // Ten cells of 100 in a 300-high view can scroll to 700, so the 600 comes from the
            // jump itself and not from the end of the content.
            made.List.GoToCellPos(8);
            Assert.Equal(600, made.Stage.Content.AnchoredPosition.Y);
        },
        ["repeated shows add the recycle view's padding once"] = ui =>
        {
            var made = Lists.MakeRecycle<RecycleView>(ui, E_Direction.Vertical, new Vector2(300, 300), new Vector2(100, 100), configure: list => list.paddingLeft = 20);
            // The width must stay at 300 + 20 after three shows; adding the padding each time
            // would make it 360.
            made.List.ShowList(3);
            made.List.ShowList(3);
            made.List.ShowList(4);
            Assert.Equal(320, made.Stage.Content.SizeDelta.X);
        },
        ["a 3-column grid of 100 cells 10 apart in a 600-high view keeps 24 cells; item 4 at (110, -115), item 0 at (0, -5)"] = ui =>
        {
            var made = Lists.MakeGrid(ui, new Vector2(330, 600), new Vector2(100, 100), new Vector2(10, 10), columns: 3, count: 40);
            Assert.Equal(7, made.List.maxRedCount);
            // The grid keeps one line more than maxRedCount, (7 + 1) × 3 = 24 cells. Inactive ones
            // are searched too, and one component found under the content is not counted.
            Assert.Equal(24, made.Stage.Content.SceneObject.GetComponentsInChildren<DynamicInfinityItem>(includeInactive: true).Length - 1);
            ui.Frames(1);
            Assert.Equal(new Vector2(110, -115), Anchored(CellShowing(made, 4).SceneObject));
            // Lines are 110 apart and the first starts half a gap, 5 units, below the top.
            Assert.Equal(new Vector2(0, -5), Anchored(CellShowing(made, 0).SceneObject));
        },
        ["10 grid items make a 495-high content that does not scroll in a 600-high view"] = ui =>
        {
            var made = Lists.MakeGrid(ui, new Vector2(330, 600), new Vector2(100, 100), new Vector2(10, 10), columns: 3, count: 10);
            // Ten items at 3 across need 4 lines of 110, which is 440; the content is 55 longer
            // and still fits the 600-high view, so scrolling is switched off.
            Assert.Equal(495, made.Stage.Content.SizeDelta.Y);
            Assert.False(made.Stage.Scroll.Vertical);
        },
        ["a grid cell rebound to an item already shown calls only the init callback"] = ui =>
        {
            var made = Lists.MakeGrid(ui, new Vector2(330, 200), new Vector2(100, 100), new Vector2(10, 10), columns: 3, count: 60);
            var inits = new List<int>();
            var updates = new List<int>();
            made.List.SetInitClickItem(null, cell => inits.Add(((IncludeData)cell.GetData()!).index));
            // The handler is set on inactive cells as well, since scrolling may bring those into
            // use.
            foreach (var cell in made.Stage.Content.SceneObject.GetComponentsInChildren<DynamicInfinityItem>(includeInactive: true))
                cell.OnUpdateDataHandler = item => updates.Add(((IncludeData)item.GetData()!).index);
            ui.Frames(1);
            Assert.Contains(0, inits);
            Assert.DoesNotContain(0, updates);
            made.Stage.Content.AnchoredPosition = new Vector2(0, 1000);
            ui.Frames(1);
            Assert.Contains(30, updates);
        },
        ["after a grid deletion the other items keep their indices and move up"] = ui =>
        {
            var made = Lists.MakeGrid(ui, new Vector2(330, 600), new Vector2(100, 100), new Vector2(10, 10), columns: 3, count: 10);
            // The deletion goes by the item's key: 1001 belongs to the item with index 1, so slot
            // 1 then shows the item whose index is still 2.
            made.List.DelCellData(1001);
            ui.Frames(1);
            var second = CellShowing(made, 1);
            Assert.Equal(2, ((IncludeData)second.GetData()!).index);
            Assert.Equal(new Vector2(110, -5), Anchored(second.SceneObject));
            // No item has this key, so the count stays at the 9 left by the first deletion.
            made.List.DelCellData(99);
            Assert.Equal(9, made.List.GetDataCount());
        },
    };

    public static TheoryData<string> Names => new(Figures.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Figure(string name)
    {
        // The dictionary is static but holds just the functions, so figures share no lists or
        // stages and can run in any order.
        using var client = new TestClient();
        Figures[name](new UiStage(client));
        // Catches errors the client recorded during a figure even when its numbers came out right.
        Assert.Empty(client.Errors);
    }

    static Vector2 Anchored(SceneObject cell) => ((RectTransform)cell.Transform).AnchoredPosition;

    /// <summary>
    /// The group counts from 0 here. The button and the "background" child tell a header from other
    /// shown objects with the same name, and Single fails the test if there is not exactly one
    /// match.
    /// </summary>
    static SceneObject HeaderAt(Lists.Accordion made, int group) =>
        made.Stage.Shown().Single(cell => cell.Name == group.ToString(System.Globalization.CultureInfo.InvariantCulture) && cell.GetComponent<Button>() is not null && cell.Transform.Find("background") is not null);

    /// <summary>
    /// Looks a cell up by the slot it fills, not by the item it shows; the two differ after a
    /// deletion. Inactive cells are left out, and a cell without a slot does not match.
    /// </summary>
    static DynamicInfinityItem CellShowing(Lists.Grid made, int index) =>
        made.Stage.Content.SceneObject.GetComponentsInChildren<DynamicInfinityItem>().Single(cell => cell.GetDRect()?.Index == index);
}
