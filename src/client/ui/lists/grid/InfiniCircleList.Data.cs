/*
 * Edits a list that is already on screen by keeping three things in step: the items, the rectangle
 * per index in mDict_dRect, and the content's height. Most methods then only flag the layout as
 * changed, and the next OnFrame frees the cells that left the visible band and binds free ones to
 * the rectangles inside it. Rectangle keys run from 0 to Count - 1 without gaps, which the lookups
 * by Count - 1 rely on. Rectangle Y falls further down the list while the content's Y rises as it
 * scrolls, so scroll targets flip the sign. The scrolling methods all end in StartMoveToPos.
 */
using System.Collections;
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

// Changing the data, re-stacking rectangles of cells that grew, and the scroll tween.
public partial class InfiniCircleList
{
    /// <summary>The duration of the list's scroll tweens, in seconds.</summary>
    const float TweenSeconds = 0.1f;

    /// <summary>
    /// Appending lays out the whole list again and resets each item's initFlag, so an item beyond
    /// the first cells fires its update callback again at its next showing. With no data set yet
    /// the items are ignored, but the scroll still runs.
    /// </summary>
    public void AddListData(List<object>? items, bool toButtom)
    {
        if (items is not null && mDataProviders is not null)
        {
            mDataProviders.AddRange(items);
            _SetListRenderSize(mDataProviders.Count / Math.Max(1, gridCount) + 1);
            InitListData();
            // InitListData binds cells from the top of the list, whatever the scroll position, and
            // a cell it passes over may still hold an old rectangle. Unbinding them all lets the
            // next frame bind each visible index once.
            HideAll();
        }
        if (toButtom) ScrollToBottom();
    }

    /// <summary>Removes the first item whose payload has the server id; the others keep their own indices.</summary>
    public void DelCellData(long delId)
    {
        var at = mDataProviders?.FindIndex(item => item is IncludeData { data: IGoodsItem goods } && goods.serverId == delId) ?? -1;
        if (at < 0)
        {
            Log.Info("找不到delId:" + delId + "的物品");
            return;
        }
        mDataProviders!.RemoveAt(at);
        Log.Info("成功删除>>>serverId：" + delId + "的物品");
        _SetListRenderSize(mDataProviders.Count / Math.Max(1, gridCount) + 1);
        InitListData();
        HideAll();
    }

    /// <summary>Runs the init callback of the cell showing the item, then jumps to the item's index.</summary>
    public void UpdateCellData(IncludeData info)
    {
        var serverId = (info.data as IGoodsItem)?.serverId;
        foreach (var cell in mList_items)
        {
            // Payloads without a server id compare as null on both sides, so such items match on
            // the index alone.
            if (cell.GetData() is not IncludeData shown || shown.index != info.index || (shown.data as IGoodsItem)?.serverId != serverId) continue;
            InitItemCellEvent(cell);
            break;
        }
        if (info.index != -1) JumpToIndex(info.index);
    }

    /// <summary>
    /// Brings the rectangle's top to the view's top: with a pitch of 100, index 3 in one column
    /// lies at -305, so the content moves to 305. An unknown index does nothing.
    /// </summary>
    public void JumpToIndex(int index)
    {
        if (!mDict_dRect.TryGetValue(index, out var rect) || mRectTransformContainer is null) return;
        var from = mRectTransformContainer.AnchoredPosition;
        StartMoveToPos(from, new Vector2(from.X, MathF.Abs(rect.mRect.Y)), TweenSeconds);
    }

    /// <summary>Moves the content from one position to another over <paramref name="duration"/> seconds; one tween at a time.</summary>
    public void StartMoveToPos(Vector2 from, Vector2 to, float duration)
    {
        StopTask(tween);
        tween = StartTask(MoveContent(from, to, duration));
    }

    /// <summary>
    /// Empties the cell pool as well, so InitRendererList must run again before new data can be
    /// shown; clearing mHasInited stops OnFrame until then.
    /// </summary>
    public void ClearData()
    {
        mList_items.Clear();
        mDict_dRect.Clear();
        mDataProviders = null;
        mHasInited = false;
        CommonTool.HideAllUIGridChild(SceneObject);
        LayoutChanged();
    }

