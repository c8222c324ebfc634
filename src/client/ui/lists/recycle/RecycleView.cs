using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// A simpler recycling list for core code: equal cells with paddings and separate spacings across and along the axis,
/// objects only for the cells in view. Unlike <see cref="UICircularScrollView"/> it deactivates the cells it parks,
/// names each bound object with its index and reads the index back from that name, and has no script binding.
/// </summary>
public partial class RecycleView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SceneObject? leftArrow;
    public SceneObject? rightArrow;
    public E_Direction dir = E_Direction.Vertical;
    public int RowOrColumn = 1;
    public float squareSpacing = 5;
    public SceneObject? cell;
    public Vector2 Spacing;
    public float row;
    public float col;
    public float paddingTop;
    public float paddingLeft;
    protected Action<SceneObject, int>? FuncCallBackFunc;
    protected Action<SceneObject, int>? FuncOnClickCallBack;
    protected Action<int, bool, SceneObject>? FuncOnButtonClickCallBack;
    protected float planeW, planeH, contentW, contentH, cellW, cellH;
    bool isInit;
    protected bool isInited;
    protected SceneObject? content;
    protected ScrollRect? scrollRect;
    protected RectTransform? rectTrans;
    protected RectTransform? contentRectTrans;
    protected int maxCount = -1;
    protected int minIndex = -1;
    protected int maxIndex = -1;
    protected CellInfo[]? cellInfos;
    protected bool isClearList;
    protected Stack<SceneObject> Pool = new();

    // The content's size across the axis before any padding, so that every show adds the padding once.
    float crossSize;
    int boundFirst;
    int boundLast = -1;

    /// <summary>One cell: its place in the content and the object bound to it, if any.</summary>
    public struct CellInfo
    {
        public Vector3 pos;
        public SceneObject? obj;
    }

    protected bool IsVertical => dir == E_Direction.Vertical;

    public virtual void Init(Action<SceneObject, int>? callBack) => Init(callBack, null);

    public virtual void Init(Action<SceneObject, int>? callBack, Action<SceneObject, int>? onClickCallBack, Action<int, bool, SceneObject>? onButtonClickCallBack)
    {
        Init(callBack, onClickCallBack);
        if (onButtonClickCallBack is not null) FuncOnButtonClickCallBack = onButtonClickCallBack;
    }

    /// <summary>Drops all three delegates, stores the cell and tap delegates given, and sets up on the first call.</summary>
    public virtual void Init(Action<SceneObject, int>? callBack, Action<SceneObject, int>? onClickCallBack)
    {
        DisposeAll();
        if (callBack is not null) FuncCallBackFunc = callBack;
        if (onClickCallBack is not null) FuncOnClickCallBack = onClickCallBack;
        if (isInit) return;
        scrollRect = SceneObject.GetComponent<ScrollRect>();
        if (scrollRect?.Content is not { IsAlive: true } contentRect)
            throw new InvalidOperationException($"{GetType().Name} on \"{Name}\" needs a scroll view with a content on its object");
        content = contentRect.SceneObject;
        if (cell is null)
        {
            if (contentRect.ChildCount == 0) throw new InvalidOperationException($"{GetType().Name} on \"{Name}\" has no cell template");
            cell = contentRect.GetChild(0).SceneObject;
        }
        SetPoolsObj(cell);
        var template = (RectTransform)cell.Transform;
        template.Pivot = new Vector2(0, 1);
        template.AnchoredPosition = Vector2.Zero;
        ListAnchors.Normalise(template, IsVertical);
        cellW = template.Rect.Width;
        cellH = template.Rect.Height;
        rectTrans = (RectTransform)Transform;
        planeW = rectTrans.Rect.Width;
        planeH = rectTrans.Rect.Height;
        contentRectTrans = contentRect;
        contentW = contentRect.Rect.Width;
        contentH = contentRect.Rect.Height;
        contentRect.Pivot = new Vector2(0, 1);
        ListAnchors.Normalise(contentRect, IsVertical);
        crossSize = IsVertical ? contentRect.SizeDelta.X : contentRect.SizeDelta.Y;
        row = Spacing.X;
        col = Spacing.Y;
        if (Spacing == Vector2.Zero) row = col = squareSpacing;
        else squareSpacing = 0;
        scrollRect.OnValueChanged.RemoveAllListeners();
        scrollRect.OnValueChanged.AddListener(ScrollRectListener);
        if (leftArrow is not null || rightArrow is not null)
        {
            scrollRect.OnValueChanged.AddListener(OnDragListener);
            OnDragListener(Vector2.Zero);
        }
        isInit = true;
    }

    public void UpdateSize()
    {
        var rect = ((RectTransform)Transform).Rect;
        planeW = rect.Width;
        planeH = rect.Height;
    }

    public void DisposeAll()
    {
        FuncCallBackFunc = null;
        FuncOnClickCallBack = null;
        FuncOnButtonClickCallBack = null;
    }

    public void SetActive(SceneObject? obj, bool isActive) => obj?.SetActive(isActive);

    public virtual void OnClickCell(SceneObject cellObject) { }

    public virtual void OnClickExpand(SceneObject button) { }

    public virtual void SetToPageIndex(int index) { }

    public virtual void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) { }

    public virtual void OnEndDrag(PointerEventData eventData) { }

    protected override void OnDestroy() => DisposeAll();

    /// <summary>Takes a parked object, or a new copy of the template, under the content and active.</summary>
    protected virtual SceneObject GetPoolsObj()
    {
        SceneObject? taken = null;
        while (Pool.Count > 0 && taken is not { IsAlive: true }) taken = Pool.Pop();
        if (taken is not { IsAlive: true })
        {
            taken = Instantiate(cell!);
            taken.Transform.SetParent(contentRectTrans, true);
        }
        taken.Transform.LocalScale = Vector3.One;
        taken.SetActive(true);
        return taken;
    }

    protected virtual void SetPoolsObj(SceneObject? cellObject)
    {
        if (cellObject is null) return;
        Pool.Push(cellObject);
        cellObject.SetActive(false);
    }

    void OnDragListener(Vector2 value)
    {
        if (scrollRect is null || rectTrans is null || contentRectTrans is null) return;
        var view = rectTrans.Rect;
        var normalized = IsVertical ? scrollRect.VerticalNormalizedPosition : scrollRect.HorizontalNormalizedPosition;
        var excess = IsVertical ? contentRectTrans.Rect.Height - view.Height : contentRectTrans.Rect.Width - view.Width;
        ListArrows.Show(leftArrow, rightArrow, normalized, excess);
    }
}
