using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

// Showing a count, binding the cells that enter the view, and calling back.
public partial class UICircularScrollView
{
    /// <summary>Shows <paramref name="num"/> items (in loop mode, three copies of them); a new count scrolls back to the start.</summary>
    [ScriptVisible]
    public virtual void ShowList(int num)
    {
        if (num < 0) throw new ArgumentOutOfRangeException(nameof(num), num, "a list shows 0 items or more");
        if (m_ContentRectTrans is null || rectTrans is null) throw new InvalidOperationException($"{GetType().Name}.ShowList needs Init first");
        if (m_IsLoopMode)
        {
            m_RealNum = num;
            num *= 3;
        }
        m_LstRefreshDistance = 0;
        m_LstRefreshTime = 0;
        var row = Math.Max(1, m_Row);
        var lines = (int)MathF.Ceiling((float)num / row);
        var view = rectTrans.Rect;
        var size = m_ContentRectTrans.SizeDelta;
        if (IsVertical)
        {
            m_ContentHeight = (m_CellObjectHeight + m_Spacing) * lines;
            m_ContentWidth = size.X;
            m_ContentRectTrans.SizeDelta = new Vector2(m_ContentWidth, MathF.Max(m_ContentHeight, view.Height));
        }
        else
        {
            m_ContentWidth = (m_CellObjectWidth + m_Spacing) * lines;
            m_ContentHeight = size.Y;
            m_ContentRectTrans.SizeDelta = new Vector2(MathF.Max(m_ContentWidth, view.Width), m_ContentHeight);
        }
        if (num != m_MaxCount)
        {
            var at = m_ContentRectTrans.AnchoredPosition;
            m_ContentRectTrans.AnchoredPosition = IsVertical
                ? at with { Y = m_IsLoopMode ? m_ContentHeight / 3 : 0 }
                : at with { X = m_IsLoopMode ? -m_ContentWidth / 3 : 0 };
        }
        var old = m_CellInfos;
        var reuse = old is null || m_IsClearList ? 0 : Math.Min(num, m_MaxCount);
        if (old is not null)
            for (var i = reuse; i < old.Length; i++)
                Park(old[i]);
        var infos = new CellInfo[num];
        m_CellInfos = infos;
        var range = GetRange();
        for (var i = 0; i < reuse; i++)
        {
            old![i].CheckRangeOut(m_Direction, range.Y, range.X);
            if (old[i].isRangeOut) Park(old[i]);
        }
        boundFirst = 0;
        boundLast = -1;
        for (var i = 0; i < num; i++)
        {
            var info = i < reuse ? old![i] : new CellInfo { pos = PositionOf(i) };
            infos[i] = info;
            info.CheckRangeOut(m_Direction, range.Y, range.X);
            if (info.isRangeOut) continue;
            Bind(i, info);
        }
        m_MaxCount = num;
        m_IsInited = true;
        OnDragListener(Vector2.Zero);
    }

    /// <summary>Calls back again for every bound cell in view, in position order.</summary>
    [ScriptVisible]
    public virtual void UpdateList()
    {
        if (m_CellInfos is not { } infos) return;
        var range = GetRange();
        for (var i = boundFirst; i <= boundLast && i < infos.Length; i++)
        {
            infos[i].CheckRangeOut(m_Direction, range.Y, range.X);
            if (infos[i].obj is not null && !infos[i].isRangeOut) CallBack(infos[i]);
        }
    }

    /// <summary>Calls back again for the cell at the 1-based position <paramref name="index"/> when it is bound and in view.</summary>
    [ScriptVisible]
    public void RefreshCell(int index)
    {
        if (m_CellInfos is not { } infos || index < 1 || index > infos.Length) return;
        var info = infos[index - 1];
        var range = GetRange();
        info.CheckRangeOut(m_Direction, range.Y, range.X);
        if (info.obj is not null && !info.isRangeOut) CallBack(info);
    }

    /// <summary>
    /// Parks the objects of cells that left the view and binds the cells that entered it; cells that stay bound are not
    /// called back. Only the cells bound before and the cells in view now are visited.
    /// </summary>
    protected virtual void RefreshCheck()
    {
        m_NeedUpdateCheck = false;
        if (m_CellInfos is not { Length: > 0 } infos) return;
        var range = GetRange();
        var (first, last) = VisibleIndices(range, infos.Length);
        for (var i = boundFirst; i <= boundLast && i < infos.Length; i++)
        {
            if (i >= first && i <= last) continue;
            infos[i].isRangeOut = true;
            Park(infos[i]);
        }
        boundFirst = first;
        boundLast = last;
        for (var i = first; i <= last; i++)
        {
            var info = infos[i];
            info.isRangeOut = false;
            if (info.obj is null) Bind(i, info);
        }
    }

    /// <summary>The position indices whose cells lie in the range, as one run; first &gt; last when none.</summary>
    protected (int First, int Last) VisibleIndices(Vector2 range, int count)
    {
        var row = Math.Max(1, m_Row);
        var lineCount = (count + row - 1) / row;
        var (firstLine, lastLine) = AxisBand.Lines(LinePitch, LineSign, range.Y, range.X, lineCount);
        if (firstLine > lastLine) return (0, -1);
        return (firstLine * row, Math.Min(count, (lastLine + 1) * row) - 1);
    }

    protected Vector3 PositionOf(int index)
    {
        var row = Math.Max(1, m_Row);
        var line = index / row;
        var across = index % row;
        return IsVertical
            ? new Vector3((m_CellObjectWidth + m_Spacing) * across, AxisBand.At(line, LinePitch, -1), 0)
            : new Vector3(AxisBand.At(line, LinePitch, 1), -((m_CellObjectHeight + m_Spacing) * across), 0);
    }

    void Bind(int index, CellInfo info)
    {
        if (info.obj is null) info.SetObj(GetPoolsObj());
        info.SetNum(m_IsLoopMode && m_RealNum > 0 ? index % m_RealNum : index);
        if (index < boundFirst || boundLast < boundFirst) boundFirst = index;
        if (index > boundLast) boundLast = index;
        CallBack(info);
    }

    void Park(CellInfo info)
    {
        if (info.obj is null) return;
        SetPoolsObj(info.obj);
        info.Clear();
    }

    /// <summary>The delegate with the 0-based data index, then the script handle with the index plus 1.</summary>
    protected void CallBack(CellInfo info)
    {
        Func(m_FuncCallBackFunc, info, false);
        LuaFunc(m_LuaFuncCallBackFunc, info, false);
    }

    protected void Func(Action<SceneObject, int>? func, CellInfo info, bool isUpdate)
    {
        if (func is null || info.obj is null) return;
        try
        {
            func(info.obj, info.num);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
    }

    protected void LuaFunc(LuaFunction? func, CellInfo info, bool isUpdate)
    {
        if (func is null || info.obj is null) return;
        try
        {
            func.Call(info.obj, info.num + 1);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
    }
}
