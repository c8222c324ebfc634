using System.Numerics;
using Corvane.Engine;

namespace Corvane;

// Scrolling: the refresh throttle, the arrows, drags, the loop wrap and the jumps.
public partial class UICircularScrollView
{
    /// <summary>Runs on every change of the scroll position: the refresh check at once, or through the throttle.</summary>
    protected virtual void ScrollRectListener(Vector2 value)
    {
        if (!m_UseRefreshLimit)
        {
            RefreshCheck();
            return;
        }
        var now = Time.Elapsed;
        var at = GetContentPos();
        var travel = MathF.Abs(m_LstRefreshDistance - at);
        if (travel >= m_MaxDistanceLimit || (travel >= m_RefreshDistance && now - m_LstRefreshTime >= m_TimeLimit))
        {
            m_LstRefreshDistance = at;
            m_LstRefreshTime = now;
            RefreshCheck();
            return;
        }
        m_NeedUpdateCheck = true;
        m_RefreshCheckTime = now + m_TimeLimit * 0.5f;
    }

    /// <summary>Shows or hides the arrows by the scroll position.</summary>
    protected void OnDragListener(Vector2 value)
    {
        if (!m_IsShowArrow || m_ScrollRect is null || rectTrans is null) return;
        var view = rectTrans.Rect;
        var normalized = IsVertical ? m_ScrollRect.VerticalNormalizedPosition : m_ScrollRect.HorizontalNormalizedPosition;
        var excess = IsVertical ? m_ContentHeight - view.Height : m_ContentWidth - view.Width;
        ListArrows.Show(m_PointingFirstArrow, m_PointingEndArrow, normalized, excess);
    }

    /// <summary>The content's position along the axis.</summary>
    protected float GetContentPos()
    {
        if (m_ContentRectTrans is null) return 0;
        var at = m_ContentRectTrans.AnchoredPosition;
        return IsVertical ? at.Y : at.X;
    }

    [ScriptVisible]
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (m_IsScaleMode) RestoreScale();
    }

    [ScriptVisible]
    public virtual void OnDrag(PointerEventData eventData) { }

    [ScriptVisible]
    public virtual void OnEndDrag(PointerEventData eventData)
    {
        CheckLoopPos();
        CheckScalePos();
    }

    /// <summary>Keeps a looped list in its middle copy: a shift by one whole copy shows the same data.</summary>
    protected void CheckLoopPos()
    {
        if (!m_IsLoopMode || m_ContentRectTrans is null) return;
        var at = m_ContentRectTrans.AnchoredPosition;
        if (IsVertical)
        {
            var length = m_ContentHeight;
            if (at.Y > length * 2 / 3) at.Y -= length / 3;
            else if (at.Y < length / 3) at.Y += length / 3;
        }
        else
        {
            var length = m_ContentWidth;
            if (at.X < -length * 2 / 3) at.X += length / 3;
            else if (at.X > -length / 3) at.X -= length / 3;
        }
        m_ContentRectTrans.AnchoredPosition = at;
    }

    /// <summary>Moves the content on by the lines before the 1-based cell <paramref name="index"/>.</summary>
    [ScriptVisible]
    public void JumpPos(int index)
    {
        if (m_ContentRectTrans is null) return;
        var lines = (index - 1) / Math.Max(1, m_Row);
        var at = m_ContentRectTrans.AnchoredPosition;
        if (IsVertical) at.Y += (m_CellObjectHeight + m_Spacing) * lines;
        else at.X -= (m_CellObjectWidth + m_Spacing) * lines;
        m_ContentRectTrans.AnchoredPosition = at;
        RefreshCheck();
    }

    /// <summary>Puts the content where the 1-based cell <paramref name="index"/> starts the view.</summary>
    [ScriptVisible]
    public void JumpPosFromZero(int index)
    {
        if (m_ContentRectTrans is null) return;
        var lines = (index - 1) / Math.Max(1, m_Row);
        var at = m_ContentRectTrans.AnchoredPosition;
        if (IsVertical) at.Y = (m_CellObjectHeight + m_Spacing) * lines;
        else at.X = -(m_CellObjectWidth + m_Spacing) * lines;
        m_ContentRectTrans.AnchoredPosition = at;
        RefreshCheck();
    }
}
