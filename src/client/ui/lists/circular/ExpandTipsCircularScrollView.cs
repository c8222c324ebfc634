using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The recycling list with a click button on every cell and a tips panel kept parked; after its first show it
/// rebuilds every cell on each show. What a tap shows is not settled yet, so the click does nothing. Core code only.
/// </summary>
public class ExpandTipsCircularScrollView : UICircularScrollView
{
    public SceneObject? m_ExpandTips;
    public SceneObject? m_Arrow;
    public float m_TipsSpacing;
    // The tap's state, set up and reset but read by no step until the tap shows something.
#pragma warning disable CS0414
    string? lastClickCellName;
    float m_ExpandTipsHeight;
    bool m_IsExpand;
#pragma warning restore CS0414
    readonly Dictionary<SceneObject, bool> isAddedListener = new();
    protected Action<SceneObject, int>? m_FuncOnClickCallBack;
    protected LuaFunction? m_LuaFuncOnClickCallBack;

    public void Init(Action<SceneObject, int>? callBack, Action<SceneObject, int>? onClick)
    {
        if (onClick is not null) m_FuncOnClickCallBack = onClick;
        base.Init(callBack);
        PrepareTips();
    }

    public void InitWithLua(LuaFunction? callBack, LuaFunction? onClick)
    {
        base.InitWithLua(callBack);
        if (onClick is not null) m_LuaFuncOnClickCallBack = onClick;
        PrepareTips();
    }

    public override void ShowList(int num)
    {
        base.ShowList(num);
        m_IsExpand = false;
        lastClickCellName = null;
        m_IsClearList = true;
        if (m_ExpandTips?.Transform is RectTransform tips) tips.AnchoredPosition = UIUtils.Faraway;
    }

    public void OnClickCell(SceneObject cell) { }

    public override void DisposeAll()
    {
        base.DisposeAll();
        m_FuncOnClickCallBack = null;
        m_LuaFuncOnClickCallBack = null;
    }

    protected override SceneObject GetPoolsObj()
    {
        var cell = base.GetPoolsObj();
        if (isAddedListener.ContainsKey(cell)) return cell;
        var button = cell.GetComponent<Button>() ?? cell.AddComponent<Button>();
        button.OnClick.AddListener(() => OnClickCell(cell));
        isAddedListener[cell] = true;
        return cell;
    }

    void PrepareTips()
    {
        if (m_ExpandTips?.Transform is RectTransform tips)
        {
            UIUtils.SetActive(m_ExpandTips, false);
            tips.Pivot = new Vector2(0, 1);
            tips.AnchorMin = tips.AnchorMax = new Vector2(0, 1);
            tips.AnchoredPosition = Vector2.Zero;
            if (m_ContentRectTrans is not null) tips.SizeDelta = tips.SizeDelta with { X = m_ContentRectTrans.Rect.Width };
            m_ExpandTipsHeight = tips.Rect.Height;
        }
        if (m_Arrow?.Transform is RectTransform arrow)
        {
            arrow.Pivot = new Vector2(0.5f, 0.5f);
            arrow.AnchorMin = arrow.AnchorMax = new Vector2(0, 0.5f);
        }
    }
}