    /// <summary>The first active cell; the id is not looked at.</summary>
    public DynamicInfinityItem? GetActiveItemCell(long msgId)
    {
        // Goes by pool order, which need not match the order on screen once cells have been
        // reused.
        foreach (var cell in mList_items)
            if (cell.SceneObject.ActiveSelf) return cell;
        return null;
    }

    /// <summary>
    /// Keeps the existing rectangles and only unbinds the cells, so the next frame hands the
    /// visible items to SetData again.
    /// </summary>
    public void RefreshDataProvider()
    {
        if (mDataProviders is null) throw new InvalidOperationException("dataProviders 为空！请先使用SetDataProvider ");
        _SetListRenderSize(mDataProviders.Count);
        HideAll();
    }

    /// <summary>Appends one item below the last, shows it in the next free cell and scrolls it into view.</summary>
    public void AddOneDataProvider(IncludeData item)
    {
        if (mRectTransformContainer is null) return;
        mDataProviders ??= [];
        mDataProviders.Add(item);
        var n = mDict_dRect.Count;
        var y = n > 0 ? mDict_dRect[n - 1].mRect.Y : -TopMargin;
        var rect = new DynamicRect(GetBlockSizeX() * (n % Math.Max(1, gridCount)), y, GetBlockSizeX(), GetCellHeigh(item), n);
        mDict_dRect[n] = rect;
        // Set before SetData so that binding runs the init callback but not the update callback.
        item.initFlag = true;
        var pitch = GetBlockSizeY();
        mRectTransformContainer.SizeDelta = mRectTransformContainer.SizeDelta with { Y = mRectTransformContainer.SizeDelta.Y + pitch / 2 };
        UpdateScrollRectSizeDelta();
        // Gives -1 when the previous item is not on screen, and the search then starts at the
        // first cell. If no cell is inactive, the frame's binding shows the item once it scrolls
        // into the band.
        var previous = mList_items.FindIndex(cell => cell.SceneObject.ActiveSelf && cell.GetDRect()?.Index == n - 1);
        for (var i = previous + 1; i < mList_items.Count; i++)
        {
            if (mList_items[i].SceneObject.ActiveSelf) continue;
            mList_items[i].SetDRect(rect);
            mList_items[i].SetData(item);
            UpdateChildTransformPos(mList_items[i]);
            break;
        }
        LayoutChanged();
        BringIntoView(rect);
    }

    /// <summary>Scrolls so that the last shown item (or the given cell's, or the last) meets the view's bottom.</summary>
    public void UpdateLastCell(DynamicInfinityItem? cell)
    {
        var last = mDict_dRect.Count - 1;
        var target = mList_items.Find(shown => shown.GetDRect()?.Index == last)?.GetDRect() ?? cell?.GetDRect()
            ?? (last >= 0 ? mDict_dRect[last] : null);
        if (target is null) return;
        Log.Info("List移动的高度>>>" + MoveTarget(target));
        BringIntoView(target);
    }

    /// <summary>
    /// Nothing is deferred: the queue is emptied before this call returns.
    /// </summary>
    public void DelayUpdateListSizeDelta(DynamicInfinityItem cell)
    {
        lock (updateCellList) updateCellList.Add(cell);
        ExcuteUpdateCellList();
    }

    /// <summary>Re-stacks every rectangle after each queued cell's directly below its predecessor and places the cells again.</summary>
    public void ExcuteUpdateCellList()
    {
        lock (updateCellList)
        {
            while (updateCellList.Count > 0)
            {
                var cell = updateCellList[0];
                updateCellList.RemoveAt(0);
                if (cell.GetDRect() is { } from)
                    for (var i = from.Index + 1; i < mDict_dRect.Count; i++)
                    {
                        // Must run in rising index order, as each step reads the Y just written
                        // above it. If rectangle 2 at -205 has height 160, rectangle 3 moves to
                        // -365. Cells share these rectangle objects, so they only need placing
                        // again.
                        var above = mDict_dRect[i - 1];
                        var rect = mDict_dRect[i];
                        rect.mRect = rect.mRect with { Y = above.mRect.Y - above.mRect.Height };
                        rect.mEndRect = rect.mEndRect with { Y = rect.mRect.Y - rect.mRect.Height };
                    }
                if (cell.GetData() is IncludeData item) item.initFlag = true;
                foreach (var shown in mList_items)
                    if (shown.SceneObject.ActiveSelf) UpdateChildTransformPos(shown);
                var height = GetBlockSizeY() / 2;
                foreach (var rect in mDict_dRect.Values) height += rect.mRect.Height;
                if (mRectTransformContainer is not null) mRectTransformContainer.SizeDelta = mRectTransformContainer.SizeDelta with { Y = height };
                UpdateScrollRectSizeDelta();
                LayoutChanged();
            }
        }
    }

