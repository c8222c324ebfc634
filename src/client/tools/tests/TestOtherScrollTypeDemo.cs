using System.Globalization;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Shows the other list kinds before its first frame: the expandable list with four groups, the tip list with 30
/// cells whose taps name the cell in <see cref="expandTips"/>, and ten flipped pages; its button loads the scene
/// "MainDemo". A list or button left unset is skipped.
/// </summary>
public class TestOtherScrollTypeDemo : Behaviour
{
    public ExpandCircularScrollView? expandScroll;
    public ExpandTipsCircularScrollView? expandTipsScroll;
    public FlipPageCircularScrollView? flipPageScroll;
    public SceneObject? expandTips;
    public Button? btn;

    protected override void OnStart()
    {
        btn?.OnClick.AddListener(() => Engine.Current.Scenes.Load("MainDemo"));
        if (expandScroll is not null)
        {
            expandScroll.Init(FillExpand, null, null);
            expandScroll.ShowList("3|2|5|8");
        }
        if (expandTipsScroll is not null)
        {
            expandTipsScroll.Init(FillTip, ClickTip);
            expandTipsScroll.ShowList(30);
        }
        if (flipPageScroll is not null)
        {
            flipPageScroll.Init(FillPage, null);
            flipPageScroll.ShowList(10);
        }
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void FillExpand(SceneObject? cell, SceneObject? childCell, int index, int childIndex)
    {
        DemoCells.Show(cell, "Text1", "Click Me : " + Number(index));
        DemoCells.Show(childCell, "Text1", Number(childIndex));
    }

    static void FillTip(SceneObject cell, int index) => DemoCells.Show(cell, "Text1", "Click Me : " + Number(index));

    void ClickTip(SceneObject cell, int index) => DemoCells.Show(expandTips, "Text", string.Format(CultureInfo.InvariantCulture, "我是{0}号", index));

    static void FillPage(SceneObject cell, int index) => DemoCells.Show(cell, "Text1", "Drag Me : " + Number(index));
}
