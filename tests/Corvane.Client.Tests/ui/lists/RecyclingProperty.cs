/*
 * Drives recycling lists with generated input and compares what they show with positions worked
 * out afresh from cell size, gaps and padding. The theory builds one adapter per kind through
 * Make, Take turns each step into pointer input or a call on that adapter, and after two frames
 * the adapter's Check does the comparison. Where an adapter keeps its own model, such as a count
 * or the open groups, it has to change together with the matching call on the list. The geometry
 * in Check and Position repeats numbers given in the constructors, so those must be edited as a
 * pair.
 */
using System.Numerics;
using CsCheck;

namespace Corvane.Client.Tests;

/// <summary>
/// One property for every recycling list: after any seeded run of wheel turns, real drags, jumps, count changes and
/// group toggles, exactly the cells that overlap the view are bound, each to its own index, no object is bound twice,
/// and the number of cell objects stays within what one view can show.
/// </summary>
public sealed class RecyclingProperty
{
    /// <summary>One step of a run: what is done, and a number that says how far or to what.</summary>
    public readonly record struct Step(int Kind, int Value);

    /// <summary>
    /// Both ends of each range are included, so kinds run from 0 to 4 and values from 0 to 999.
    /// Take and the adapters fold the value into the range an action needs, which lets one
    /// generator serve every list.
    /// </summary>
    static readonly Gen<Step[]> Runs = Gen.Select(Gen.Int[0, 4], Gen.Int[0, 999], (kind, value) => new Step(kind, value)).Array[1, 12];

    /// <summary>A list under test: how it takes each step, and a check of its bound cells against the geometry.</summary>
    interface IListUnderTest
    {
        ListStage Stage { get; }

        void Show(int count);

        void Jump(int value);

        /// <summary>
        /// Adapters without groups use this step for other work: a call to UpdateList, which must
        /// leave the bindings right, or one more jump in the grid.
        /// </summary>
        void Toggle(int value);

        /// <summary>
        /// Runs after every step, so it must only read the list and never move it or change its
        /// data.
        /// </summary>
        void Check();
    }

    [Theory]
    [InlineData("circular vertical")]
    [InlineData("circular horizontal grid")]
    [InlineData("circular loop")]
    [InlineData("accordion")]
    [InlineData("recycle accordion")]
    [InlineData("recycle view")]
    [InlineData("recycle view grid")]
    [InlineData("infinite grid")]
    public void Cells_in_view_are_bound_once_to_their_own_index(string kind) =>
        Runs.Sample(steps =>
        {
            // Each run gets a new client, stage and list, because steps leave scroll and bindings
            // behind and CsCheck runs shorter inputs again when it shrinks a failure.
            using var client = new TestClient();
            var ui = new UiStage(client);
            var list = Make(kind, ui);
            foreach (var step in steps)
            {
                Take(list, step);
                ui.Frames(2);
                list.Check();
            }
        }, iter: 25, threads: 1, seed: "0N0XIzNsQ0O2");

    static void Take(IListUnderTest list, Step step)
    {
        var stage = list.Stage;
        var centre = ((RectTransform)stage.View.Transform).Position;
        var at = new Vector2(centre.X, centre.Y);
        // Folds the value into -10 to 10, so both directions and a movement of zero occur: 25
        // gives 25 % 21 - 10 = -6, which as a drag is -138 units.
        var signed = step.Value % 21 - 10;
        switch (step.Kind)
        {
            case 0:
                // The same amount goes on both axes, so one step serves vertical and horizontal
                // lists alike.
                stage.Ui.Wheel(at, new Vector2(signed, signed));
                break;
            case 1:
                stage.Ui.Drag(at, at + (stage.Scroll.Vertical ? new Vector2(0, signed * 23) : new Vector2(signed * 23, 0)), steps: 3);
                break;
            case 2:
                list.Jump(step.Value);
                break;
            case 3:
                // Counts run from 0 to 59, so a run can empty a list and fill it again.
                list.Show(step.Value % 60);
                break;
            default:
                list.Toggle(step.Value);
                break;
        }
    }

