/*
 * Rebinds the ring after movement and keeps toggles and pushed-aside parts in line with the
 * selected row. UpdCurrentPanel is where both the fixed-step settle and OnPanelBack end: it reads
 * a cell's row from its position through SlotOf, whereas the wrap pass derives rows from the
 * content length. Offset and the resets move the inner parts through SetPartY. The cell list,
 * maxIndex and ToggleIndex are shared with the layout and wrap code, and SetStartPosition has to
 * run first so that cells and sizes exist.
 */
using Corvane.Engine;

namespace Corvane;

// The settle after movement, the toggle offsets, and the return to a row.
public partial class RVLoopDrag
{
    /// <summary>Rebinds every cell that sits on a slot of the <paramref name="n"/> rows, reporting each with "Stop".</summary>
    [ScriptVisible]
    public void UpdCurrentPanel(int n)
    {
        maxIndex = n;
        // Read before SetLength can shorten the content, because the window below depends on the
        // old length.
        var before = Length;
        if (ChildCount >= n) SetLength(Pitch * n);
        var m = (int)MathF.Truncate(before / Pitch);
        // The old length covered m rows, so the ring begins at slot m - ChildCount: 11 rows and 7
        // cells give slot 4. A list that shrank to fit inside the ring is bound from slot 0
        // instead.
        var (high, low) = n < m && n <= ChildCount ? (n - 1, 0) : (n - 1, m - ChildCount);
        foreach (var cell in mChild)
        {
            var slot = SlotOf(cell);
            if (slot < low || slot > high) continue;
            if (!cell.SceneObject.ActiveSelf) cell.SceneObject.SetActive(true);
            Report(cell.SceneObject, slot + 1, "Stop");
        }
        if (ListHasToggle) TogglePass();
    }

    /// <summary>Selects a row: the inner parts of the other cells move aside from the given cell.</summary>
    [ScriptVisible]
    public void SetToggleIndex(int index, SceneObject cell)
    {
        ToggleIndex = index;
        // ChildCount - 3 is the number of whole rows that fit the viewport. Selecting the last row
        // of a list at least that long leaves no room below, so Offset pushes parts up instead of
        // down.
        isLstToggleClick = index == maxIndex && index >= ChildCount - 3;
        if (ChildName.Length == 0) return;
        foreach (var child in mChild) SetPartY(child, 0);
        Offset(cell.Transform);
    }

    /// <summary>Lets go of the selected row when it is <paramref name="index"/>.</summary>
    [ScriptVisible]
    public void ReSetAll(int index)
    {
        if (ChildName.Length == 0 || index != ToggleIndex) return;
        ForceResetAll();
    }

    [ScriptVisible]
    public void ForceResetAll()
    {
        if (ChildName.Length == 0) return;
        // Cleared first because the last-row branch of Offset touches only some cells and would
        // leave old offsets on the others.
        foreach (var child in mChild) SetPartY(child, 0);
        // Rows count from 1, so -1 matches none of them.
        ToggleIndex = -1;
    }

    /// <summary>Shows row <paramref name="Index"/> of a list of <paramref name="MaxIndex"/> rows, selected.</summary>
    [ScriptVisible]
    public void OnPanelBack(int Index, int MaxIndex)
    {
        if (ListHasToggle)
            foreach (var child in mChild)
                if (ToggleOf(child) is { IsOn: true } on)
                {
                    on.IsOn = false;
                    break;
                }
        ToggleIndex = Index;
        // Row 1 is the start position, so the whole set-up runs again instead of placing the ring
        // by hand.
        if (Index == 1)
        {
            maxIndex = MaxIndex;
            SetStartPosition();
            return;
        }
        if (containerRT is null) return;
        var c = ChildCount;
        var pitch = Pitch;
        if (c < MaxIndex)
        {
            // The largest Index around which the ring can be placed without running past the end;
            // with 20 rows and 8 cells it is 15.
            var t = MaxIndex - c + 3;
            if (t >= Index)
            {
                // The ring normally starts one row before Index: Index 5 with 8 cells covers rows
                // 4 to 11. At Index 15 of 20 that would reach row 21, so the ring starts one row
                // earlier and covers 13 to 20.
                var o = t == Index ? 3 : 2;
                // The length has to end at the ring's last row, since both UpdCurrentPanel and the
                // wrap pass work out rows from it.
                SetLength(pitch * (Index + c - o));
                ScrollToRow(Index);
                for (var k = 0; k < mChild.Count; k++) mChild[k].LocalPosition = AtSlot(mChild[k].LocalPosition, Index + k - o);
                UpdCurrentPanel(MaxIndex);
                if (ListHasToggle && mChild.Count > 1 && ToggleOf(mChild[1]) is { } second) second.IsOn = true;
                return;
            }
            SetLength(pitch * MaxIndex);
            var at = containerRT.AnchoredPosition;
            containerRT.AnchoredPosition = IsVertical ? at with { Y = pitch * MaxIndex - maskHeight } : at with { X = -(pitch * MaxIndex - maskWidth) };
            // Near the end the ring is filled backwards from the last row, so here the first cell
            // in mChild shows the highest row.
            for (var k = 0; k < mChild.Count; k++) mChild[k].LocalPosition = AtSlot(mChild[k].LocalPosition, MaxIndex - 1 - k);
        }
        else if (c - 3 < MaxIndex)
        {
            SetLength(pitch * MaxIndex);
            ScrollToRow(Index);
        }
        UpdCurrentPanel(MaxIndex);
    }

