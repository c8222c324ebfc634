using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// A long list of items in a vertical scroll view, shown as a grid of <see cref="gridCount"/> columns through only as
/// many cells as fit in the view at once. Every item has a fixed rectangle in the content; each frame the list finds
/// the rectangles that overlap the visible band (by searching the rows, not by testing every item), gives free cells
/// to the newly visible ones and takes cells from those that left. Sits on the content; the viewport is its parent.
/// </summary>
public partial class InfiniCircleList : Behaviour
{
    /// <summary>The gap above the first row, in canvas units.</summary>
    const float TopMargin = 5;

    public delegate void InitItemEvent(DynamicInfinityItem item);

    public int gridCount = 1;
    public Vector2 cellS;
    public Vector2 spaSi;
    public SceneObject? redGO;
    public int maxRedCount;
    protected Vector2 mMaskSize;
    protected Rect mRectMask;
    protected ScrollRect? mScrollRect;
    protected RectTransform? mRectTransformContainer;
    protected List<DynamicInfinityItem> mList_items = [];
    protected Dictionary<int, DynamicRect> mDict_dRect = new();
    protected List<object>? mDataProviders;
    protected bool mHasInited;

    /// <summary>The last list that was created.</summary>
    public static InfiniCircleList? Instance;

    Vector3 transLoc;
    InitItemEvent? initClickItem;
    InitItemEvent? initItemEvent;
    readonly List<DynamicInfinityItem> updateCellList = [];
    FrameTask? tween;
    readonly Dictionary<int, DynamicRect> inOverlaps = new();
    float containerTopY;

    // The band and the layout the cells were last bound for: a frame with neither changed has nothing to bind.
    float boundBandY = float.NaN;
    bool layoutChanged = true;

    public float GetBlockSizeX() => cellS.X + spaSi.X;

    public float GetBlockSizeY() => cellS.Y + spaSi.Y;

    /// <summary>The height of one item's rectangle: the row pitch, whole units.</summary>
    public float GetCellHeigh(object? item) => MathF.Truncate(GetBlockSizeY());

    public void SetInitClickItem(InitItemEvent? et, InitItemEvent? ev)
    {
        initClickItem = et;
        initItemEvent = ev;
    }

    public List<object>? GetDataProvider() => mDataProviders;

    public int GetDataCount() => mDataProviders?.Count ?? 0;

    public float GetCacheDynamicRectY(int index) => mDict_dRect.TryGetValue(index, out var rect) ? rect.mRect.Y : 0;

    protected virtual void OnUpdateDataItemCell(DynamicInfinityItem item) { }

    protected virtual void InitItemCellEvent(DynamicInfinityItem item) => initItemEvent?.Invoke(item);

    protected virtual void InitAddItemEvent(DynamicInfinityItem item) => initClickItem?.Invoke(item);

    public virtual void LocateRenderItemAtTarget(object target, float delay) =>
        LocateRenderItemAtIndex(mDataProviders?.IndexOf(target) ?? -1, delay);

    public virtual void LocateRenderItemAtIndex(int index, float delay) { }

    protected override void OnCreate()
    {
        if (Transform is RectTransform rect) transLoc = new Vector3(rect.AnchoredPosition, 0);
        containerTopY = transLoc.Y;
        Instance = this;
    }

