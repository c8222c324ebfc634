using System.Globalization;
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

// Showing groups, toggling them, and keeping the cells of open groups bound while scrolling.
public partial class ExpandableView
{
    /// <summary>
    /// Shows groups whose cell counts are given as decimal numbers separated by "|"; groups keep their state while their
    /// number stays the same. A malformed count fails the call before anything changes.
    /// </summary>
    public override void ShowList(string numStr)
    {
        var counts = GroupLayout.ParseCounts(numStr);
        if (contentRectTrans is null) throw new InvalidOperationException($"{GetType().Name}.ShowList needs Init first");
        if (m_ExpandButton is null) throw new InvalidOperationException($"{GetType().Name} on \"{Name}\" has no header template");
        ClearCell();
        if (m_ExpandInfos is null || m_ExpandInfos.Length != counts.Length)
        {
            m_ExpandInfos = new ExpandInfo[counts.Length];
            for (var k = 0; k < counts.Length; k++) m_ExpandInfos[k] = new ExpandInfo { isExpand = m_IsExpand, cellInfos = [] };
        }
        var layout = Layout;
        var linesBefore = 0;
        for (var k = 0; k < counts.Length; k++)
        {
            ref var group = ref m_ExpandInfos[k];
            BindHeader(ref group, k, layout.HeaderPosition(k, linesBefore));
            group.cellCount = counts[k];
            group.cellInfos = new CellInfo[counts[k]];
            group.size = layout.Size(counts[k]);
            for (var i = 0; i < counts[k]; i++)
            {
                ref var cellInfo = ref group.cellInfos[i];
                cellInfo.pos = layout.CellPosition(k, linesBefore, i);
                if (group.isExpand && !IsOutRange(AlongAxis(cellInfo.pos))) BindCell(ref group, k, ref cellInfo, i, fill: true);
            }
            Tell(m_FuncCallBackFunc, group.button, null, k + 1, -1);
            if (group.isExpand) linesBefore += layout.Lines(counts[k]);
        }
        // Every show sizes the content from each group's own state, so that every open cell can be scrolled to.
        var size = contentRectTrans.SizeDelta;
        var length = ContentLength(layout);
        contentRectTrans.SizeDelta = IsVertical ? size with { Y = length } : size with { X = length };
        isInited = true;
    }

    /// <summary>Opens or closes the 1-based group <paramref name="index"/>; nothing for a group that does not exist.</summary>
    public void OnClickExpand(int index)
    {
        if (m_ExpandInfos is not { } groups || contentRectTrans is null || index < 1 || index > groups.Length) return;
        var g = index - 1;
        groups[g].isExpand = !groups[g].isExpand;
        var size = contentRectTrans.SizeDelta;
        var change = groups[g].isExpand ? groups[g].size : -groups[g].size;
        contentRectTrans.SizeDelta = IsVertical ? size with { Y = size.Y + change } : size with { X = size.X + change };
        var layout = Layout;
        var linesBefore = 0;
        for (var j = 0; j < groups.Length; j++)
        {
            ref var group = ref groups[j];
            if (j >= g)
            {
                BindHeader(ref group, j, layout.HeaderPosition(j, linesBefore));
                for (var i = 0; i < group.cellInfos.Length; i++)
                {
                    ref var cellInfo = ref group.cellInfos[i];
                    if (!group.isExpand)
                    {
                        Park(ref cellInfo);
                        continue;
                    }
                    cellInfo.pos = layout.CellPosition(j, linesBefore, i);
                    if (IsOutRange(AlongAxis(cellInfo.pos))) Park(ref cellInfo);
                    else BindCell(ref group, j, ref cellInfo, i, fill: false);
                }
            }
            if (group.isExpand) linesBefore += layout.Lines(group.cellCount);
        }
        ExpandBackground(ref groups[g]);
        Tell(m_FuncCallBackFunc, groups[g].button, null, index, -1);
    }

    /// <summary>A header's click: toggles the group its name carries, then tells the header-tap delegate its new state.</summary>
    public override void OnClickExpand(SceneObject button)
    {
        if (!int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) return;
        OnClickExpand(index + 1);
        if (m_ExpandInfos is not { } groups || index < 0 || index >= groups.Length) return;
        try
        {
            FuncOnButtonClickCallBack?.Invoke(index + 1, groups[index].isExpand, button);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
    }

    /// <summary>A cell's click: the cell-tap delegate for the group named before "-" in the cell's name.</summary>
    public override void OnClickCell(SceneObject cellObject)
    {
        var name = cellObject.Name;
        var dash = name.IndexOf('-');
        if (m_ExpandInfos is null || dash < 1 || !int.TryParse(name.AsSpan(0, dash), NumberStyles.Integer, CultureInfo.InvariantCulture, out var group)
            || !int.TryParse(name.AsSpan(dash + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) || group >= m_ExpandInfos.Length) return;
        Tell(m_FuncOnClickCallBack, m_ExpandInfos[group].button, cellObject, group + 1, index + 1);
    }

    /// <summary>On every scroll: the cells of open groups that left the view are parked, those that entered are bound.</summary>
    protected override void ScrollRectListener(Vector2 value)
    {
        if (m_ExpandInfos is not { } groups || contentRectTrans is null) return;
        for (var k = 0; k < groups.Length; k++)
        {
            ref var group = ref groups[k];
            if (!group.isExpand) continue;
            for (var i = 0; i < group.cellInfos.Length; i++)
            {
                ref var cellInfo = ref group.cellInfos[i];
                if (IsOutRange(AlongAxis(cellInfo.pos))) Park(ref cellInfo);
                else if (cellInfo.obj is null) BindCell(ref group, k, ref cellInfo, i, fill: true);
            }
        }
    }

    float ContentLength(GroupLayout layout)
    {
        var headers = ((IsVertical ? m_ExpandButtonHeight : m_ExpandButtonWidth) + squareSpacing) * m_ExpandInfos!.Length;
        var cells = 0f;
        foreach (var group in m_ExpandInfos)
            if (group.isExpand) cells += layout.Size(group.cellCount);
        return headers + cells;
    }

    void ExpandBackground(ref ExpandInfo group)
    {
        if (group.button?.Transform.Find("background") is not RectTransform background) return;
        var origin = m_BackgroundOriginSize;
        if (!group.isExpand) background.SizeDelta = origin;
        else if (IsVertical) background.SizeDelta = group.size > 3 ? origin with { Y = origin.Y + group.size + m_BackgroundMargin } : origin;
        else background.SizeDelta = origin with { X = origin.X + group.size + m_BackgroundMargin };
    }
}
