/*
 * Sets up list components for the tests, ready to be filled. The Make methods share one path:
 * build a ListStage, add the component, set its fields from the parameters, and hand everything
 * back in a record. The circular, accordion and recycle lists get a journal callback through Init
 * and wait for the test to show items, while the grid receives its data at once. Fields are set
 * before the initialising call, and new settings should keep to that order.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

/// <summary>Builds each kind of recycling list on a <see cref="ListStage"/>, with a journal of the indices it reported.</summary>
static class Lists
{
    /// <summary>
    /// Calls is the same list that the callback appends to, so it keeps growing as the test shows,
    /// drags or refreshes.
    /// </summary>
    public sealed record Circular<T>(T List, ListStage Stage, List<(SceneObject Cell, int Index)> Calls) where T : UICircularScrollView;

    public static Circular<T> MakeCircular<T>(UiStage ui, e_Direction direction, Vector2 view, Vector2 cell, int row = 1, float spacing = 0,
        Action<T>? configure = null) where T : UICircularScrollView
    {
        var stage = new ListStage(ui, view, cell, direction == e_Direction.Vertical);
        var list = stage.View.AddComponent<T>();
        list.m_Direction = direction;
        list.m_Row = row;
        list.m_Spacing = spacing;
        list.m_CellGameObject = stage.Template;
        // Runs after the common fields, so a test can override them, and before Init, so that Init
        // already finds the final values.
        configure?.Invoke(list);
        var calls = new List<(SceneObject, int)>();
        list.Init((cellObject, index) => calls.Add((cellObject, index)));
        return new Circular<T>(list, stage, calls);
    }

    public sealed record Accordion(ExpandCircularScrollView List, ListStage Stage, SceneObject Header, List<(SceneObject? Header, SceneObject? Cell, int Group, int Index)> Fills);

    /// <summary>A vertical accordion whose header template is a full-width button of the given height.</summary>
    public static Accordion MakeAccordion(UiStage ui, Vector2 view, Vector2 cell, float headerHeight, float spacing, int row = 1, bool expanded = false)
    {
        var stage = new ListStage(ui, view, cell, vertical: true);
        // The cell template needs its button before cells are made from it, or they could not be
        // tapped.
        stage.Template.AddComponent<Button>();
        // No field below hands the header to the list; it only stands under the content with its
        // own name. Take care when changing that name, the parent or this order.
        var header = Header(ui, stage, new Vector2(view.X, headerHeight));
        var list = stage.View.AddComponent<ExpandCircularScrollView>();
        list.m_Direction = e_Direction.Vertical;
        list.m_Row = row;
        list.m_Spacing = spacing;
        list.m_IsExpand = expanded;
        list.m_CellGameObject = stage.Template;
        var fills = new List<(SceneObject?, SceneObject?, int, int)>();
        // Only fills are journalled; a test that wants taps or toggles has to register its own
        // callbacks.
        list.Init((h, c, g, i) => fills.Add((h, c, g, i)), null, null);
        return new Accordion(list, stage, header, fills);
    }

    public static SceneObject Header(UiStage ui, ListStage stage, Vector2 size)
    {
        var header = ui.Add("Button", Vector2.Zero, size, stage.Content);
        header.AddComponent<Image>().Color = new Color(0.2f, 0.5f, 0.8f, 1);
        header.AddComponent<Button>();
        var rect = (RectTransform)header.Transform;
        // With anchors and pivot in the top-left corner, position zero puts the header flush with
        // the content's top-left corner.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = Vector2.Zero;
        var background = ui.Add("background", Vector2.Zero, size, header.Transform);
        ((RectTransform)background.Transform).SizeDelta = size;
        return header;
    }

    public sealed record Recycle<T>(T List, ListStage Stage, List<(SceneObject Cell, int Index)> Calls) where T : RecycleView;

    public static Recycle<T> MakeRecycle<T>(UiStage ui, E_Direction direction, Vector2 view, Vector2 cell, int row = 1, Action<T>? configure = null)
        where T : RecycleView
    {
        var stage = new ListStage(ui, view, cell, direction == E_Direction.Vertical);
        var list = stage.View.AddComponent<T>();
        list.dir = direction;
        list.RowOrColumn = row;
        list.cell = stage.Template;
        // Settings without a parameter here, unlike the spacing of MakeCircular, have to be made
        // in this callback.
        configure?.Invoke(list);
        var calls = new List<(SceneObject, int)>();
        list.Init((cellObject, index) => calls.Add((cellObject, index)));
        return new Recycle<T>(list, stage, calls);
    }

    public sealed record Grid(InfiniCircleList List, ListStage Stage, List<object> Items);

    /// <summary>An infinite grid list on the stage's content, its template a cell with the cell component.</summary>
    public static Grid MakeGrid(UiStage ui, Vector2 view, Vector2 cell, Vector2 spacing, int columns, int count)
    {
        var stage = new ListStage(ui, view, cell, vertical: true);
        stage.Template.AddComponent<DynamicInfinityItem>();
        stage.Template.SetActive(false);
        stage.Template.Name = "RenderGO";
        // This component sits on the content itself, whereas the other lists sit on the view.
        var list = stage.Content.SceneObject.AddComponent<InfiniCircleList>();
        list.gridCount = columns;
        list.cellS = cell;
        list.spaSi = spacing;
        list.redGO = stage.Template;
        // Item i carries its own position and the id 1000 + i, so a count of 3 gives ids 1000 to
        // 1002 and a wrongly bound cell can be told by its id.
        var items = Enumerable.Range(0, count).Select(i => (object)new IncludeData(false, 0, i, new Goods(1000 + i))).ToList();
        list.InitFirstDataProvider(items, false);
        return new Grid(list, stage, items);
    }

    /// <summary>
    /// The body is empty, so whatever the interface asks for must come from the property the record
    /// makes of serverId; keep its lower-case spelling.
    /// </summary>
    public sealed record Goods(long serverId) : IGoodsItem;
}
