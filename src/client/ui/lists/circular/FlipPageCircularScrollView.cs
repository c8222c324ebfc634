/*
 * Turns a free-scrolling list into one that settles on page stops. ShowList computes the stops as
 * normalized scroll positions, OnEndDrag or SetToPageIndex picks one as m_TargetPos, and OnFrame
 * pulls the scroll position towards it whenever no drag is under way. Because that pull runs on
 * every such frame once the list has been shown, a scroll position set by other means drifts back
 * to m_TargetPos. Page indices are 0-based inside and go out 1-based through TellPage.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The recycling list as pages: after a drag it eases to the next, previous or nearest page, shows a row of page
/// icons and reports the current page (1-based). Core code only.
/// </summary>
public class FlipPageCircularScrollView : UICircularScrollView
{
    public int m_OnePageCount = 1;
    public float m_SlideSpeed = 5;
    public bool m_IsMaxRange;
    public bool m_IsOpenNavIcon;
    public float m_IconSize = 20;
    public float m_IconSpacing = 5;
    public Sprite? m_SelectIcon;
    public Sprite? m_NormalIcon;
    public Transform? m_ObjNavigation;
    int m_AllPageCount;
    int m_NowIndex;
    /// <summary>
    /// Starts at -1, which matches no page, so the first completed drag is reported even if the
    /// page stays the same.
    /// </summary>
    int m_LastIndex = -1;
    bool m_IsDrag;
    float m_TargetPos;
    /// <summary>
    /// Holds the first stop from the start, so index 0 is valid before any show.
    /// </summary>
    readonly List<float> m_ListPageValue = [0];
    readonly List<Image> m_NavigationList = [];
    protected Action<int>? m_FuncOnClickCallBack;
    protected LuaFunction? m_LuaFuncOnClickCallBack;

    /// <summary>The normalized position of each page along the axis, the first at 0.</summary>
    internal IReadOnlyList<float> PageValues => m_ListPageValue;

    internal int NowIndex => m_NowIndex;

    public virtual void Init(Action<SceneObject, int>? callBack, Action<int>? onPage)
    {
        if (onPage is not null) m_FuncOnClickCallBack = onPage;
        base.Init(callBack);
    }

    public virtual void InitWithLua(LuaFunction? callBack, LuaFunction? onPage)
    {
        base.InitWithLua(callBack);
        if (onPage is not null) m_LuaFuncOnClickCallBack = onPage;
    }

    public override void ShowList(int num)
    {
        // The base call comes first because it sets m_MaxCount, from which the stops and icons
        // below are counted.
        base.ShowList(num);
        m_NavigationList.Clear();
        // This is the number of steps between stops, each moving on by one item: 5 items with 3 to
        // a page give 2 steps and stops 0, 0.5 and 1. When the items fit on one page it is zero or
        // less, the loop adds nothing and no division takes place.
        m_AllPageCount = m_MaxCount - m_OnePageCount;
        m_ListPageValue.Clear();
        m_ListPageValue.Add(0);
        for (var k = 1; k <= m_AllPageCount; k++) m_ListPageValue.Add((float)k / m_AllPageCount);
        if (m_IsOpenNavIcon && m_MaxCount >= 2) BuildIcons();
        TellPage(m_NowIndex + 1);
    }

    /// <summary>Eases to the 1-based page <paramref name="index"/>; nothing for a page that does not exist.</summary>
    public void SetToPageIndex(int index)
    {
        if (index < 1 || index > m_ListPageValue.Count) return;
        // Clearing the flag lets OnFrame start easing even if a drag is still in progress.
        m_IsDrag = false;
        m_NowIndex = index - 1;
        m_TargetPos = m_ListPageValue[m_NowIndex];
        UpdateIcons();
        TellPage(index);
    }

    public override void DisposeAll()
    {
        base.DisposeAll();
        m_FuncOnClickCallBack = null;
        m_LuaFuncOnClickCallBack = null;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        m_IsDrag = true;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        m_IsDrag = false;
        if (m_ListPageValue.Count <= 1 || m_ScrollRect is null) return;
        var at = Normalized;
        var page = m_NowIndex;
        // Without m_IsMaxRange a drag moves one page at most, however far it went, by comparing
        // the position with the current page's stop; with it, the nearest stop wins and several
        // pages can be crossed.
        if (!m_IsMaxRange)
        {
            if (at > m_ListPageValue[page]) page++;
            else if (at < m_ListPageValue[page]) page--;
            page = Math.Clamp(page, 0, m_ListPageValue.Count - 1);
        }
        else page = Nearest(at);
        m_NowIndex = page;
        m_TargetPos = m_ListPageValue[page];
        if (page != m_LastIndex) TellPage(page + 1);
        m_LastIndex = page;
        UpdateIcons();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_IsDrag || m_ScrollRect is null || !m_IsInited) return;
        // The factor is capped at 1 so a long frame lands on the target instead of overshooting:
        // at speed 5, a 0.02 s frame covers a tenth of the remaining distance, and one of 0.2 s or
        // more covers it all.
        var eased = float.Lerp(Normalized, m_TargetPos, MathF.Min(1, Time.Delta * m_SlideSpeed));
        if (IsVertical) m_ScrollRect.VerticalNormalizedPosition = eased;
        else m_ScrollRect.HorizontalNormalizedPosition = eased;
    }

    float Normalized => IsVertical ? m_ScrollRect!.VerticalNormalizedPosition : m_ScrollRect!.HorizontalNormalizedPosition;

    int Nearest(float at)
    {
        var best = 0;
        // The strict comparison leaves a tie with the lower page: 0.125 between stops 0 and 0.25
        // gives page 0.
        for (var i = 1; i < m_ListPageValue.Count; i++)
            if (MathF.Abs(m_ListPageValue[i] - at) < MathF.Abs(m_ListPageValue[best] - at)) best = i;
        return best;
    }

    void BuildIcons()
    {
        var parent = m_ObjNavigation ?? Transform.Find("m_ObjNavigation");
        if (parent is null) return;
        for (var i = 0; i < m_MaxCount; i++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, "icon{0}", i);
            // Looking the icon up by name first reuses those made by an earlier show.
            var icon = parent.Find(name)?.SceneObject ?? new SceneObject(name, typeof(RectTransform));
            icon.Transform.SetParent(parent, false);
            var image = icon.GetComponent<Image>() ?? icon.AddComponent<Image>();
            image.Sprite = i == 0 ? m_SelectIcon : m_NormalIcon;
            var rect = (RectTransform)icon.Transform;
            rect.SizeDelta = new Vector2(m_IconSize, m_IconSize);
            rect.LocalScale = Vector3.One;
            // The spacing is the step between icon positions, not the gap between edges. The
            // integer division puts icon m_MaxCount / 2 at zero: with spacing 5, five icons run
            // from -10 to 10 and four from -10 to 5.
            rect.LocalPosition = new Vector3(m_IconSpacing * (i - m_MaxCount / 2), 0, 0);
            m_NavigationList.Add(image);
        }
    }

    void UpdateIcons()
    {
        if (!m_IsOpenNavIcon) return;
        for (var i = 0; i < m_NavigationList.Count; i++) m_NavigationList[i].Sprite = i == m_NowIndex ? m_SelectIcon : m_NormalIcon;
    }

    void TellPage(int page)
    {
        // Both calls share one try, so a delegate that throws is reported and the script handle is
        // skipped for that page.
        try
        {
            m_FuncOnClickCallBack?.Invoke(page);
            m_LuaFuncOnClickCallBack?.Call(page);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
    }
}
