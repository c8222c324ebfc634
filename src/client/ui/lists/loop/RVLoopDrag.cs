/*
 * Lays out the ring, carries its cells around and schedules the settle. SetStartPosition measures,
 * clones and places the cells; after that WrapContent answers scroll changes, and OnFixedStep
 * follows with UpdCurrentPanel. Mask, template and container must be set beforehand, or the set-up
 * throws. The container's length doubles as state: it ends at the last row the ring has reached,
 * and WrapContent derives the next row from it, so length and cell positions must change together.
 * Slots count from 0 and rows from 1.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// A looped list on an <see cref="RVScrollRect"/>: a fixed ring of cells cloned from one template is carried from one
/// end of the content to the other while the player drags, and each time a cell comes to show another row the script
/// is told the cell, the 1-based row and why ("Start", "Warp", "Stop"). Optionally each cell carries a toggle, and the
/// selected row pushes an inner part of the neighbouring cells aside by <see cref="deltaMove"/>.
/// </summary>
[ScriptVisible]
public partial class RVLoopDrag : Behaviour
{
    [ScriptVisible] public ArrangeType arrangeType = ArrangeType.Horizontal;
    [ScriptVisible] public bool ListHasToggle;
    /// <summary>
    /// Path from a cell to its toggle; empty means the toggle sits on the cell itself.
    /// </summary>
    public string TogglePath = "";
    /// <summary>
    /// Path from a cell to the part that is pushed aside; while it is empty no part is offset by
    /// Offset.
    /// </summary>
    public string ChildName = "";
    public Vector2 maskSize;
    public float maskHeight;
    public float maskWidth;
    [ScriptVisible] public SceneObject? mask;
    public SceneObject? prefab;
    LuaFunction? mUpdItem;
    public float cell_x;
    public float cell_y;
    /// <summary>
    /// Distance from the viewport's centre beyond which a cell on the leading side is carried to
    /// the far end.
    /// </summary>
    public float extents;
    [ScriptVisible] public SceneObject? container;
    RVScrollRect? mScroll;
    [ScriptVisible] public float spacing;
    /// <summary>
    /// Viewport corners in world space, in the order top left, top right, bottom left, bottom
    /// right. They are taken at set-up, so a viewport that moves or resizes later needs the set-up
    /// again.
    /// </summary>
    readonly Vector3[] conners = new Vector3[4];
    /// <summary>
    /// Kept in cloning order; after wrapping, an index here no longer tells which row a cell shows.
    /// </summary>
    readonly List<Transform> mChild = [];
    [ScriptVisible] public float deltaMove = 120;
    RectTransform? containerRT;
    public int minIndex = 1;
    /// <summary>
    /// The number of rows, and so also the last 1-based row.
    /// </summary>
    public int maxIndex;
    bool isLstToggleClick;
    public int ToggleIndex = -1;
    /// <summary>
    /// The ring size worked out from the viewport, not the number of rows.
    /// </summary>
    public int ChildCount;
    /// <summary>
    /// Set while a settle is owed; OnFixedStep clears it once the cells are rebound.
    /// </summary>
    bool HasGravity;
    float CountTime;
    Action<SceneObject, int>? mCallBackFun;

    // Kept so that running the set-up again replaces the subscriptions instead of adding to them.
    Action<Vector2>? wrap;
    Action<Vector2>? gravity;

    bool IsVertical => arrangeType == ArrangeType.Vertical;

    /// <summary>The distance between two slots along the axis.</summary>
    float Pitch => (IsVertical ? cell_y : cell_x) + spacing;

    [ScriptVisible] public void AddUpdItemInfo(LuaFunction? handle) => mUpdItem = handle;

    /// <summary>
    /// Independent of the script handle: when both are set, both are called, but this one receives
    /// no reason tag.
    /// </summary>
    public void AddUpdItemInfo(Action<SceneObject, int>? callBack) => mCallBackFun = callBack;

    /// <summary>
    /// Takes effect at the next set-up, which measures the new template; clones already in the
    /// container are kept.
    /// </summary>
    [ScriptVisible] public void LoadPrefab(SceneObject? template) => prefab = template;

    [ScriptVisible] public void SetTogglePath(string path) => TogglePath = path;

    [ScriptVisible] public void SetChildName(string path) => ChildName = path;

    /// <summary>
    /// Returns the ring to its first-row layout, so it needs the same objects set as
    /// SetStartPosition.
    /// </summary>
    [ScriptVisible]
    public void SetmaxIndex(int n)
    {
        maxIndex = n;
        SetStartPosition();
    }

    /// <summary>
    /// Positions are sums of floats, so slots are compared within 0.001 rather than exactly.
    /// </summary>
    [ScriptVisible]
    public static bool Dequals(double a, double b) => Math.Abs(a - b) < 0.001;

    /// <summary>Measures the viewport and the template and subscribes the wrap pass and the settle.</summary>
    [ScriptVisible]
    public void SetInitParameters()
    {
        if (mask?.Transform is not RectTransform viewport) throw new InvalidOperationException("RVLoopDrag needs its mask (the viewport) set");
        if (prefab?.Transform is not RectTransform template) throw new InvalidOperationException("RVLoopDrag needs its cell template loaded");
        maskSize = viewport.Rect.Size;
        maskHeight = maskSize.Y;
        maskWidth = maskSize.X;
        mScroll = SceneObject.GetComponent<RVScrollRect>() ?? throw new InvalidOperationException("RVLoopDrag needs an RVScrollRect on its object");
        wrap ??= _ => WrapContent();
        gravity ??= _ => HasGravity = true;
        mScroll.OnValueChanged.RemoveListener(wrap);
        mScroll.OnValueChanged.AddListener(wrap);
        mScroll.onEndDrag.RemoveListener(gravity);
        mScroll.onEndDrag.AddListener(gravity);
        cell_x = template.Rect.Width;
        cell_y = template.Rect.Height;
        var w = maskWidth;
        var h = maskHeight;
        Span<Vector3> local = [new(-w / 2, h / 2, 0), new(w / 2, h / 2, 0), new(-w / 2, -h / 2, 0), new(w / 2, -h / 2, 0)];
        var parent = viewport.Parent;
        for (var i = 0; i < 4; i++)
        {
            var world = parent is null ? local[i] : parent.TransformPoint(local[i]);
            conners[i] = new Vector3(world.X, world.Y, 0);
        }
    }

    /// <summary>Lays the ring out from the first row and reports every shown cell with "Start".</summary>
    [ScriptVisible]
    public void SetStartPosition()
    {
        SetInitParameters();
        if (container?.Transform is not RectTransform rt) throw new InvalidOperationException("RVLoopDrag needs its container set");
        containerRT = rt;
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = 0 };
        var pitch = Pitch;
        var viewLength = IsVertical ? maskHeight : maskWidth;
        // Three cells beyond the whole ones that fit: a viewport of 500 with a pitch of 110 gives
        // 4 + 3 = 7.
        ChildCount = (int)MathF.Floor(viewLength / pitch) + 3;
        SetLength(pitch * ChildCount);
        // With spacing 10, pitch 110 and a viewport of 500 this is 10 + 110 + 250 = 370, which is
        // 120 past the viewport's edge.
        extents = spacing + pitch + viewLength / 2;
        // Only the shortfall is cloned, so repeating the set-up does not add cells to a container
        // that has enough.
        var missing = Math.Max(ChildCount - rt.ChildCount, 0);
        for (var i = 0; i < missing; i++)
        {
            var clone = Instantiate(prefab!);
            var cellRect = (RectTransform)clone.Transform;
            // AtSlot and SlotOf work with cell centres, so the pivot has to be in the middle.
            cellRect.Pivot = new Vector2(0.5f, 0.5f);
            cellRect.SetParent(rt, false);
            if (IsVertical) cellRect.AnchoredPosition = cellRect.AnchoredPosition with { X = 0 };
            else cellRect.AnchoredPosition = cellRect.AnchoredPosition with { Y = 0 };
            cellRect.LocalPosition = AtSlot(cellRect.LocalPosition, mChild.Count);
            cellRect.LocalScale = Vector3.One;
            mChild.Add(cellRect);
        }
        if (rt.ChildCount == 0) return;
        // Earlier drags may have left the cells in any order, so all are put back on slots 0
        // upwards.
        for (var k = 0; k < mChild.Count; k++) mChild[k].LocalPosition = AtSlot(mChild[k].LocalPosition, k);
        var shown = Math.Min(maxIndex, ChildCount);
        for (var k = 0; k < mChild.Count; k++)
        {
            var cell = mChild[k].SceneObject;
            if (k >= shown)
            {
                cell.SetActive(false);
                continue;
            }
            cell.SetActive(true);
            Report(cell, k + 1, "Start");
        }
        // Cuts the spare length so that the content ends at the last real row.
        if (maxIndex < ChildCount) SetLength(pitch * maxIndex);
    }

    /// <summary>Carries the cells that went too far from the viewport's centre to the other end of the ring.</summary>
    void WrapContent()
    {
        // Each movement restarts the wait and asks for another settle.
        CountTime = 0;
        HasGravity = true;
        // The set-up subscribes this handler before the container is resolved, so a call may
        // arrive without one.
        if (containerRT is null) return;
        // Converting the fixed corners into container space brings in the scroll offset, so cell
        // positions can be compared with them directly.
        var topLeft = containerRT.InverseTransformPoint(conners[0]);
        var bottomRight = containerRT.InverseTransformPoint(conners[3]);
        var centre = (topLeft + bottomRight) / 2;
        var pitch = Pitch;
        var n = mChild.Count;
        // One full turn of the ring. The two limits, extents and ring - extents, add up to it, so
        // a cell just carried over lies inside the opposite limit and does not bounce back: with
        // 370 and 770, a cell at 371 lands at -399, short of -400.
        var ring = n * pitch;
        for (var i = 0; i < n; i++)
        {
            var cell = mChild[i];
            var local = cell.LocalPosition;
            if (IsVertical)
            {
                var d = local.Y - centre.Y;
                if (d < -(ring - extents))
                {
                    // The length ends at the lowest cell's row, and that cell moves to just above
                    // the ring: 880 / 110 - 7 puts row 8 back on row 1.
                    var row = (int)MathF.Ceiling(Length / pitch) - n;
                    if (minIndex <= row && row < maxIndex)
                    {
                        if (Length > ring)
                        {
                            cell.LocalPosition = local with { Y = local.Y + ring };
                            Report(cell.SceneObject, row, "Warp");
                            SetLength(Length - pitch);
                        }
                        ToggleStep(cell, row);
                    }
                }
                else if (d > extents)
                {
                    // The row after the last one reached: 770 / 110 + 1 = 8. The length then grows
                    // to 880, so a second cell leaving in the same pass gets row 9.
                    var row = (int)MathF.Truncate(Length / pitch) + 1;
                    if (minIndex != maxIndex && !(minIndex < row && row <= maxIndex)) continue;
                    if (Length < pitch * maxIndex) SetLength(Length + pitch);
                    cell.LocalPosition = local with { Y = local.Y - ring };
                    Report(cell.SceneObject, row, "Warp");
                    ToggleStep(cell, row);
                }
            }
            else
            {
                // Mirrors the vertical case: slots run towards positive X, so the signs of the
                // limits and moves are swapped.
                var d = local.X - centre.X;
                if (d > ring - extents)
                {
                    var row = (int)MathF.Ceiling(Length / pitch) - n;
                    if (minIndex <= row && row < maxIndex && Length > ring)
                    {
                        cell.LocalPosition = local with { X = local.X - ring };
                        Report(cell.SceneObject, row, "Warp");
                        SetLength(Length - pitch);
                    }
                }
                else if (d < -extents)
                {
                    var row = (int)MathF.Truncate(Length / pitch) + 1;
                    if (minIndex != maxIndex && !(minIndex < row && row <= maxIndex)) continue;
                    if (Length < pitch * maxIndex) SetLength(Length + pitch);
                    cell.LocalPosition = local with { X = local.X + ring };
                    Report(cell.SceneObject, row, "Warp");
                }
            }
        }
        if (ListHasToggle) TogglePass();
    }

    /// <summary>
    /// Settles once on the first step with a positive delta after a movement or the end of a drag,
    /// then stays idle until the next.
    /// </summary>
    protected override void OnFixedStep()
    {
        if (HasGravity) CountTime += Time.FixedDelta;
        if (CountTime <= 0) return;
        UpdCurrentPanel(maxIndex);
        CountTime = 0;
        HasGravity = false;
    }

    /// <summary>The container's length along the axis.</summary>
    float Length => containerRT is null ? 0 : IsVertical ? containerRT.SizeDelta.Y : containerRT.SizeDelta.X;

    /// <summary>
    /// Changes only the scroll axis, and does nothing until SetStartPosition has resolved the
    /// container.
    /// </summary>
    void SetLength(float length)
    {
        if (containerRT is null) return;
        containerRT.SizeDelta = IsVertical ? containerRT.SizeDelta with { Y = length } : containerRT.SizeDelta with { X = length };
    }

    /// <summary>
    /// Returns the slot's centre: with cells of 100 and spacing 10, slot 2 lies at 50 + 220 = 270,
    /// negative when vertical because rows run downwards.
    /// </summary>
    Vector3 AtSlot(Vector3 local, int slot) =>
        IsVertical ? local with { Y = -(cell_y / 2 + slot * Pitch) } : local with { X = cell_x / 2 + slot * Pitch };

    /// <summary>
    /// Each callback has its own try block, so a failure in one neither skips the other nor breaks
    /// off the layout or wrap loop that is reporting.
    /// </summary>
    void Report(SceneObject cell, int row, string tag)
    {
        try
        {
            mUpdItem?.Call(cell, row, tag);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(nameof(RVLoopDrag), failure);
        }
        try
        {
            mCallBackFun?.Invoke(cell, row);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(nameof(RVLoopDrag), failure);
        }
    }
}