    /// <summary>
    /// The last arm takes "infinite grid" and also any name without an arm of its own, so a new
    /// InlineData entry needs its arm here or it quietly tests the grid.
    /// </summary>
    static IListUnderTest Make(string kind, UiStage ui) => kind switch
    {
        "circular vertical" => new CircularUnderTest(ui, e_Direction.Vertical, row: 1, loop: false),
        "circular horizontal grid" => new CircularUnderTest(ui, e_Direction.Horizontal, row: 2, loop: false),
        "circular loop" => new CircularUnderTest(ui, e_Direction.Vertical, row: 1, loop: true),
        "accordion" => new AccordionUnderTest(ui),
        "recycle accordion" => new ExpandableUnderTest(ui),
        "recycle view" => new RecycleUnderTest(ui, row: 1),
        "recycle view grid" => new RecycleUnderTest(ui, row: 3),
        _ => new GridUnderTest(ui),
    };

    /// <summary>
    /// Callers work out the limit from view and cell size, never from the item count, so a list
    /// that makes one object per item fails once it is long enough.
    /// </summary>
    static void AssertBounded(int objects, int most) => Assert.True(objects <= most, $"{objects} cell objects for at most {most} cells in view");

    sealed class CircularUnderTest : IListUnderTest
    {
        readonly Lists.Circular<UICircularScrollView> made;
        readonly Vector2 cell = new(80, 45);
        readonly float spacing = 7;
        readonly int row;
        int count;

        public CircularUnderTest(UiStage ui, e_Direction direction, int row, bool loop)
        {
            this.row = row;
            made = Lists.MakeCircular<UICircularScrollView>(ui, direction, new Vector2(200, 230), cell, row, spacing, list => list.m_IsLoopMode = loop);
            made.Stage.Scroll.ScrollSensitivity = 37;
            // Fills the list before the first step, so that a run opening with a wheel turn or a
            // drag has something to move.
            Show(40);
        }

        public ListStage Stage => made.Stage;

        bool Vertical => made.List.m_Direction == e_Direction.Vertical;

        public void Show(int value)
        {
            count = value;
            made.List.ShowList(value);
        }

        public void Jump(int value)
        {
            // Even values jump to a number counted from 1 that lies within the cells; Math.Max
            // avoids a remainder by zero when the list is empty. Odd values pass -2 to 4, which
            // includes zero and negative arguments.
            if (value % 2 == 0) made.List.JumpPosFromZero(value % Math.Max(1, Cells) + 1);
            else made.List.JumpPos(value % 7 - 2);
        }

        public void Toggle(int value) => made.List.UpdateList();

        /// <summary>
        /// Loop mode lays the data out three times in a row, so 40 items give 120 cell positions.
        /// </summary>
        int Cells => made.List.m_IsLoopMode ? count * 3 : count;

        Vector2 Position(int i)
        {
            var line = i / row;
            var across = i % row;
            return Vertical
                ? new Vector2((cell.X + spacing) * across, -(cell.Y + spacing) * line)
                : new Vector2((cell.X + spacing) * line, -((cell.Y + spacing) * across));
        }

        public void Check()
        {
            // The bounds come from the list itself, with X as the upper and Y as the lower one;
            // the cell positions compared with them are computed here.
            var range = made.List.GetRange();
            var expected = Enumerable.Range(0, Cells).Where(i =>
            {
                var along = Vertical ? Position(i).Y : Position(i).X;
                return range.Y <= along && along <= range.X;
            }).ToHashSet();
            var shown = made.Stage.Shown();
            // Finds a cell's index from where it stands. The match is exact, so an object that is
            // off every cell position fails the lookup below.
            var byPosition = Enumerable.Range(0, Cells).ToDictionary(Position, i => i);
            var bound = new HashSet<int>();
            foreach (var cellObject in shown)
            {
                var index = byPosition[((RectTransform)cellObject.Transform).AnchoredPosition];
                Assert.True(bound.Add(index), $"two objects on cell {index}");
                // In loop mode the three copies share their data: with 40 items, cell 85 must have
                // been bound to index 5.
                var data = made.List.m_IsLoopMode ? index % count : index;
                // A recycled object appears in several calls; only its latest binding says what it
                // shows now.
                Assert.Equal(data, made.Calls.Last(call => call.Cell == cellObject).Index);
            }
            Assert.Equal(expected.Order(), bound.Order());
            var pitch = (Vertical ? cell.Y : cell.X) + spacing;
            var viewLength = Vertical ? 230 : 200;
            // For the vertical list the pitch is 52, so the limit is (ceil(282 / 52) + 2) * 1 + 1
            // = 9 objects.
            AssertBounded(made.Stage.Content.ChildCount - 1, ((int)MathF.Ceiling((viewLength + pitch) / pitch) + 2) * row + 1);
        }
    }

