/*
 * Builds one of three recycling lists inside a scroll view and drives it by setting the content's
 * position directly, without input events. Each factory takes its hierarchy from ScrollView,
 * connects the list's bind callback to Bound, and only then hands over the items. Step moves the
 * content and runs a frame of the shared engine, so other lists alive on that engine get the same
 * frame. Two instances given the same steps can therefore be compared by their journals.
 */
using System.Numerics;
using Corvane;
using Corvane.Engine;

namespace Corvane.Benchmarks.UiLists;

/// <summary>
/// One recycling list of a given length in a 300 x 400 scroll view, scrolled by hand a fixed distance per frame, with
/// a journal of the indices its cells were bound to.
/// </summary>
sealed class ListUnderScroll
{
    readonly RectTransform content;
    /// <summary>
    /// Turns the distance travelled into the content's y position; with 1, travelling further moves
    /// the content up and brings later rows into view.
    /// </summary>
    readonly float sign;
    float travelled;
    int direction = 1;

    ListUnderScroll(RectTransform content, float sign)
    {
        this.content = content;
        this.sign = sign;
    }

    /// <summary>
    /// Holds indices in binding order, repeats included, and isn't cleared between steps. The
    /// initial capacity of 65,536 keeps growth of the list from allocating before that many binds.
    /// </summary>
    public List<int> Bound { get; } = new(1 << 16);

    /// <summary>The scroll view's object, which holds the whole list.</summary>
    public SceneObject View => content.Parent!.SceneObject;

    /// <summary>Moves the content one step, back and forth over the first 1,200 units (all three short lists are longer), and runs the frame.</summary>
    public void Step(Corvane.Engine.Engine engine, float distance)
    {
        // The turn is decided before moving, so the limit isn't overstepped. With steps of 37, the
        // 32nd reaches 1184; the 33rd would reach 1221, so it goes back to 1147 instead. On the
        // way down 0 itself is allowed.
        if (travelled + distance * direction is > 1200 or < 0) direction = -direction;
        travelled += distance * direction;
        content.AnchoredPosition = new Vector2(0, sign * travelled);
        engine.RunFrame();
    }

    public static ListUnderScroll Circular(Transform canvas, int count)
    {
        var (view, content, template) = ScrollView(canvas, "Circular");
        var list = view.AddComponent<UICircularScrollView>();
        list.m_Direction = e_Direction.Vertical;
        list.m_CellGameObject = template;
        var made = new ListUnderScroll(content, 1);
        // The callback is in place before ShowList, so binds made while the list first fills are
        // journalled too.
        list.Init((_, index) => made.Bound.Add(index));
        list.ShowList(count);
        return made;
    }

    public static ListUnderScroll Recycle(Transform canvas, int count)
    {
        var (view, content, template) = ScrollView(canvas, "Recycle");
        var list = view.AddComponent<RecycleView>();
        list.cell = template;
        var made = new ListUnderScroll(content, 1);
        list.Init((_, index) => made.Bound.Add(index));
        list.ShowList(count);
        return made;
    }

    public static ListUnderScroll Grid(Transform canvas, int count)
    {
        var (view, content, template) = ScrollView(canvas, "Grid");
        template.AddComponent<DynamicInfinityItem>();
        template.SetActive(false);
        // This list sits on the content object, where the other two sit on the view.
        var list = content.SceneObject.AddComponent<InfiniCircleList>();
        list.gridCount = 3;
        list.cellS = new Vector2(90, 45);
        list.spaSi = new Vector2(10, 5);
        list.redGO = template;
        ListUnderScroll? made = null;
        // The lambda captures the variable, not its present null, so it works once the next line
        // has assigned it. It must not run earlier, which is why the data is provided last.
        list.SetInitClickItem(null, cell => made!.Bound.Add(((IncludeData)cell.GetData()!).index));
        made = new ListUnderScroll(content, 1);
        // Each item carries its own position from 0 as its index, which is what the callback
        // journals.
        list.InitFirstDataProvider(Enumerable.Range(0, count).Select(i => (object)new IncludeData(false, 0, i, null)).ToList(), false);
        return made;
    }

    static (SceneObject View, RectTransform Content, SceneObject Template) ScrollView(Transform canvas, string name)
    {
        var view = new SceneObject(name, typeof(RectTransform));
        var viewRect = (RectTransform)view.Transform;
        viewRect.SetParent(canvas, false);
        viewRect.SizeDelta = new Vector2(300, 400);
        var contentObject = new SceneObject("Content", typeof(RectTransform));
        var content = (RectTransform)contentObject.Transform;
        content.SetParent(viewRect, false);
        // Anchored and pivoted at the top left, the content starts flush with the view's corner,
        // and a change of its size extends it right and down.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(300, 400);
        content.AnchoredPosition = Vector2.Zero;
        var template = new SceneObject("Cell", typeof(RectTransform));
        var cell = (RectTransform)template.Transform;
        cell.SetParent(content, false);
        cell.AnchorMin = cell.AnchorMax = new Vector2(0, 1);
        cell.SizeDelta = new Vector2(300, 45);
        template.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // Without inertia or limits on movement, the scroll view leaves the content where Step
        // puts it.
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Unrestricted;
        return (view, content, template);
    }
}
