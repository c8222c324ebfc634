/*
 * Checks that two scroll demo components fill the four list views assigned to them. List builds
 * one stage per list, puts the named texts into its cell template and hands back the unbound list.
 * The test then assigns the lists to the demos' fields and runs a single frame. Shown reads the
 * texts back out of the visible cells for comparison.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Tools;

public sealed class ScrollDemoTests
{
    /// <summary>A list of the kind on its own stage, its cell template holding the named texts, not yet bound.</summary>
    static (T List, ListStage Stage) List<T>(UiStage ui, string name, bool vertical, Vector2 at, params string[] texts) where T : UICircularScrollView
    {
        var stage = new ListStage(ui, new Vector2(200, 200), new Vector2(60, 40), vertical, name, at: at);
        // The texts go into the template rather than into cells, so a cell copied from it carries
        // them under the names that Shown looks up.
        foreach (var text in texts) ui.Add(text, Vector2.Zero, new Vector2(60, 20), stage.Template.Transform).AddComponent<Text>();
        var list = stage.View.AddComponent<T>();
        list.m_Direction = vertical ? e_Direction.Vertical : e_Direction.Horizontal;
        list.m_CellGameObject = stage.Template;
        return (list, stage);
    }

    /// <summary>
    /// A cell without that child, without a Text on it or with an empty value is dropped, so index
    /// 0 is the first filled cell.
    /// </summary>
    static string[] Shown(ListStage stage, string text) =>
        stage.Shown().Select(cell => cell.Transform.Find(text)?.SceneObject.GetComponent<Text>()?.Value ?? "").Where(value => value.Length > 0).ToArray();

    [Fact]
    public void The_demos_fill_every_list_before_their_first_frame()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var demo = ui.Add("Demo", Vector2.Zero, Vector2.One).AddComponent<TestScrollDemo>();
        var vertical = List<UICircularScrollView>(ui, "Vertical", true, new Vector2(-250, 150), "Text1", "Text2");
        var horizontal = List<UICircularScrollView>(ui, "Horizontal", false, new Vector2(0, 150), "Text1", "Text2");
        (demo.VerticalScroll_1, demo.HorizontalScroll_1) = (vertical.List, horizontal.List);

        var other = ui.Add("Other", Vector2.Zero, Vector2.One).AddComponent<TestOtherScrollTypeDemo>();
        var tips = List<ExpandTipsCircularScrollView>(ui, "Tips", true, new Vector2(-250, -150), "Text1");
        tips.Stage.Template.AddComponent<Button>();
        var pages = List<FlipPageCircularScrollView>(ui, "Pages", false, new Vector2(0, -150), "Text1");
        (other.expandTipsScroll, other.flipPageScroll) = (tips.List, pages.List);
        // The demos were added before their list fields were set, so the wiring has to be finished
        // before this frame.
        ui.Frame();

        // The stage is given a view of 200 and cells 60 by 40, so 200 / 40 = 5 rows fit, and 200 /
        // 60 leaves 3 whole columns below. Take ignores further cells the list keeps.
        Assert.Equal(["0", "1", "2", "3", "4"], Shown(vertical.Stage, "Text1").Take(5));
        Assert.Equal(Shown(vertical.Stage, "Text1"), Shown(vertical.Stage, "Text2"));
        Assert.Equal(["0", "1", "2"], Shown(horizontal.Stage, "Text2").Take(3));
        Assert.Equal("Click Me : 0", Shown(tips.Stage, "Text1")[0]);
        Assert.Equal("Drag Me : 0", Shown(pages.Stage, "Text1")[0]);
        Assert.Empty(client.Errors);
    }
}