    /// <summary>Gives the cell's item a fresh rectangle below its predecessor and grows the content by its height.</summary>
    public void UpdateListSizeDelta(DynamicInfinityItem cell)
    {
        if (cell.GetData() is not IncludeData item || cell.GetDRect() is not { } current || mRectTransformContainer is null) return;
        var index = current.Index;
        DynamicRect? previous = null;
        // Without the predecessor's rectangle there is no position to derive, so nothing changes.
        if (index > 0 && !mDict_dRect.TryGetValue(index - 1, out previous)) return;
        var height = GetCellHeigh(item);
        if (height <= 0) return;
        var y = previous is null ? 0 : MathF.Truncate(previous.mRect.Y - previous.mRect.Height);
        var rect = new DynamicRect(0, y, GetBlockSizeX(), height, index);
        mDict_dRect[index] = rect;
        cell.SetDRect(rect);
        UpdateChildTransformPos(cell);
        var pitch = GetBlockSizeY();
        var count = mDataProviders?.Count ?? 0;
        var grown = mRectTransformContainer.SizeDelta.Y + height;
        // Short lists are raised to a minimum and long ones capped. With a pitch of 100 and
        // maxRedCount 7, 5 items at 650 become 850, while 20 items stop at 2150.
        if (grown <= pitch * (maxRedCount + 1) && maxRedCount >= count) grown = pitch * (maxRedCount + 1) + pitch / 2;
        else if (grown >= pitch * (count + 1)) grown = pitch * (count + 1) + pitch / 2;
        mRectTransformContainer.SizeDelta = mRectTransformContainer.SizeDelta with { Y = grown };
        UpdateScrollRectSizeDelta();
        LayoutChanged();
    }

    void ScrollToBottom()
    {
        if (mDict_dRect.Count == 0 || mRectTransformContainer is null) return;
        var last = mDict_dRect[mDict_dRect.Count - 1];
        var depth = MathF.Abs(MathF.Truncate(last.mRect.Y - last.mRect.Height));
        // A list shorter than the view stays where it is.
        if (depth < mMaskSize.Y) return;
        var from = mRectTransformContainer.AnchoredPosition;
        StartMoveToPos(from, new Vector2(from.X, depth - mMaskSize.Y), TweenSeconds);
    }

    /// <summary>Tweens the content so that the rectangle's bottom meets the view's bottom, when it lies deeper than the view.</summary>
    void BringIntoView(DynamicRect rect)
    {
        if (mRectTransformContainer is null) return;
        var target = MoveTarget(rect);
        if (target <= 0) return;
        StartMoveToPos(mRectTransformContainer.AnchoredPosition, new Vector2(rect.mRect.X, target), TweenSeconds);
    }

    /// <summary>
    /// Zero or less means the rectangle's bottom already fits in an unscrolled view. With a view
    /// 600 high, a rectangle at -905 of height 100 gives 1005 - 600 = 405.
    /// </summary>
    float MoveTarget(DynamicRect rect) => MathF.Abs(rect.mRect.Y - rect.mRect.Height) - mMaskSize.Y;

    /// <summary>
    /// Yields before any work, so it cannot clear tween before StartMoveToPos has stored it. A
    /// duration of 0 lands after one frame without dividing by it.
    /// </summary>
    IEnumerator MoveContent(Vector2 from, Vector2 to, float duration)
    {
        var elapsed = 0f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.Delta;
            if (elapsed >= duration || mRectTransformContainer is null) break;
            mRectTransformContainer.AnchoredPosition = Vector2.Lerp(from, to, elapsed / duration);
        }
        // The loop ends before interpolating to the full distance, so the exact target is set
        // here.
        if (mRectTransformContainer is not null) mRectTransformContainer.AnchoredPosition = to;
        tween = null;
    }
}
