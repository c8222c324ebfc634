/*
 * Tests a looped list that reuses a small ring of cells for many rows. LoopStage builds the scroll
 * view, registers a script callback and starts the list; the tests then drag, scroll or select and
 * compare cell positions, the container's height and the reports collected since the last Take.
 * Since Take empties the journal, a test calls it once beforehand to drop reports it does not want
 * to see.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class RVLoopDragTests
{
    /// <summary>
    /// A vertical looped list: a 300 x 500 viewport centred in its scroll view, cells 100 high with no spacing, and a
    /// container whose top edge is its pivot and lies on the viewport's top. The script hears "cell:row:tag".
    /// </summary>
    sealed class LoopStage : IDisposable
    {
        public LoopStage(TestClient client, int rows, bool toggles = false)
        {
            Ui = new UiStage(client);
            var root = Ui.Add("Loop", Vector2.Zero, new Vector2(300, 500));
            Mask = Ui.Add("Mask", Vector2.Zero, new Vector2(300, 500), root.Transform);
            Mask.AddComponent<Image>();
            Mask.AddComponent<RectMask2D>();
            Container = (RectTransform)Ui.Add("Container", Vector2.Zero, new Vector2(300, 500), Mask.Transform).Transform;
            // Cell positions are measured from the container's pivot, so with the pivot on the top
            // edge they run downwards from zero: the first 100-high cell has its centre at -50.
            Container.AnchorMin = Container.AnchorMax = Container.Pivot = new Vector2(0.5f, 1);
            Container.AnchoredPosition = Vector2.Zero;
            var template = Ui.Add("Row", Vector2.Zero, new Vector2(300, 100), root.Transform);
            template.AddComponent<Image>().Color = new Color(0.7f, 0.4f, 0.3f, 1);
            var rect = (RectTransform)template.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            var part = (RectTransform)Ui.Add("Part", Vector2.Zero, new Vector2(280, 80), template.Transform).Transform;
            part.AnchorMin = part.AnchorMax = new Vector2(0.5f, 0.5f);
            if (toggles) template.AddComponent<Toggle>();
            template.SetActive(false);
            Scroll = root.AddComponent<RVScrollRect>();
            Scroll.Viewport = (RectTransform)Mask.Transform;
            Scroll.Content = Container;
            Scroll.Horizontal = false;
            // Without inertia and edge limits the container moves by just the dragged distance,
            // which the expected positions depend on.
            Scroll.Inertia = false;
            Scroll.MovementType = MovementType.Unrestricted;
            List = root.AddComponent<RVLoopDrag>();
            List.arrangeType = ArrangeType.Vertical;
            List.mask = Mask;
            List.container = Container.SceneObject;
            List.ListHasToggle = toggles;
            List.LoadPrefab(template);
            Scripts.State["list"] = List;
            // The callback must be registered before SetmaxIndex below, which already sends the
            // Start reports. It looks up both tables by name on each call, so Take can swap in new
            // ones.
            Scripts.Run("""
                reports, cells = {}, {}
                list:AddUpdItemInfo(function(cell, row, tag)
                    reports[#reports + 1] = row .. ":" .. tag
                    cells[#cells + 1] = cell
                end)
                """);
            List.SetmaxIndex(rows);
            // The names follow the child order at the start, when child i shows row i + 1. They
            // let a test follow one cell after it has been given another row.
            for (var i = 0; i < Container.ChildCount; i++) Container.GetChild(i).SceneObject.Name = "c" + i;
        }

        public UiStage Ui { get; }

        public SceneObject Mask { get; }

        public RectTransform Container { get; }

        public RVScrollRect Scroll { get; }

        public RVLoopDrag List { get; }

        /// <summary>
        /// Initialised before the constructor's body runs, which already uses it.
        /// </summary>
        public TestScripts Scripts { get; } = new();

        /// <summary>The reports since the last call, as "cell:row:tag".</summary>
        public List<string> Take()
        {
            // The two tables are filled in step, so entry i of one belongs to entry i of the
            // other; both are read before they are emptied. The cell's name is looked up now, not
            // when the report was made.
            var reports = ((Corvane.Lua.LuaTable)Scripts.State["reports"]!).ToArray();
            var cells = ((Corvane.Lua.LuaTable)Scripts.State["cells"]!).ToArray();
            Scripts.Run("reports, cells = {}, {}");
            return reports.Select((report, i) => ((SceneObject)cells[i]!).Name + ":" + report).ToList();
        }

        public float CellY(int cell) => Container.GetChild(cell).LocalPosition.Y;

        /// <summary>
        /// A positive distance pulls the content up, towards later rows; a negative one pulls it
        /// back down.
        /// </summary>
        public void Drag(float up) => Ui.Drag(UiStage.Screen(0, 0), UiStage.Screen(0, up), steps: 4);

        /// <summary>
        /// Only the scripts belong to the stage. The client is the test's own, declared earlier and
        /// so disposed after the stage.
        /// </summary>
        public void Dispose() => Scripts.Dispose();
    }

    [Fact]
    public void The_start_position_lays_out_a_ring_one_view_and_three_cells_long()
    {
        using var client = new TestClient();
        using var stage = new LoopStage(client, rows: 100);
        // Five cells of 100 fill the 500-high view, and three spare ones make 8.
        Assert.Equal(8, stage.List.ChildCount);
        Assert.Equal(Enumerable.Range(0, 8).Select(k => -50f - 100 * k), Enumerable.Range(0, 8).Select(stage.CellY));
        Assert.Equal(800, stage.Container.SizeDelta.Y);
        Assert.Equal(350, stage.List.extents);
        // Reports come before the cells get their names here, so only rows and tags are compared.
        Assert.Equal(Enumerable.Range(1, 8).Select(row => row + ":Start"), stage.Take().Select(report => report[(report.IndexOf(':') + 1)..]));
    }

    [Fact]
    public void Dragging_carries_cells_across_both_ways_and_the_next_fixed_step_settles()
    {
        using var client = new TestClient();
        using var stage = new LoopStage(client, rows: 100);
        stage.Take();
        stage.Drag(160);
        // Cell 0 started with its centre 200 above the view's centre and is now 360 above, beyond
        // the extents of 350, while cell 1 has only reached 260. Cell 0 therefore moves down by
        // the ring's length of 800, from -50 to -850.
        Assert.Equal(-850, stage.CellY(0));
        // The height grows to reach the lowest cell: row 9 ends at 900.
        Assert.Equal(900, stage.Container.SizeDelta.Y);
        var reports = stage.Take();
        // Cell 0 held row 1 and the ring has 8 cells, so its next row is 9.
        Assert.Equal("c0:9:Warp", reports.First(report => report.EndsWith("Warp", StringComparison.Ordinal)));
        // The first fixed step after a movement reports every bound cell again, once.
        stage.Container.AnchoredPosition += new Vector2(0, 5);
        stage.Ui.Frames(1);
        stage.Take();
        // Reports of the frame before were thrown away, so the eight counted here come from this
        // frame alone.
        stage.Ui.Frames(1);
        Assert.Equal(8, stage.Take().Count(report => report.EndsWith("Stop", StringComparison.Ordinal)));
        // With no further movement the settling must not repeat.
        stage.Ui.Frames(2);
        Assert.Empty(stage.Take());
        // Together with the 160 and the 5 from before, the container is now 260 up. That lifts
        // cell 1 from 100 to 360 above the view's centre, so it crosses over as well and the
        // height becomes 1000.
        stage.Drag(95);
        Assert.Equal(1000, stage.Container.SizeDelta.Y);
        stage.Take();
        stage.Drag(-30);
        // Cell 1 has gone back up by 800, from -950 to -150, and holds row 2 again; the height
        // shrinks with it.
        Assert.Equal(-150, stage.CellY(1));
        Assert.Equal(900, stage.Container.SizeDelta.Y);
        Assert.Contains("c1:2:Warp", stage.Take());
    }

    [Fact]
    public void Fewer_rows_than_cells_hide_the_rest_and_never_wrap()
    {
        using var client = new TestClient();
        using var stage = new LoopStage(client, rows: 5);
        Assert.Equal(Enumerable.Range(1, 5).Select(row => row + ":Start"), stage.Take().Select(report => report[(report.IndexOf(':') + 1)..]));
        // The ring still has its 8 cells, but the three without a row are inactive.
        Assert.Equal([true, true, true, true, true, false, false, false], Enumerable.Range(0, 8).Select(i => stage.Container.GetChild(i).SceneObject.ActiveSelf));
        Assert.Equal(500, stage.Container.SizeDelta.Y);
        // In a long list a pull of 300 would carry cells across, as 160 did above; with five rows
        // there is no further row for them to take.
        stage.Drag(300);
        stage.Drag(-450);
        Assert.DoesNotContain(stage.Take(), report => report.EndsWith("Warp", StringComparison.Ordinal));
    }

    [Fact]
    public void The_wheel_is_only_reported_and_a_second_start_subscribes_once()
    {
        using var client = new TestClient();
        using var stage = new LoopStage(client, rows: 100);
        stage.Scripts.State["scroll"] = stage.Scroll;
        stage.Scripts.Run("scroll:AddOnScrollListener(function(view, delta) wheel = delta.y end)");
        // The wheel's delta reaches the script unchanged, and the container stays where it was.
        stage.Ui.Wheel(UiStage.Screen(0, 0), new Vector2(0, -3));
        Assert.Equal(-3, stage.Scripts.Get<double>("wheel"));
        Assert.Equal(0, stage.Container.AnchoredPosition.Y);
        // The list was already started by the stage. A second subscription would make it handle
        // the same movement twice.
        stage.List.SetStartPosition();
        Assert.Equal(1, stage.Scroll.OnValueChanged.RuntimeListenerCount);
        Assert.Equal(1, stage.Scroll.onEndDrag.RuntimeListenerCount);
    }

    /// <summary>Any row but the last moves the parts below it down; the last row of a short list lifts itself and all above.</summary>
    [Theory]
    [InlineData(100, 4, new[] { 0, 0, 0, 0, -120, -120, -120, -120 })]
    [InlineData(8, 8, new[] { 120, 120, 120, 120, 120, 120, 120, 120 })]
    public void A_selected_row_moves_the_parts_of_its_neighbours_aside(int rows, int selected, int[] parts)
    {
        using var client = new TestClient();
        using var stage = new LoopStage(client, rows);
        // Names the child that is moved aside. It has to be set before the selection; the cells
        // themselves keep their places in the ring.
        stage.List.SetChildName("Part");
        // Rows count from 1 and children from 0, so before any scrolling row 4 is found on child
        // 3.
        stage.List.SetToggleIndex(selected, stage.Container.GetChild(selected - 1).SceneObject);
        Assert.Equal(parts.Select(p => (float)p), Enumerable.Range(0, 8).Select(i => ((RectTransform)stage.Container.GetChild(i).Find("Part")!).AnchoredPosition.Y));
        stage.List.ForceResetAll();
        // -1 stands for no selected row.
        Assert.Equal(-1, stage.List.ToggleIndex);
    }

    /// <summary>
    /// Row 50 comes to the top at (50 - 1) * 100 = 4900, and the ring holds rows 49 to 56, one of
    /// them above the view. Row 99 would need 9800, but 100 rows in a 500-high view end at 9500, so
    /// the ring holds the last eight rows, 93 to 100.
    /// </summary>
    [Theory]
    [InlineData(50, 4900, 49)]
    [InlineData(99, 9500, 93)]
    public void Returning_to_a_row_scrolls_to_it_and_settles_the_ring_around_it(int row, float scrolled, int firstStop)
    {
        using var client = new TestClient();
        using var stage = new LoopStage(client, rows: 100);
        stage.Take();
        stage.List.OnPanelBack(row, 100);
        Assert.Equal(scrolled, stage.Container.AnchoredPosition.Y);
        // Cells need not report in row order, so the rows are sorted first. Comparing the whole
        // sequence also rules out a missing or doubled report.
        Assert.Equal(Enumerable.Range(firstStop, 8), stage.Take().Select(report => int.Parse(report.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture)).Order());
    }

    /// <summary>
    /// One difference lies on either side of the tolerance; the limit itself is left untested.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0005, true)]
    [InlineData(0, 0.002, false)]
    public void Dequals_allows_a_thousandth(double a, double b, bool equal) => Assert.Equal(equal, RVLoopDrag.Dequals(a, b));
}
