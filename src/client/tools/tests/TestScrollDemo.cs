using System.Globalization;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Fills two vertical and two horizontal recycling lists with 50 numbered cells before its first frame; its button
/// loads the scene "OtherDemo". A list or button left unset is skipped.
/// </summary>
public class TestScrollDemo : Behaviour
{
    const int CellCount = 50;

    public UICircularScrollView? VerticalScroll_1;
    public UICircularScrollView? VerticalScroll_2;
    public UICircularScrollView? HorizontalScroll_1;
    public UICircularScrollView? HorizontalScroll_2;
    public Button? btn;

    protected override void OnStart()
    {
        btn?.OnClick.AddListener(() => Engine.Current.Scenes.Load("OtherDemo"));
        foreach (var list in new[] { VerticalScroll_1, VerticalScroll_2, HorizontalScroll_1, HorizontalScroll_2 })
        {
            if (list is null) continue;
            list.Init(Fill);
            list.ShowList(CellCount);
        }
    }

    static void Fill(SceneObject cell, int index)
    {
        var number = index.ToString(CultureInfo.InvariantCulture);
        DemoCells.Show(cell, "Text1", number);
        DemoCells.Show(cell, "Text2", number);
    }
}
