using System.Numerics;
using Corvane.Engine;

namespace Corvane;

// Scale mode: after a drag the cell nearest the focus slot is snapped into it, enlarged and reported.
public partial class UICircularScrollView
{
    /// <summary>Moves the 1-based cell <paramref name="index"/> into the focus slot, scales it and reports it.</summary>
    [ScriptVisible]
    public void JumpPosScale(int index)
    {
        if (m_ContentRectTrans is null) return;
        var lines = (index - m_ScaleIndex) / Math.Max(1, m_Row);
        var at = m_ContentRectTrans.AnchoredPosition;
        m_ContentRectTrans.AnchoredPosition = IsVertical
            ? at with { Y = (m_CellObjectHeight + m_Spacing) * lines }
            : at with { X = -(m_CellObjectWidth + m_Spacing) * lines };
        RefreshCheck();
        ScaleCheck(index);
        try
        {
            m_LuaFuncScaleIndexFunc?.Call(index);
            m_FuncScaleIndexFunc?.Invoke(index);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
    }

    /// <summary>Gives the focus scale to the 1-based cell <paramref name="index"/> and scale 1 to the other cells in view.</summary>
    [ScriptVisible]
    public void ScaleCheck(int index)
    {
        if (!m_IsScaleMode) return;
        var focused = new Vector3(m_ScaleValue);
        ForBoundInView((info, i) => SetScale(info.obj!, i == index - 1 ? focused : Vector3.One));
    }

    /// <summary>Gives every bound cell in view scale 1.</summary>
    [ScriptVisible]
    public void RestoreScale()
    {
        if (!m_IsScaleMode) return;
        ForBoundInView((info, _) => SetScale(info.obj!, Vector3.One));
    }

    [ScriptVisible]
    public void SetScale(SceneObject obj, Vector3 scale)
    {
        var target = !string.IsNullOrEmpty(m_ScalePath) && obj.Transform.Find(m_ScalePath) is { } child ? child : obj.Transform;
        target.LocalScale = scale;
    }

    /// <summary>After a drag in scale mode: snaps the cell nearest the focus slot into it.</summary>
    protected void CheckScalePos()
    {
        if (!m_IsScaleMode || m_CellInfos is not { Length: > 0 } infos) return;
        var focus = m_Spacing + (IsVertical ? m_CellObjectHeight : m_CellObjectWidth);
        var choice = -1;
        var nearest = float.MaxValue;
        var range = GetRange();
        for (var i = boundFirst; i <= boundLast && i < infos.Length; i++)
        {
            var info = infos[i];
            info.CheckRangeOut(m_Direction, range.Y, range.X);
            if (info.obj is null || info.isRangeOut) continue;
            var distance = MathF.Abs(GetRealPos(info) - focus);
            if (distance < nearest)
            {
                nearest = distance;
                choice = i;
            }
        }
        if (choice < 0) choice = IsContentCrossStart() ? 0 : m_MaxCount - 1;
        if (choice < 0) return;
        JumpPosScale(choice + 1);
    }

    /// <summary>The content position plus the cell's position along the axis.</summary>
    protected float GetRealPos(CellInfo info) => GetContentPos() + info.GetRangePos(m_Direction);

    /// <summary>Whether the content has been pulled past its start.</summary>
    protected bool IsContentCrossStart() => IsVertical ? GetContentPos() < 0 : GetContentPos() > 0;

    void ForBoundInView(Action<CellInfo, int> visit)
    {
        if (m_CellInfos is not { } infos) return;
        var range = GetRange();
        for (var i = boundFirst; i <= boundLast && i < infos.Length; i++)
        {
            infos[i].CheckRangeOut(m_Direction, range.Y, range.X);
            if (infos[i].obj is not null && !infos[i].isRangeOut) visit(infos[i], i);
        }
    }
}
