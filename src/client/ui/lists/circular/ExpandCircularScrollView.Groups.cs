/*
 * Lays out an accordion and binds objects only to the cells of open groups that are in view.
 * ShowList builds the group and cell records, and the other methods work on those records, so they
 * do nothing before it. OnClickExpand shifts the toggled group and those after it, while
 * RefreshCheck reacts to scrolling without moving any record. Both park the cells that left the
 * view before binding new ones. Group and cell numbers are 1-based for callers and callbacks, but
 * 0-based in the records and header names.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

// Showing groups, keeping the cells of open groups bound while scrolling, and toggling a group.
public partial class ExpandCircularScrollView
{
    /// <summary>
    /// Shows groups whose cell counts are given as decimal numbers separated by "|" ("3|2|5|8"). Groups keep their open
    /// state while their number stays the same. A malformed count fails the call before anything changes.
    /// </summary>
    [ScriptVisible]
    public void ShowList(string numStr)
    {
        var counts = GroupLayout.ParseCounts(numStr);
        if (m_ContentRectTrans is null) throw new InvalidOperationException($"{GetType().Name}.ShowList needs Init first");
        if (m_ExpandButton is null) throw new InvalidOperationException($"{GetType().Name} on \"{Name}\" has no header template");
        ClearCell();
        // Reusing the records keeps each group's isExpand. When the number of groups differs, all
        // of them start again from m_IsExpand.
        if (m_ExpandInfos is null || m_ExpandInfos.Length != counts.Length)
        {
            m_ExpandInfos = new ExpandInfo[counts.Length];
            for (var k = 0; k < counts.Length; k++) m_ExpandInfos[k] = new ExpandInfo { isExpand = m_IsExpand };
        }
        var layout = Layout;
        var range = GetRange();
        // Counts the cell lines of open groups already passed. With counts "3|2", Row 2 and the
        // first group open, the second header is pushed down by 2 lines; with the first closed, by
        // none.
        var linesBefore = 0;
        for (var k = 0; k < counts.Length; k++)
        {
            var group = m_ExpandInfos[k];
            // The position comes before the header is bound, because ExpandInfo.SetButton places
            // the header at pos.
            group.pos = layout.HeaderPosition(k, linesBefore);
            group.button = null;
            BindHeader(group, k);
            group.cellCount = counts[k];
            group.cellInfos = new CellInfo[counts[k]];
            group.size = layout.Size(counts[k]);
            for (var i = 0; i < counts[k]; i++)
            {
                var cell = new CellInfo { pos = layout.CellPosition(k, linesBefore, i) };
                group.cellInfos[i] = cell;
                // Closed groups still get a record for each cell, which OnClickExpand later
                // positions and binds.
                if (!group.isExpand) continue;
                cell.CheckRangeOut(m_Direction, range.Y, range.X);
                if (!cell.isRangeOut) BindCell(group, k, cell, i);
            }
            Fill(group, k, null, -1);
            // Added after the group's own cells are placed, since only later groups are shifted by
            // them.
            if (group.isExpand) linesBefore += layout.Lines(counts[k]);
        }
        // The content follows each group's own state, so that every open cell can be scrolled to.
        var size = m_ContentRectTrans.SizeDelta;
        // Set after the loop, because ContentLength reads the cellCount stored there.
        m_ContentRectTrans.SizeDelta = IsVertical ? size with { Y = ContentLength(layout) } : size with { X = ContentLength(layout) };
        m_IsInited = true;
    }

    /// <summary>Opens or closes the 1-based group <paramref name="index"/>; nothing for a group that does not exist.</summary>
    [ScriptVisible]
    public void OnClickExpand(int index)
    {
        if (m_ExpandInfos is not { } groups || m_ContentRectTrans is null || index < 1 || index > groups.Length) return;
        var g = index - 1;
        var toggled = groups[g];
        toggled.isExpand = !toggled.isExpand;
        var size = m_ContentRectTrans.SizeDelta;
        // The stored size is the same amount ContentLength counts for an open group. Five cells in
        // rows of 2 make 3 lines; at 50 per cell plus 5 spacing, the content changes by 165.
        var change = toggled.isExpand ? toggled.size : -toggled.size;
        m_ContentRectTrans.SizeDelta = IsVertical ? size with { Y = size.Y + change } : size with { X = size.X + change };
        var range = GetRange();
        var layout = Layout;
        var linesBefore = 0;
        for (var j = 0; j < groups.Length; j++)
        {
            var group = groups[j];
            // Groups before the toggled one do not move, but their open lines still count towards
            // linesBefore.
            if (j >= g)
            {
                group.pos = layout.HeaderPosition(j, linesBefore);
                group.Place();
                for (var i = 0; i < group.cellInfos.Length; i++)
                {
                    var cell = group.cellInfos[i];
                    if (!group.isExpand)
                    {
                        ParkCell(cell);
                        continue;
                    }
                    cell.pos = layout.CellPosition(j, linesBefore, i);
                    if (cell.rt is not null) cell.rt.AnchoredPosition = new Vector2(cell.pos.X, cell.pos.Y);
                    cell.CheckRangeOut(m_Direction, range.Y, range.X);
                    if (cell.isRangeOut) ParkCell(cell);
                }
            }
            if (group.isExpand) linesBefore += layout.Lines(group.cellCount);
        }
        // Binding waits for a second pass, so that every position and isRangeOut flag is up to
        // date and the cells that left the view are already parked.
        for (var j = 0; j < groups.Length; j++)
        {
            var group = groups[j];
            if (group.button is null) BindHeader(group, j);
            if (j < g || !group.isExpand) continue;
            for (var i = 0; i < group.cellInfos.Length; i++)
            {
                var cell = group.cellInfos[i];
                if (cell.obj is null && !cell.isRangeOut) BindCell(group, j, cell, i);
            }
        }
        // The background belongs to the header, so this follows the pass that binds missing
        // headers.
        ExpandBackground(toggled);
        Fill(toggled, g, null, -1);
    }

    /// <summary>A header's click: toggles the group its name carries and tells the header-tap callbacks its new state.</summary>
    public void OnClickExpand(SceneObject button)
    {
        if (!int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) return;
        // The name holds the 0-based index: a header named "2" toggles group 3, and the callbacks
        // also receive 3. The toggle is complete before they run.
        OnClickExpand(index + 1);
        if (m_ExpandInfos is not { } groups || index < 0 || index >= groups.Length) return;
        var expanded = groups[index].isExpand;
        try
        {
            m_FuncOnButtonClickCallBack?.Invoke(index + 1, expanded, button);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
        // Has its own try, so a failure in the first callback does not keep the script from being
        // told.
        try
        {
            m_LuaFuncOnButtonClickCallBack?.Call(index + 1, expanded, button);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
    }

    /// <summary>A cell's click: the cell-tap callbacks for the first group whose bound cells hold it.</summary>
    public void OnClickCell(SceneObject cell)
    {
        if (m_ExpandInfos is null) return;
        for (var k = 0; k < m_ExpandInfos.Length; k++)
        {
            var group = m_ExpandInfos[k];
            // The callbacks are handed the group's header along with the cell, so a group without
            // one is skipped.
            if (group.button is null) continue;
            for (var i = 0; i < group.cellInfos.Length; i++)
            {
                if (group.cellInfos[i].obj != cell) continue;
                Tell(m_FuncOnClickCallBack, m_LuaFuncOnClickCallBack, group.button, cell, k + 1, i + 1);
                return;
            }
        }
    }

    /// <summary>Parks the cells of open groups that left the view and binds those that entered it; headers stay.</summary>
    protected override void RefreshCheck()
    {
        m_NeedUpdateCheck = false;
        if (m_ExpandInfos is not { Length: > 0 } groups) return;
        var range = GetRange();
        // Parks across all open groups before any cell is bound, so a cell entering in one group
        // comes after those leaving in the others.
        foreach (var group in groups)
        {
            if (!group.isExpand) continue;
            foreach (var cell in group.cellInfos)
            {
                cell.CheckRangeOut(m_Direction, range.Y, range.X);
                if (cell.isRangeOut) ParkCell(cell);
            }
        }
        for (var k = 0; k < groups.Length; k++)
        {
            var group = groups[k];
            if (!group.isExpand) continue;
            if (group.button is null) BindHeader(group, k);
            for (var i = 0; i < group.cellInfos.Length; i++)
            {
                var cell = group.cellInfos[i];
                // A cell that stayed in view keeps its object and is not bound again.
                if (!cell.isRangeOut && cell.obj is null) BindCell(group, k, cell, i);
            }
            Fill(group, k, null, -1);
        }
    }

    /// <summary>
    /// Needs the group records to exist. The vertical sum has one header step more than there are
    /// groups: 4 groups with header 60 and spacing 5 give 325, where the horizontal sum gives 260.
    /// </summary>
    float ContentLength(GroupLayout layout)
    {
        var headers = IsVertical ? (m_Spacing + m_ExpandButtonHeight) * (m_ExpandInfos!.Length + 1) : (m_Spacing + m_ExpandButtonWidth) * m_ExpandInfos!.Length;
        var cells = 0f;
        foreach (var group in m_ExpandInfos)
            if (group.isExpand) cells += layout.Size(group.cellCount);
        return headers + cells;
    }

    /// <summary>
    /// Sizes are computed from the original size, not the current one, so repeated calls do not add
    /// up. On a vertical list, an original height of 60, cells of 165 and a margin of 10 give 235,
    /// while an open group without cells keeps the original size.
    /// </summary>
    void ExpandBackground(ExpandInfo group)
    {
        if (group.bg is null) return;
        if (!group.isExpand)
        {
            group.bg.SizeDelta = m_BackgroundOriginSize;
            return;
        }
        var origin = m_BackgroundOriginSize;
        if (IsVertical) group.bg.SizeDelta = group.size > 3 ? origin with { Y = origin.Y + group.size + m_BackgroundMargin } : origin;
        else group.bg.SizeDelta = origin with { X = origin.X + group.size + m_BackgroundMargin };
    }
}
