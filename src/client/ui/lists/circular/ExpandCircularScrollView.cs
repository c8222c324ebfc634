using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// An accordion on the recycling list: groups, each under a header button that toggles it, whose cells are laid out
/// after the header while the group is open. Headers and cells come from two pools and are parked, never deactivated;
/// each pooled object's click is hooked once. Fill, cell-tap and header-tap callbacks take 1-based group and cell
/// numbers, -1 for no cell.
/// </summary>
[ScriptVisible]
public partial class ExpandCircularScrollView : UICircularScrollView
{
    [ScriptVisible] public SceneObject? m_ExpandButton;
    [ScriptVisible] public float m_BackgroundMargin;
    [ScriptVisible] public bool m_IsExpand;
    float m_ExpandButtonX, m_ExpandButtonY, m_ExpandButtonWidth, m_ExpandButtonHeight;
    Vector2 m_BackgroundOriginSize;
    ExpandInfo[]? m_ExpandInfos;
    readonly Dictionary<SceneObject, bool> m_IsAddedListener = new();
    new Action<SceneObject?, SceneObject?, int, int>? m_FuncCallBackFunc;
    protected Action<SceneObject?, SceneObject?, int, int>? m_FuncOnClickCallBack;
    protected LuaFunction? m_LuaFuncOnClickCallBack;
    protected Action<int, bool, SceneObject>? m_FuncOnButtonClickCallBack;
    protected LuaFunction? m_LuaFuncOnButtonClickCallBack;
    readonly Stack<SceneObject> buttonPoolsObj = new();

    /// <summary>Sets up the list with its fill, cell-tap and header-tap delegates (each kept when given).</summary>
    [ScriptVisible]
    public void Init(Action<SceneObject?, SceneObject?, int, int>? fill, Action<SceneObject?, SceneObject?, int, int>? onClickCell,
        Action<int, bool, SceneObject>? onClickButton)
    {
        base.Init(null);
        if (fill is not null) m_FuncCallBackFunc = fill;
        if (onClickCell is not null) m_FuncOnClickCallBack = onClickCell;
        if (onClickButton is not null) m_FuncOnButtonClickCallBack = onClickButton;
        PrepareHeader();
    }

    /// <summary>Drops every callback, then sets up with the fill, cell-tap and header-tap handles (each kept when given).</summary>
    [ScriptVisible]
    public virtual void InitWithLua(LuaFunction? fill, LuaFunction? onClickCell, LuaFunction? onClickButton)
    {
        base.InitWithLua(fill);
        if (onClickCell is not null) m_LuaFuncOnClickCallBack = onClickCell;
        if (onClickButton is not null) m_LuaFuncOnButtonClickCallBack = onClickButton;
        PrepareHeader();
    }

    [ScriptVisible]
    public override void DisposeAll()
    {
        base.DisposeAll();
        m_FuncCallBackFunc = null;
        m_FuncOnClickCallBack = null;
        m_LuaFuncOnClickCallBack = null;
        m_FuncOnButtonClickCallBack = null;
        m_LuaFuncOnButtonClickCallBack = null;
    }

    /// <summary>The cell lines of the groups whose cell counts are the map's values; the second argument is not read.</summary>
    [ScriptVisible]
    public float GetCellLine(Dictionary<int, int> counts, float unused)
    {
        var lines = 0f;
        foreach (var count in counts.Values) lines += MathF.Ceiling((float)count / Math.Max(1, m_Row));
        return lines;
    }

    /// <summary>Parks every header and every bound cell; nothing before the first show.</summary>
    [ScriptVisible]
    public void ClearCell()
    {
        if (!m_IsInited || m_ExpandInfos is null) return;
        foreach (var group in m_ExpandInfos)
        {
            SetPoolsButtonObj(group.button);
            group.ClearButton();
            foreach (var cell in group.cellInfos) ParkCell(cell);
        }
    }

