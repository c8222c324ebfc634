using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The recycling list: lays out any number of equal cells in the content of the scroll view on its object, in lines
/// along the scroll axis with <see cref="m_Row"/> cells across, and keeps objects only for the cells that overlap the
/// view, parking the others in a pool. Each bind calls the core delegate with the 0-based data index, then the script
/// handle with the index plus 1. Offers a loop mode (the data three times over, kept in the middle copy), a scale mode
/// (a snap to a focus slot after a drag), arrows, jumps and a refresh throttle for fast scrolling.
/// </summary>
[ScriptVisible]
public partial class UICircularScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [ScriptVisible] public SceneObject? m_PointingFirstArrow;
    [ScriptVisible] public SceneObject? m_PointingEndArrow;
    [ScriptVisible] public e_Direction m_Direction = e_Direction.Horizontal;
    [ScriptVisible] public bool m_IsShowArrow = true;
    [ScriptVisible] public int m_Row = 1;
    [ScriptVisible] public float m_Spacing;
    protected Action<SceneObject, int>? m_FuncCallBackFunc;
    protected LuaFunction? m_LuaFuncCallBackFunc;
    protected RectTransform? rectTrans;
    protected float m_PlaneWidth;
    protected float m_PlaneHeight;
    [ScriptVisible] public SceneObject? m_CellGameObject;
    protected float m_CellObjectWidth;
    protected float m_CellObjectHeight;
    protected SceneObject? m_Content;
    protected RectTransform? m_ContentRectTrans;
    protected float m_ContentWidth;
    protected float m_ContentHeight;
    bool m_isInited;
    protected CellInfo[]? m_CellInfos;
    protected bool m_IsInited;
    protected ScrollRect? m_ScrollRect;
    protected int m_MaxCount = -1;
    protected bool m_IsClearList;
    [ScriptVisible] public bool m_IsLoopMode;
    protected int m_RealNum;
    [ScriptVisible] public bool m_IsScaleMode;
    [ScriptVisible] public int m_ScaleIndex = -1;
    [ScriptVisible] public float m_ScaleValue = -1;
    [ScriptVisible] public string? m_ScalePath;
    protected Action<int>? m_FuncScaleIndexFunc;
    protected LuaFunction? m_LuaFuncScaleIndexFunc;
    [ScriptVisible] public bool m_UseRefreshLimit;
    protected float m_RefreshDistance;
    protected float m_LstRefreshDistance;
    [ScriptVisible] public float m_CellLimit = 3;
    [ScriptVisible] public float m_MaxLimit = 2;
    protected float m_MaxDistanceLimit;
    protected float m_LstRefreshTime;
    [ScriptVisible] public float m_TimeLimit = 0.2f;
    protected bool m_NeedUpdateCheck;
    protected float m_RefreshCheckTime;
    protected Stack<SceneObject> poolsObj = new();

    // The indices that may hold objects: the visible ones of the last bind, so that a refresh visits only those.
    int boundFirst;
    int boundLast = -1;

    protected bool IsVertical => m_Direction == e_Direction.Vertical;

    /// <summary>The cell size plus the spacing along the scroll axis: the distance between two lines.</summary>
    protected float LinePitch => (IsVertical ? m_CellObjectHeight : m_CellObjectWidth) + m_Spacing;

    /// <summary>Lines run downward (negative y) in a vertical list and rightward in a horizontal one.</summary>
    protected float LineSign => IsVertical ? -1f : 1f;

    /// <summary>Stores the core cell delegate when given; the set-up runs on the first call only.</summary>
    [ScriptVisible]
    public virtual void Init(Action<SceneObject, int>? callBack = null)
    {
        if (callBack is not null) m_FuncCallBackFunc = callBack;
        if (m_isInited) return;
        m_ScrollRect = SceneObject.GetComponent<ScrollRect>();
        if (m_ScrollRect?.Content is not { IsAlive: true } content)
            throw new InvalidOperationException($"{GetType().Name} on \"{Name}\" needs a scroll view with a content on its object");
        m_Content = content.SceneObject;
        if (m_CellGameObject is null)
        {
            if (content.ChildCount == 0) throw new InvalidOperationException($"{GetType().Name} on \"{Name}\" has no cell template");
            m_CellGameObject = content.GetChild(0).SceneObject;
        }
        var template = (RectTransform)m_CellGameObject.Transform;
        template.Pivot = new Vector2(0, 1);
        ListAnchors.Normalise(template, IsVertical);
        template.AnchoredPosition = Vector2.Zero;
        var first = Instantiate(m_CellGameObject);
        first.SetActive(true);
        first.Transform.SetParent(content, true);
        Settle(first.Transform);
        SetPoolsObj(first);
        m_CellGameObject.SetActive(false);
        m_CellObjectHeight = template.Rect.Height;
        m_CellObjectWidth = template.Rect.Width;
        var along = IsVertical ? m_CellObjectHeight : m_CellObjectWidth;
        if (m_CellLimit == 0) m_CellLimit = 4;
        m_RefreshDistance = MathF.Abs(along / m_CellLimit);
        m_MaxDistanceLimit = along * m_MaxLimit;
        rectTrans = (RectTransform)Transform;
        m_PlaneHeight = rectTrans.Rect.Height;
        m_PlaneWidth = rectTrans.Rect.Width;
        m_ContentRectTrans = content;
        m_ContentHeight = content.Rect.Height;
        m_ContentWidth = content.Rect.Width;
        content.Pivot = new Vector2(0, 1);
        ListAnchors.Normalise(content, IsVertical);
        m_ScrollRect.OnValueChanged.RemoveAllListeners();
        m_ScrollRect.OnValueChanged.AddListener(ScrollRectListener);
        if (m_PointingFirstArrow is not null || m_PointingEndArrow is not null)
        {
            m_ScrollRect.OnValueChanged.AddListener(OnDragListener);
            OnDragListener(Vector2.Zero);
        }
        m_isInited = true;
    }

    /// <summary>Drops every cell callback, stores the script handle when given, then sets up as <see cref="Init"/>.</summary>
    [ScriptVisible]
    public virtual void InitWithLua(LuaFunction? luaCallBack)
    {
        DisposeAll();
        if (luaCallBack is not null) m_LuaFuncCallBackFunc = luaCallBack;
        Init(null);
    }

    /// <summary>Reads the size of the visible area again.</summary>
    [ScriptVisible]
    public void UpdateSize()
    {
        var rect = ((RectTransform)Transform).Rect;
        m_PlaneWidth = rect.Width;
        m_PlaneHeight = rect.Height;
    }

    /// <summary>Drops the cell delegate and handle; the scale callbacks stay.</summary>
    [ScriptVisible]
    public virtual void DisposeAll()
    {
        m_FuncCallBackFunc = null;
        m_LuaFuncCallBackFunc = null;
    }

    /// <summary>The upper (x) and lower (y) bound of cell positions along the axis that count as visible.</summary>
    [ScriptVisible]
    public Vector2 GetRange()
    {
        if (rectTrans is null || m_ContentRectTrans is null) return Vector2.Zero;
        var content = m_ContentRectTrans.AnchoredPosition;
        var view = rectTrans.Rect;
        return IsVertical
            ? new Vector2(m_CellObjectHeight - content.Y, -view.Height - content.Y)
            : new Vector2(view.Width - content.X, -m_CellObjectWidth - content.X);
    }

    [ScriptVisible] public void SetScaleIndexFunc(Action<int>? func) => m_FuncScaleIndexFunc = func;

    [ScriptVisible] public void SetLuaScaleIndexFunc(LuaFunction? func) => m_LuaFuncScaleIndexFunc = func;

    [ScriptVisible] public void SetScalePath(string? path) => m_ScalePath = path;

    [ScriptVisible] public void SetUseRefreshLimit(bool use) => m_UseRefreshLimit = use;

    [ScriptVisible] public void SetRefreshCellLimit(float limit) => m_CellLimit = limit;

    [ScriptVisible] public void SetRefreshMaxLimit(float limit) => m_MaxLimit = limit;

    [ScriptVisible] public void SetRefreshTimeLimit(float limit) => m_TimeLimit = limit;

    protected override void OnStart()
    {
        if (m_IsScaleMode && SceneObject.GetComponent<ScrollRect>() is { } scroll) scroll.Inertia = false;
        RefreshCheck();
    }

    protected override void OnFrame()
    {
        if (m_UseRefreshLimit && m_NeedUpdateCheck && Time.Elapsed >= m_RefreshCheckTime) RefreshCheck();
    }

    protected override void OnDestroy() => DisposeAll();

    /// <summary>Takes a parked cell object, or makes one when none is left.</summary>
    protected virtual SceneObject GetPoolsObj()
    {
        while (poolsObj.Count > 0)
        {
            var parked = poolsObj.Pop();
            if (parked.IsAlive) return parked;
        }
        var made = Instantiate(m_CellGameObject!);
        made.Transform.SetParent(m_ContentRectTrans, true);
        Settle(made.Transform);
        made.SetActive(true);
        return made;
    }

    protected virtual void SetPoolsObj(SceneObject? cell)
    {
        if (cell is null) return;
        poolsObj.Push(cell);
        UIUtils.SetActive(cell, false);
    }

    static void Settle(Transform cell)
    {
        cell.LocalScale = Vector3.One;
        var local = cell.LocalPosition;
        cell.LocalPosition = local with { Z = 0 };
    }
}
