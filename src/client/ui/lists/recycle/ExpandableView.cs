/*
 * Binds a scrolling list whose cells sit in groups under clickable headers. Init sets up the base
 * list, then measures the header template and puts it in the header pool, so it must run before
 * anything is bound. BindHeader and BindCell draw from two separate pools, then place, name and
 * wire the objects; ClearCell hands them back. Group and cell records are structs handled by
 * reference, so taking or parking an object changes the stored entry itself.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The accordion of <see cref="RecycleView"/>, for core code: the same group layout as the scripted accordion, with
/// headers and cells that are deactivated when parked and named with their indices, and delegates only.
/// </summary>
public partial class ExpandableView : RecycleView
{
    public SceneObject? m_ExpandButton;
    public float m_BackgroundMargin;
    public bool m_IsExpand;
    float m_ExpandButtonX, m_ExpandButtonY, m_ExpandButtonWidth, m_ExpandButtonHeight;
    Vector2 m_BackgroundOriginSize;
    ExpandInfo[]? m_ExpandInfos;
    /// <summary>
    /// A key marks an object that already has its click listener; headers and cells share the
    /// table. Entries outlive parking, so an object bound again does not fire twice per click.
    /// </summary>
    readonly Dictionary<SceneObject, bool> m_IsAddedListener = new();
    Action<SceneObject?, SceneObject?, int, int>? m_FuncCallBackFunc;
    Action<SceneObject?, SceneObject?, int, int>? m_FuncOnClickCallBack;
    readonly Stack<SceneObject> buttonPoolsObj = new();

    // The header template is the first pooled header; a later set-up must not pool it twice.
    bool headerPooled;

    /// <summary>One group: its header, whether it is open, and its cells.</summary>
    public struct ExpandInfo
    {
        public SceneObject? button;
        public bool isExpand;
        public CellInfo[] cellInfos;
        public float size;
        public int cellCount;
    }

    public void Init(Action<SceneObject?, SceneObject?, int, int>? fill) => Init(fill, null, null);

    public void Init(Action<SceneObject?, SceneObject?, int, int>? fill, Action<SceneObject?, SceneObject?, int, int>? onClickCell) =>
        Init(fill, onClickCell, null);

    /// <summary>Sets up the base list without its delegates, then keeps the ones given here and prepares the header template.</summary>
    public void Init(Action<SceneObject?, SceneObject?, int, int>? fill, Action<SceneObject?, SceneObject?, int, int>? onClickCell,
        Action<int, bool, SceneObject>? onClickButton)
    {
        // The base clears its own three delegates on every call, so a null onClickButton drops the
        // earlier one, while a null fill or onClickCell keeps the one stored here. It must come
        // first because it sets content, which the search for "Button" reads.
        base.Init(null, null);
        if (fill is not null) m_FuncCallBackFunc = fill;
        if (onClickCell is not null) m_FuncOnClickCallBack = onClickCell;
        if (onClickButton is not null) FuncOnButtonClickCallBack = onClickButton;
        if (m_ExpandButton is null && content?.Transform.Find("Button") is { } found) m_ExpandButton = found.SceneObject;
        if (m_ExpandButton is null || headerPooled) return;
        headerPooled = true;
        var template = (RectTransform)m_ExpandButton.Transform;
        m_ExpandButtonX = template.AnchoredPosition.X;
        m_ExpandButtonY = template.AnchoredPosition.Y;
        m_ExpandButtonWidth = template.Rect.Width;
        m_ExpandButtonHeight = template.Rect.Height;
        SetPoolsButtonObj(m_ExpandButton);
        if (template.Find("background") is RectTransform background) m_BackgroundOriginSize = background.SizeDelta;
    }

    /// <summary>After a first show, puts every header and every bound cell back in its pool.</summary>
    public void ClearCell()
    {
        if (!isInited || m_ExpandInfos is null) return;
        for (var k = 0; k < m_ExpandInfos.Length; k++)
        {
            ref var group = ref m_ExpandInfos[k];
            SetPoolsButtonObj(group.button);
            group.button = null;
            // Park skips cells without an object, but cellInfos itself must not be null, even for
            // an empty group.
            for (var i = 0; i < group.cellInfos.Length; i++) Park(ref group.cellInfos[i]);
        }
    }

    GroupLayout Layout => new(IsVertical, new Vector2(cellW, cellH), new Vector2(m_ExpandButtonWidth, m_ExpandButtonHeight),
        new Vector2(m_ExpandButtonX, m_ExpandButtonY), squareSpacing, RowOrColumn);

    SceneObject GetPoolsButtonObj()
    {
        // Destroyed headers are popped and dropped until a live one turns up; with none left, the
        // template is copied.
        SceneObject? taken = null;
        while (buttonPoolsObj.Count > 0 && taken is not { IsAlive: true }) taken = buttonPoolsObj.Pop();
        if (taken is not { IsAlive: true })
        {
            taken = Instantiate(m_ExpandButton!);
            taken.Transform.SetParent(contentRectTrans, true);
        }
        taken.Transform.LocalScale = Vector3.One;
        taken.SetActive(true);
        return taken;
    }

    void SetPoolsButtonObj(SceneObject? button)
    {
        // The caller must clear its own reference: a header pushed twice could later be handed to
        // two groups.
        if (button is null) return;
        buttonPoolsObj.Push(button);
        button.SetActive(false);
    }

    void Park(ref CellInfo cellInfo)
    {
        if (cellInfo.obj is null) return;
        SetPoolsObj(cellInfo.obj);
        cellInfo.obj = null;
    }

    void BindHeader(ref ExpandInfo group, int index, Vector3 position)
    {
        group.button ??= GetPoolsButtonObj();
        var header = group.button;
        header.Name = index.ToString(CultureInfo.InvariantCulture);
        ((RectTransform)header.Transform).AnchoredPosition = new Vector2(position.X, position.Y);
        // The listener captures the object, not an index, because a pooled header may serve
        // another group later; its name carries the current index.
        if (m_IsAddedListener.ContainsKey(header) || header.GetComponent<Button>() is not { } button) return;
        button.OnClick.AddListener(() => OnClickExpand(header));
        m_IsAddedListener[header] = true;
        header.Transform.SetAsFirstSibling();
    }

    void BindCell(ref ExpandInfo group, int groupIndex, ref CellInfo cellInfo, int index, bool fill)
    {
        // Read before obj is filled: an object fresh from the pool may still show another cell's
        // content, so it needs the callback even when fill is false.
        var taken = cellInfo.obj is null;
        cellInfo.obj ??= GetPoolsObj();
        var cellObject = cellInfo.obj;
        ((RectTransform)cellObject.Transform).AnchoredPosition = new Vector2(cellInfo.pos.X, cellInfo.pos.Y);
        // Cell 2 of group 0 is named "0-2", while the delegate gets 1 and 3. The base GetCellIndex
        // cannot parse such a name and returns -1.
        cellObject.Name = groupIndex.ToString(CultureInfo.InvariantCulture) + "-" + index.ToString(CultureInfo.InvariantCulture);
        if (!m_IsAddedListener.ContainsKey(cellObject) && cellObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(() => OnClickCell(cellObject));
            m_IsAddedListener[cellObject] = true;
        }
        if (fill || taken) Tell(m_FuncCallBackFunc, group.button, cellObject, groupIndex + 1, index + 1);
    }

    /// <summary>
    /// Reports an exception from the delegate instead of passing it on, so one failing callback
    /// does not stop the caller's remaining binding.
    /// </summary>
    void Tell(Action<SceneObject?, SceneObject?, int, int>? func, SceneObject? header, SceneObject? cellObject, int group, int index)
    {
        try
        {
            func?.Invoke(header, cellObject, group, index);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
    }
}