    GroupLayout Layout => new(IsVertical, new Vector2(m_CellObjectWidth, m_CellObjectHeight),
        new Vector2(m_ExpandButtonWidth, m_ExpandButtonHeight), new Vector2(m_ExpandButtonX, m_ExpandButtonY), m_Spacing, m_Row);

    void PrepareHeader()
    {
        if (m_ExpandButton is null && m_Content?.Transform.Find("Button") is { } found) m_ExpandButton = found.SceneObject;
        if (m_ExpandButton is null || m_ContentRectTrans is null) return;
        var template = (RectTransform)m_ExpandButton.Transform;
        m_ExpandButtonX = template.AnchoredPosition.X;
        m_ExpandButtonY = template.AnchoredPosition.Y;
        var first = Instantiate(m_ExpandButton);
        first.Transform.SetParent(m_ContentRectTrans, true);
        first.Transform.LocalScale = template.LocalScale;
        first.Transform.LocalRotation = template.LocalRotation;
        first.Transform.LocalPosition = template.LocalPosition;
        first.SetActive(true);
        SetPoolsButtonObj(first);
        m_ExpandButton.SetActive(false);
        m_ExpandButtonWidth = template.Rect.Width;
        m_ExpandButtonHeight = template.Rect.Height;
        if (template.Find("background") is RectTransform background) m_BackgroundOriginSize = background.SizeDelta;
    }

    SceneObject GetPoolsButtonObj()
    {
        while (buttonPoolsObj.Count > 0)
        {
            var parked = buttonPoolsObj.Pop();
            if (parked.IsAlive) return parked;
        }
        var made = Instantiate(m_ExpandButton!);
        made.SetActive(true);
        made.Transform.SetParent(m_ContentRectTrans, true);
        made.Transform.LocalScale = Vector3.One;
        made.Transform.LocalPosition = Vector3.Zero;
        return made;
    }

    void SetPoolsButtonObj(SceneObject? button)
    {
        if (button is null) return;
        buttonPoolsObj.Push(button);
        UIUtils.SetActive(button, false);
    }

    void ParkCell(CellInfo cell)
    {
        if (cell.obj is null) return;
        SetPoolsObj(cell.obj);
        cell.Clear();
    }

    void BindHeader(ExpandInfo group, int index)
    {
        if (group.button is null) group.SetButton(GetPoolsButtonObj());
        group.num = index;
        var header = group.button!;
        header.Name = index.ToString(CultureInfo.InvariantCulture);
        if (m_IsAddedListener.ContainsKey(header) || group.btn is null) return;
        group.btn.OnClick.AddListener(() => OnClickExpand(header));
        m_IsAddedListener[header] = true;
        header.Transform.SetAsFirstSibling();
    }

    void BindCell(ExpandInfo group, int groupIndex, CellInfo cell, int index)
    {
        if (cell.obj is null) cell.SetObj(GetPoolsObj());
        cell.SetExpandNum(groupIndex, index);
        var cellObject = cell.obj!;
        if (!m_IsAddedListener.ContainsKey(cellObject) && cellObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(() => OnClickCell(cellObject));
            m_IsAddedListener[cellObject] = true;
        }
        Fill(group, groupIndex, cellObject, index);
    }

    void Fill(ExpandInfo group, int groupIndex, SceneObject? cell, int index)
    {
        var cellNumber = cell is null ? -1 : index + 1;
        Tell(m_FuncCallBackFunc, m_LuaFuncCallBackFunc, group.button, cell, groupIndex + 1, cellNumber);
    }

    /// <summary>A fill or cell-tap callback: the delegate first, then the handle, each on its own.</summary>
    void Tell(Action<SceneObject?, SceneObject?, int, int>? func, LuaFunction? handle, SceneObject? header, SceneObject? cell, int group, int index)
    {
        try
        {
            func?.Invoke(header, cell, group, index);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
        try
        {
            handle?.Call(header, cell, group, index);
        }
        catch (Exception failure)
        {
            ListCallbacks.Report(GetType().Name, failure);
        }
    }
}
