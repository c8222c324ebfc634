using System.Globalization;
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

// Showing a count, binding the cells in view while scrolling, and jumping to a cell.
public partial class RecycleView
{
    public virtual void ShowList(string numStr) { }

    /// <summary>Shows <paramref name="num"/> cells; a new count moves the content back to the start.</summary>
    public virtual void ShowList(int num)
    {
        if (num < 0) throw new ArgumentOutOfRangeException(nameof(num), num, "a list shows 0 cells or more");
        if (contentRectTrans is null || rectTrans is null) throw new InvalidOperationException($"{GetType().Name}.ShowList needs Init first");
        minIndex = maxIndex = -1;
        var lines = (int)MathF.Ceiling((float)num / Math.Max(1, RowOrColumn));
        var view = rectTrans.Rect;
        var size = contentRectTrans.SizeDelta;
        if (IsVertical)
        {
            contentH = paddingTop + (col + cellH) * lines;
            contentW = crossSize + paddingLeft;
            contentRectTrans.SizeDelta = new Vector2(contentW, MathF.Max(contentH, view.Height));
        }
        else
        {
            contentW = paddingTop + (row + cellW) * lines;
            contentH = crossSize + paddingLeft;
            contentRectTrans.SizeDelta = new Vector2(MathF.Max(contentW, view.Width), contentH);
        }
        if (num != maxCount)
            contentRectTrans.AnchoredPosition = IsVertical ? contentRectTrans.AnchoredPosition with { Y = 0 } : contentRectTrans.AnchoredPosition with { X = 0 };
        var old = cellInfos;
        var reuse = old is null || isClearList ? 0 : Math.Min(num, maxCount);
        if (old is not null)
            for (var i = reuse; i < old.Length; i++)
                if (old[i].obj is { } parked) SetPoolsObj(parked);
        var infos = new CellInfo[num];
        cellInfos = infos;
        boundFirst = 0;
        boundLast = -1;
        // Reused cells that left the view give their objects back before any cell takes one.
        for (var i = 0; i < reuse; i++)
        {
            if (!IsOutRange(AlongAxis(old![i].pos)) || old[i].obj is not { } away) continue;
            SetPoolsObj(away);
            old[i].obj = null;
        }
        for (var i = 0; i < num; i++)
        {
            infos[i] = i < reuse ? old![i] : new CellInfo { pos = PositionOf(i) };
            if (IsOutRange(AlongAxis(infos[i].pos))) continue;
            Bind(i);
            if (minIndex < 0) minIndex = i;
            maxIndex = i;
        }
        maxCount = num;
        isInited = true;
        if (leftArrow is not null || rightArrow is not null) OnDragListener(Vector2.Zero);
    }

    /// <summary>Calls back again for every bound cell in view.</summary>
    public virtual void UpdateList()
    {
        if (cellInfos is not { } infos) return;
        for (var i = boundFirst; i <= boundLast && i < infos.Length; i++)
            if (infos[i].obj is { } bound && !IsOutRange(AlongAxis(infos[i].pos))) Func(bound);
    }

    /// <summary>Calls back again for the 1-based cell <paramref name="index"/> when it is bound and in view.</summary>
    public void UpdateCell(int index)
    {
        if (cellInfos is not { } infos || index < 1 || index > infos.Length) return;
        if (infos[index - 1].obj is { } bound && !IsOutRange(AlongAxis(infos[index - 1].pos))) Func(bound);
    }

    /// <summary>The object bound to the 1-based cell <paramref name="index"/>, or none.</summary>
    public SceneObject? GetCellGameObject(int index) =>
        cellInfos is { } infos && index >= 1 && index <= infos.Length ? infos[index - 1].obj : null;