    sealed class AccordionUnderTest : IListUnderTest
    {
        readonly Lists.Accordion made;
        int[] counts = [3, 2, 5, 8, 1];
        bool[] open = [true, true, true, true, true];

        public AccordionUnderTest(UiStage ui)
        {
            made = Lists.MakeAccordion(ui, new Vector2(220, 260), new Vector2(100, 50), headerHeight: 30, spacing: 6, row: 2, expanded: true);
            made.Stage.Scroll.ScrollSensitivity = 37;
            made.List.ShowList(string.Join('|', counts));
        }

        public ListStage Stage => made.Stage;

        public void Show(int value)
        {
            // Makes one to five groups of zero to eight cells. A value of 7 gives three groups of
            // 7, 5 and 3 cells, passed on as "7|5|3".
            var next = Enumerable.Range(0, value % 5 + 1).Select(g => (value + g * 7) % 9).ToArray();
            // Groups keep their state while their number stays; a new number starts them all open again.
            if (next.Length != counts.Length) open = next.Select(_ => true).ToArray();
            counts = next;
            made.List.ShowList(string.Join('|', counts));
        }

        public void Jump(int value) => made.List.JumpPosFromZero(value % 40 + 1);

        public void Toggle(int value)
        {
            var group = value % counts.Length;
            // The model flips together with the click; the list counts groups from 1, the arrays
            // from 0.
            open[group] = !open[group];
            made.List.OnClickExpand(group + 1);
        }

        public void Check()
        {
            var list = made.List;
            var range = list.GetRange();
            var expected = new Dictionary<Vector2, string>();
            var linesBefore = 0;
            var groups = open;
            for (var k = 0; k < counts.Length; k++)
            {
                // A closed group adds no lines, yet its header still takes room, which the factor
                // k + 1 below accounts for.
                if (!groups[k]) continue;
                for (var i = 0; i < counts[k]; i++)
                {
                    var line = i / 2;
                    // Adds up the cell lines and gaps in this group, the headers up to and
                    // including its own, and the lines of open groups before it. With the starting
                    // counts, the first cell of group 1 is at -(0 + 6 + 72 + 112) = -190.
                    var y = -(50 * line + 6 * (line + 1) + (30 + 6) * (k + 1) + (50 + 6) * linesBefore);
                    if (range.Y <= y && y <= range.X) expected[new Vector2((100 + 6) * (i % 2), y)] = k + "-" + i;
                }
                linesBefore += (counts[k] + 1) / 2;
            }
            // Cells are named group-item, such as "1-0", so objects whose names are all digits are
            // left out.
            var shown = made.Stage.Shown().Where(cell => !cell.Name.All(char.IsDigit)).ToList();
            // Sorted lists are compared rather than sets, so two objects bound to the same cell
            // fail through the repeated name.
            Assert.Equal(expected.Values.Order(), shown.Select(cell => cell.Name).Order());
            foreach (var cell in shown)
                Assert.Equal(expected[((RectTransform)cell.Transform).AnchoredPosition], cell.Name);
            AssertBounded(shown.Count, 2 * ((260 + 56) / 36 + 2));
        }
    }

    sealed class ExpandableUnderTest : IListUnderTest
    {
        readonly ListStage stage;
        readonly ExpandableView list;
        int[] counts = [4, 0, 7, 2];
        bool[] open = [false, false, false, false];