    void ScrollToRow(int index)
    {
        var at = containerRT!.AnchoredPosition;
        containerRT.AnchoredPosition = IsVertical ? at with { Y = Pitch * (index - 1) } : at with { X = -Pitch * (index - 1) };
    }

    /// <summary>The slot a cell sits on, or -1 when it is between slots.</summary>
    int SlotOf(Transform cell)
    {
        var rect = (RectTransform)cell;
        // Undoes AtSlot: with cells of 100 and spacing 10, a centre at 270 gives (270 - 50) / 110
        // = slot 2.
        var at = IsVertical ? -rect.AnchoredPosition.Y - cell_y / 2 : rect.AnchoredPosition.X - cell_x / 2;
        var slot = (int)MathF.Round(at / Pitch);
        if (slot < 0) return -1;
        var slotAt = IsVertical ? -(cell_y / 2 + slot * Pitch) : cell_x / 2 + slot * Pitch;
        return Dequals(IsVertical ? rect.AnchoredPosition.Y : rect.AnchoredPosition.X, slotAt) ? slot : -1;
    }

    /// <summary>A cell carried to another row keeps its toggle only when that row is the selected one.</summary>
    void ToggleStep(Transform cell, int row)
    {
        if (!ListHasToggle) return;
        var toggle = ToggleOf(cell);
        if (row == ToggleIndex)
        {
            if (toggle is not null) toggle.IsOn = true;
            return;
        }
        if (toggle is not null) toggle.IsOn = false;
        // Without this a reused cell would bring the previous row's offset along to its new row.
        if (cell.ChildCount > 0 && cell.GetChild(0) is RectTransform first) first.AnchoredPosition = first.AnchoredPosition with { Y = 0 };
    }

    /// <summary>Moves the inner parts aside from the first cell whose toggle is on.</summary>
    void TogglePass()
    {
        Transform? selected = null;
        foreach (var child in mChild)
            if (ToggleOf(child) is { IsOn: true })
            {
                selected = child;
                break;
            }
        if (ChildName.Length == 0) return;
        if (selected is null)
        {
            foreach (var child in mChild) SetPartY(child, 0);
            return;
        }
        Offset(selected);
    }

    /// <summary>
    /// Callers check first that ChildName is not empty. Y grows upwards, so a smaller Y means a
    /// cell below the selected one.
    /// </summary>
    void Offset(Transform selected)
    {
        var ys = ((RectTransform)selected).AnchoredPosition.Y;
        foreach (var child in mChild)
        {
            var y = ((RectTransform)child).AnchoredPosition.Y;
            if (isLstToggleClick)
            {
                if (y >= ys) SetPartY(child, deltaMove);
            }
            else SetPartY(child, y < ys ? -deltaMove : 0);
        }
    }

    Toggle? ToggleOf(Transform cell) => (TogglePath.Length == 0 ? cell : cell.Find(TogglePath))?.SceneObject.GetComponent<Toggle>();

    void SetPartY(Transform cell, float y)
    {
        if (cell.Find(ChildName) is RectTransform part) part.AnchoredPosition = part.AnchoredPosition with { Y = y };
    }
}
