using System.Globalization;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Drives the core-only recycle views from a screen's template: before its first frame it fills a vertical and a
/// horizontal <see cref="RecycleView"/> with <see cref="ListCount"/> numbered cells and an <see cref="ExpandableView"/>
/// with four groups, and its button jumps both plain lists to cell <see cref="gotoIndex"/>. Each cell shows its number
/// in its child "Text1". A list or button left unset is skipped.
/// </summary>
public class RecycleViewTest : Behaviour
{
    const string Groups = "3|2|5|8";

    public int ListCount = 1000;
    public int gotoIndex;
    public RecycleView? VerticalScroll;
    public RecycleView? HorizontalScroll;
    public ExpandableView? ExpandScroll;
    public Button? logBtn;
    public Button? goToIndexBtn;

    protected override void OnStart()
    {
        foreach (var list in PlainLists())
        {
            list.Init(Fill);
            list.ShowList(ListCount);
        }
        if (ExpandScroll is not null)
        {
            ExpandScroll.Init(FillExpand);
            ExpandScroll.ShowList(Groups);
        }
        logBtn?.OnClick.AddListener(() => { });
        goToIndexBtn?.OnClick.AddListener(() =>
        {
            foreach (var list in PlainLists()) list.GoToCellPos(gotoIndex);
        });
    }

    IEnumerable<RecycleView> PlainLists()
    {
        if (VerticalScroll is not null) yield return VerticalScroll;
        if (HorizontalScroll is not null) yield return HorizontalScroll;
    }

    static void Fill(SceneObject cell, int index) => Show(cell, Number(index));

    static void FillExpand(SceneObject? header, SceneObject? cell, int group, int index)
    {
        if (header is not null) Show(header, "Btn : " + Number(group));
        if (cell is not null) Show(cell, Number(index));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Show(SceneObject cell, string value)
    {
        if (cell.Transform.Find("Text1")?.SceneObject.GetComponent<Text>() is { } text) text.Value = value;
    }
}