        public ExpandableUnderTest(UiStage ui)
        {
            stage = new ListStage(ui, new Vector2(240, 280), new Vector2(110, 40), vertical: true);
            stage.Scroll.ScrollSensitivity = 37;
            Lists.Header(ui, stage, new Vector2(240, 30));
            list = stage.View.AddComponent<ExpandableView>();
            list.RowOrColumn = 2;
            list.cell = stage.Template;
            list.Init((_, _, _, _) => { });
            list.ShowList(string.Join('|', counts));
        }

        public ListStage Stage => stage;

        public void Show(int value)
        {
            var next = Enumerable.Range(0, value % 4 + 1).Select(g => (value + g * 5) % 8).ToArray();
            // Groups start closed here, and a new number of groups closes them all again; with an
            // unchanged number they keep their state.
            if (next.Length != counts.Length) open = next.Select(_ => false).ToArray();
            counts = next;
            list.ShowList(string.Join('|', counts));
        }

        /// <summary>
        /// Moves the content directly, by 0 to 499 units, so the list has to notice a scroll that
        /// came from no input and no call on it.
        /// </summary>
        public void Jump(int value) => stage.Content.AnchoredPosition = new Vector2(0, value % 500);

        public void Toggle(int value)
        {
            var group = value % counts.Length;
            open[group] = !open[group];
            list.OnClickExpand(group + 1);
        }

        public void Check()
        {
            var scroll = stage.Content.AnchoredPosition.Y;
            var expected = new Dictionary<Vector2, string>();
            var linesBefore = 0;
            for (var k = 0; k < counts.Length; k++)
            {
                if (!open[k]) continue;
                for (var i = 0; i < counts[k]; i++)
                {
                    var line = i / 2;
                    // Same sum as for the accordion, with cells 40 high, headers 30 high and gaps
                    // of 5; the constructor sets no gap, so the 5 relies on the component's own
                    // value.
                    var y = -(40 * line + 5 * (line + 1) + (30 + 5) * (k + 1) + (40 + 5) * linesBefore);
                    // Measured from the top of the view, a cell counts from one cell height above
                    // it (40) down to the bottom edge (-280), both ends included.
                    if (-280 <= y + scroll && y + scroll <= 40) expected[new Vector2((110 + 5) * (i % 2), y)] = k + "-" + i;
                }
                linesBefore += (counts[k] + 1) / 2;
            }
            var shown = Enumerable.Range(0, stage.Content.ChildCount).Select(stage.Content.GetChild)
                .Where(child => child.SceneObject.ActiveSelf && child.Name.Contains('-')).ToList();
            Assert.Equal(expected.Values.Order(), shown.Select(cell => cell.Name).Order());
            foreach (var cell in shown) Assert.Equal(expected[((RectTransform)cell).AnchoredPosition], cell.Name);
            AssertBounded(shown.Count, 2 * ((280 + 85) / 45 + 2));
        }
    }

    sealed class RecycleUnderTest : IListUnderTest
    {
        readonly Lists.Recycle<RecycleView> made;
        readonly int row;
        int count;

        public RecycleUnderTest(UiStage ui, int row)
        {
            this.row = row;
            made = Lists.MakeRecycle<RecycleView>(ui, E_Direction.Vertical, new Vector2(320, 240), new Vector2(90, 40), row, list =>
            {
                list.Spacing = new Vector2(4, 9);
                list.paddingTop = 12;
                list.paddingLeft = 3;
            });
            made.Stage.Scroll.ScrollSensitivity = 37;
            Show(45);
        }

        public ListStage Stage => made.Stage;

        public void Show(int value)
        {
            count = value;
            made.List.ShowList(value);
        }

        /// <summary>
        /// Indexes count from 0 here; an empty list is asked for cell 0.
        /// </summary>
        public void Jump(int value) => made.List.GoToCellPos(value % Math.Max(1, count));

        public void Toggle(int value) => made.List.UpdateList();

        Vector3 Position(int i) => new(3 + (90 + 4) * (i % row), -(40 + 9) * (i / row) - 12, 0);