    /// <summary>Builds the cell pool: enough cells for the view's rows plus one, in every column.</summary>
    public void InitRendererList(DynamicInfinityItem.OnSelect? onSelect, DynamicInfinityItem.OnUpdateData? onUpdate)
    {
        mRectTransformContainer = (RectTransform)Transform;
        var viewport = Transform.Parent as RectTransform ?? throw new InvalidOperationException("InfiniCircleList sits on a content inside a viewport");
        mMaskSize = viewport.Rect.Size;
        Log.Info(">>>mMaskSize.x:" + mMaskSize.X + ",mMaskSize.y:" + mMaskSize.Y);
        mScrollRect = viewport.SceneObject.GetComponent<ScrollRect>();
        maxRedCount = (int)MathF.Ceiling(mMaskSize.Y / GetBlockSizeY()) + 1;
        mDict_dRect = new Dictionary<int, DynamicRect>();
        mList_items = [];
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            child.SetActive(false);
            child.GetComponent<DynamicInfinityItem>()?.ClearData();
        }
        var cells = CommonTool.GetUIGridChildList(SceneObject, redGO, "RenderGO", gridCount * (maxRedCount + 1)) ?? [];
        for (var k = 0; k < cells.Count; k++)
        {
            var cellObject = cells[k];
            var rect = (RectTransform)cellObject.Transform;
            rect.SetParent(Transform, false);
            rect.LocalRotation = Quaternion.Identity;
            rect.LocalScale = Vector3.One;
            cellObject.Layer = SceneObject.Layer;
            cellObject.Name = "Cell" + k;
            rect.Pivot = rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
            var cell = cellObject.GetComponent<DynamicInfinityItem>() ?? throw new InvalidOperationException("Render must extend DynamicInfinityItem");
            cell.ClearData();
            mList_items.Add(cell);
            cell.OnSelectHandler = onSelect;
            cell.OnUpdateDataHandler = OnUpdateDataItemCell;
            cell.InitHandler = InitItemCellEvent;
            InitAddItemEvent(cell);
        }
        _SetListRenderSize(maxRedCount);
    }

    public void _SetListRenderSize(int rows)
    {
        if (mRectTransformContainer is null) return;
        var pitch = GetBlockSizeY();
        mRectTransformContainer.SizeDelta = mRectTransformContainer.SizeDelta with { Y = pitch * rows + pitch / 2 };
        mRectMask = new Rect(0, -mMaskSize.Y, mMaskSize.X, mMaskSize.Y);
        UpdateScrollRectSizeDelta();
    }

    /// <summary>Scrolls vertically exactly when the content is taller than the view.</summary>
    public void UpdateScrollRectSizeDelta()
    {
        if (mScrollRect is not null && mRectTransformContainer is not null) mScrollRect.Vertical = mRectTransformContainer.SizeDelta.Y > mMaskSize.Y;
    }

    public void InitFirstDataProvider(List<object> items, bool toButtom)
    {
        mHasInited = false;
        if (Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(transLoc.X, transLoc.Y);
        containerTopY = transLoc.Y;
        InitRendererList(null, null);
        SetDataProvider(items);
        if (toButtom && items.Count > 0) ScrollToBottom();
    }

    public void SetDataProvider(List<object> items)
    {
        mDataProviders = items;
        _SetListRenderSize(items.Count / Math.Max(1, gridCount) + 1);
        InitListData();
        HideAll();
    }

    /// <summary>Gives every item its rectangle and the first cells their items.</summary>
    public void InitListData()
    {
        if (mDataProviders is not { } items) return;
        mDict_dRect.Clear();
        var columns = Math.Max(1, gridCount);
        for (var i = 0; i < items.Count; i++)
        {
            var item = (IncludeData)items[i];
            item.initFlag = false;
            var rect = RectOf(i);
            mDict_dRect[i] = rect;
            if (i >= maxRedCount * columns || i >= mList_items.Count) continue;
            item.initFlag = true;
            mList_items[i].SetData(item);
            mList_items[i].SetDRect(rect);
            UpdateChildTransformPos(mList_items[i]);
        }
        var pitch = GetBlockSizeY();
        if (mRectTransformContainer is not null)
            mRectTransformContainer.SizeDelta = mRectTransformContainer.SizeDelta with
            {
                Y = pitch / 2 + MathF.Ceiling((float)items.Count / columns) * MathF.Truncate(pitch),
            };
        mRectMask = new Rect(0, -mMaskSize.Y, mMaskSize.X, mMaskSize.Y);
        UpdateScrollRectSizeDelta();
        mHasInited = true;
        LayoutChanged();
    }

    protected override void OnFrame()
    {
        if (!mHasInited || mRectTransformContainer is null) return;
        mRectMask = mRectMask with { Y = -mMaskSize.Y - mRectTransformContainer.AnchoredPosition.Y };
        if (!layoutChanged && mRectMask.Y == boundBandY) return;
        layoutChanged = false;
        boundBandY = mRectMask.Y;
        CollectVisible();
        foreach (var cell in mList_items)
            if (cell.GetDRect() is { } shown && !inOverlaps.ContainsKey(shown.Index)) cell.SetDRect(null);
        foreach (var (index, rect) in inOverlaps)
        {
            if (IsShown(index)) continue;
            var free = FirstFree() ?? throw new InvalidOperationException("Error");
            free.SetDRect(rect);
            if (mDataProviders is { } items && index < items.Count) free.SetData(items[index]);
            UpdateChildTransformPos(free);
        }
    }

    public void UpdateChildTransformPos(DynamicInfinityItem cell)
    {
        if (cell.Transform is not RectTransform rect || cell.GetDRect() is not { } at) return;
        rect.LocalPosition = rect.LocalPosition with { Z = 0 };
        rect.AnchoredPosition = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(at.mRect.X, at.mRect.Y);
    }

    /// <summary>
    /// The rectangles that overlap the band, in index order. Rectangles never rise with their index, so the candidates
    /// are one run found by a binary search; each is still tested exactly.
    /// </summary>
    void CollectVisible()
    {
        inOverlaps.Clear();
        var count = mDict_dRect.Count;
        if (count == 0) return;
        var reach = MathF.Truncate(GetBlockSizeY()) + 1;
        var top = mRectMask.Y + mRectMask.Height + reach;
        var bottom = mRectMask.Y - reach;
        int low = 0, high = count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (mDict_dRect[middle].mRect.Y >= top) low = middle + 1;
            else high = middle;
        }
        for (var i = low; i < count && mDict_dRect[i].mRect.Y > bottom; i++)
            if (mDict_dRect[i].Overlaps(mRectMask)) inOverlaps[i] = mDict_dRect[i];
    }

    bool IsShown(int index)
    {
        foreach (var cell in mList_items)
            if (cell.GetDRect()?.Index == index) return true;
        return false;
    }

    DynamicInfinityItem? FirstFree()
    {
        foreach (var cell in mList_items)
            if (cell.GetDRect() is null) return cell;
        return null;
    }

    DynamicRect RectOf(int index)
    {
        var columns = Math.Max(1, gridCount);
        var row = index / columns;
        var pitch = GetBlockSizeY();
        var y = row == 0 ? -TopMargin : MathF.Truncate(-TopMargin - pitch * row);
        return new DynamicRect(GetBlockSizeX() * (index % columns), y, GetBlockSizeX(), MathF.Truncate(pitch), index);
    }

    void HideAll()
    {
        foreach (var cell in mList_items) cell.SetDRect(null);
        LayoutChanged();
    }

    /// <summary>Rectangles, data or cells changed outside the frame's binding: the next frame binds again.</summary>
    void LayoutChanged() => layoutChanged = true;
}