    /// <summary>The 1-based index of a bound cell object, read from its name; -1 for an object that is not a cell.</summary>
    public int GetCellIndex(SceneObject cellObject) =>
        int.TryParse(cellObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index + 1 : -1;

    /// <summary>Starts the view at the line of cell <paramref name="index"/>, clamped so that the last cells fill the view.</summary>
    public void GoToCellPos(int index)
    {
        if (cellInfos is not { Length: > 0 } infos || contentRectTrans is null) return;
        var r = Math.Max(1, RowOrColumn);
        var k = index / r * r;
        if (k + maxIndex >= maxCount - 1)
        {
            var pad = maxCount % r == 0 ? 0 : r - maxCount % r;
            k = maxCount - 1 - maxIndex + pad;
        }
        k = Math.Clamp(k, 0, infos.Length - 1);
        var q = infos[k].pos;
        var at = contentRectTrans.AnchoredPosition;
        contentRectTrans.AnchoredPosition = IsVertical
            ? at with { Y = -q.Y - (index > r ? col : paddingTop) }
            : at with { X = (index > r ? row : paddingLeft) - q.X };
    }

    public void GoToOneLine() => GoToCellPos(0);

    /// <summary>
    /// On every scroll: parks the cells that left the view, then binds those that came into it, visiting only those.
    /// Parking first lets a long jump reuse the objects it leaves behind; the callbacks come as from one pass in order.
    /// </summary>
    protected virtual void ScrollRectListener(Vector2 value)
    {
        if (cellInfos is not { Length: > 0 } infos || contentRectTrans is null || rectTrans is null) return;
        var (first, last) = VisibleIndices(infos.Length);
        for (var i = boundFirst; i <= boundLast && i < infos.Length; i++)
        {
            if ((i >= first && i <= last) || infos[i].obj is not { } leaving) continue;
            SetPoolsObj(leaving);
            infos[i].obj = null;
        }
        boundFirst = first;
        boundLast = last;
        for (var i = first; i <= last; i++)
            if (infos[i].obj is null) Bind(i);
    }

    (int First, int Last) VisibleIndices(int count)
    {
        var r = Math.Max(1, RowOrColumn);
        var lineCount = (count + r - 1) / r;
        var scroll = IsVertical ? contentRectTrans!.AnchoredPosition.Y : contentRectTrans!.AnchoredPosition.X;
        var view = rectTrans!.Rect;
        var (firstLine, lastLine) = IsVertical
            ? AxisBand.Lines(cellH + col, -1, -view.Height, cellH, lineCount, -paddingTop, scroll)
            : AxisBand.Lines(cellW + row, 1, -cellW, view.Width, lineCount, paddingLeft, scroll);
        if (firstLine > lastLine) return (0, -1);
        return (firstLine * r, Math.Min(count, (lastLine + 1) * r) - 1);
    }

    Vector3 PositionOf(int index)
    {
        var r = Math.Max(1, RowOrColumn);
        var line = index / r;
        var across = index % r;
        return IsVertical
            ? new Vector3(paddingLeft + (cellW + row) * across, AxisBand.At(line, cellH + col, -1, -paddingTop), 0)
            : new Vector3(AxisBand.At(line, cellW + row, 1, paddingLeft), -((cellH + col) * across) - paddingTop, 0);
    }

    protected float AlongAxis(Vector3 position) => IsVertical ? position.Y : position.X;

    /// <summary>Whether a cell at <paramref name="at"/> along the axis lies outside the view.</summary>
    protected bool IsOutRange(float at)
    {
        var scroll = contentRectTrans!.AnchoredPosition;
        var view = rectTrans!.Rect;
        if (IsVertical)
        {
            var y = at + scroll.Y;
            return !(-view.Height <= y && y <= cellH);
        }
        var x = at + scroll.X;
        return !(-cellW <= x && x <= view.Width);
    }

    void Bind(int index)
    {
        ref var info = ref cellInfos![index];
        info.obj ??= GetPoolsObj();
        var placed = info.obj;
        placed.Transform.LocalPosition = info.pos;
        placed.Name = index.ToString(CultureInfo.InvariantCulture);
        placed.SetActive(true);
        if (index < boundFirst || boundLast < boundFirst) boundFirst = index;
        if (index > boundLast) boundLast = index;
        Func(placed);
    }

    /// <summary>Calls the cell delegate with the object and the index its name carries.</summary>
    protected void Func(SceneObject cellObject)
    {
        if (FuncCallBackFunc is null) return;
        try
        {
            FuncCallBackFunc(cellObject, GetCellIndex(cellObject) - 1);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
    }
}