        public void Check()
        {
            var content = made.Stage.Content;
            var expected = Enumerable.Range(0, count).Where(i => -240 <= Position(i).Y + content.AnchoredPosition.Y && Position(i).Y + content.AnchoredPosition.Y <= 40).ToList();
            var shown = Enumerable.Range(0, content.ChildCount).Select(content.GetChild).Where(child => child.SceneObject.ActiveSelf).ToList();
            // Each active child must carry its index as its name; any other name makes the parse
            // throw and the run fail.
            var names = shown.Select(child => int.Parse(child.Name, System.Globalization.CultureInfo.InvariantCulture)).ToList();
            Assert.Equal(expected, names.Order());
            foreach (var child in shown)
            {
                var index = int.Parse(child.Name, System.Globalization.CultureInfo.InvariantCulture);
                Assert.Equal(Position(index), child.LocalPosition);
                Assert.Equal(index, made.Calls.Last(call => call.Cell == child.SceneObject).Index);
            }
            // Counts inactive children too, so objects kept for reuse fall under the limit: (289 /
            // 49 + 3) * 1 + 1 = 9 for one column, 25 for three.
            AssertBounded(content.ChildCount, ((240 + 49) / 49 + 3) * row + 1);
        }
    }

    sealed class GridUnderTest : IListUnderTest
    {
        readonly Lists.Grid made;

        public GridUnderTest(UiStage ui)
        {
            made = Lists.MakeGrid(ui, new Vector2(330, 300), new Vector2(100, 60), new Vector2(10, 10), columns: 3, count: 70);
            made.Stage.Scroll.ScrollSensitivity = 37;
        }

        public ListStage Stage => made.Stage;

        public void Show(int value)
        {
            // Multiples of three delete one item by its server id, as long as there is one; other
            // values append up to eight. Value 9 on 70 items deletes item 9, while value 10
            // appends one item with id 5100.
            if (value % 3 == 0 && made.Items.Count > 0)
                made.List.DelCellData(((Lists.Goods)((IncludeData)made.Items[value % made.Items.Count]).data!).serverId);
            else made.List.AddListData(Enumerable.Range(0, value % 9).Select(i => (object)new IncludeData(false, 0, 5000 + i, new Lists.Goods(5000 + value * 10 + i))).ToList(), false);
        }

        public void Jump(int value)
        {
            if (made.Items.Count == 0) return;
            made.List.JumpToIndex(value % made.Items.Count);
            // Gives the jump further frames to move the content before the check reads it.
            made.Stage.Ui.Frames(8);
        }

        public void Toggle(int value) => Jump(value * 7);

        public void Check()
        {
            // The visible band in content coordinates: scrolled by 140, it reaches from -440 up to
            // -140.
            var band = new Rect(0, -300 - made.Stage.Content.AnchoredPosition.Y, 330, 300);
            var expected = Enumerable.Range(0, made.Items.Count).Where(i => Rect(i).Overlaps(band)).ToList();
            var cells = made.Stage.Content.SceneObject.GetComponentsInChildren<DynamicInfinityItem>().Where(cell => cell.SceneObject.ActiveSelf).ToList();
            Assert.Equal(expected, cells.Select(cell => cell.GetDRect()!.Index).Order());
            foreach (var cell in cells)
            {
                var rect = cell.GetDRect()!;
                Assert.Equal(new Vector2(rect.mRect.X, rect.mRect.Y), ((RectTransform)cell.Transform).AnchoredPosition);
                Assert.Same(made.Items[rect.Index], cell.GetData());
            }
            // Lines are 70 apart, so the limit is 3 * (ceil(300 / 70) + 2) = 21 objects.
            AssertBounded(made.Stage.Content.ChildCount - 1, 3 * ((int)MathF.Ceiling(300 / 70f) + 2));
        }

        static DynamicRect Rect(int i) => new(110 * (i % 3), i / 3 == 0 ? -5 : MathF.Truncate(-5 - 70 * (i / 3)), 110, 70, i);
    }
}
