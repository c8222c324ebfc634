/*
 * Runs the goods list window on a hand-built object tree with the sample's content mounted. Window
 * builds the tree, Press fills a row's input field and fires its button, and CellOf finds the cell
 * bound to a given server id so that its texts and mark can be read. The single test walks through
 * adding, deleting, updating, selecting and closing in that order, and later steps depend on the
 * goods left by earlier ones.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Tools;

public sealed class CilrteWiWindowTests
{
    /// <summary>The window's object tree as its test scene holds it, on the packed sample's built-in resources.</summary>
    static CilrteWiWindow Window(UiStage ui)
    {
        // The object names here are the paths that Press, CellOf and the window's own lookups go
        // by, so renaming one breaks the test.
        var window = ui.Add("ListWindow", Vector2.Zero, new Vector2(700, 500));
        foreach (var (row, y) in new[] { ("Add", 200f), ("Del", 160f), ("Update", 120f) })
        {
            var cell = ui.Add(row + "Cell", new Vector2(-250, y), new Vector2(200, 30), window.Transform);
            ui.Add("Btn" + row, new Vector2(60, 0), new Vector2(60, 30), cell.Transform).AddComponent<Button>();
            ui.Add("Input" + row, new Vector2(-40, 0), new Vector2(120, 30), cell.Transform).AddComponent<InputField>();
        }
        ui.Add("countText", new Vector2(-250, 80), new Vector2(200, 30), window.Transform).AddComponent<Text>();
        var panel = ui.Add("ScrollPanel", new Vector2(100, 0), new Vector2(400, 400), window.Transform);
        var stage = new ListStage(ui, new Vector2(400, 400), new Vector2(100, 100), vertical: true, name: "Viewport", parent: panel.Transform);
        var template = stage.Template;
        template.Name = "RenderGO";
        template.AddComponent<DynamicInfinityItem>();
        template.AddComponent<Button>();
        foreach (var part in new[] { "selectIcon", "imgIcon" }) ui.Add(part, Vector2.Zero, new Vector2(40), template.Transform).AddComponent<Image>();
        foreach (var part in new[] { "lblNumber", "idText" }) ui.Add(part, Vector2.Zero, new Vector2(40, 20), template.Transform).AddComponent<Text>();
        template.SetActive(false);
        var list = stage.Content.SceneObject.AddComponent<InfiniCircleList>();
        // Four cells of 100 fill the 400 wide viewport exactly.
        list.gridCount = 4;
        list.cellS = new Vector2(100, 100);
        list.redGO = template;
        // Added last, when the children it works with are already in place.
        return window.AddComponent<CilrteWiWindow>();
    }

    /// <summary>
    /// Invokes the click event directly, without pointer input or hit testing, then runs one frame
    /// so that the list can refresh before the caller reads it.
    /// </summary>
    static void Press(UiStage ui, CilrteWiWindow window, string row, string field)
    {
        window.Transform.Find($"{row}Cell/Input{row}")!.SceneObject.GetComponent<InputField>()!.Value = field;
        window.Transform.Find($"{row}Cell/Btn{row}")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        ui.Frame();
    }

    /// <summary>
    /// Searches by bound data, not by position, because a list cell can be reused for other goods.
    /// Single throws when no cell or more than one cell carries the id.
    /// </summary>
    static Transform CellOf(CilrteWiWindow window, int serverId) =>
        window.Transform.Find("ScrollPanel/Viewport/Content")!.SceneObject.GetComponentsInChildren<DynamicInfinityItem>()
            .Single(cell => cell.GetData() is IncludeData { data: PackGoodsInfo goods } && goods.serverId == serverId).Transform;

    static string Text(Transform cell, string part) => cell.Find(part)!.SceneObject.GetComponent<Text>()!.Value;

    static bool Marked(Transform cell) => cell.Find("selectIcon")!.SceneObject.ActiveSelf;

    [Fact]
    public void It_adds_a_goods_per_atlas_kind_deletes_updates_and_selects_and_leaves_nothing_behind_when_it_closes()
    {
        using var client = new TestClient(new EngineOptions { ContentFolder = SampleLauncher.Package });
        ContentPackage.Mount(SampleLauncher.Package);
        var ui = new UiStage(client);
        // A value other than the window's own 45, so that the last part can tell a restored rate
        // from one left behind.
        App.TargetFrameRate = 30;
        var window = Window(ui);
        ui.Frame();
        Assert.Equal(45, App.TargetFrameRate);
        Assert.Equal([(500107, 1), (510300, 2), (520300, 3), (600001, 0)], window.Kinds.Select(kind => (kind.id, kind.type)));
        Assert.Equal("当前数量：0", window.countText!.Value);

        Press(ui, window, "Add", "5");
        Assert.Equal("当前数量：5", window.countText.Value);
        // Five goods over four kinds: the fifth wraps round to the first kind, 500107.
        Assert.Equal([500107, 510300, 520300, 600001, 500107], window.showGoods.Select(goods => goods.goodsId));
        Assert.Equal(("1", "3"), (Text(CellOf(window, 3), "lblNumber"), Text(CellOf(window, 3), "idText")));

        foreach (var (field, refreshed) in new[] { ("abc", true), ("0", true), ("", false) })
        {
            // Overwriting the label shows whether the press rewrote it. "abc" and "0" delete
            // nothing yet bring back the count of 5, while an empty field leaves "stale" standing.
            window.countText.Value = "stale";
            Press(ui, window, "Del", field);
            Assert.Equal(refreshed ? "当前数量：5" : "stale", window.countText.Value);
        }
        // The field is an id and not an amount: the count drops by one, from 5 to 4.
        Press(ui, window, "Del", "5");
        Assert.Equal("当前数量：4", window.countText.Value);
        Press(ui, window, "Update", "2");
        Assert.Equal("2", Text(CellOf(window, 2), "lblNumber"));

        CellOf(window, 1).GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(Marked(CellOf(window, 1)));
        // A second click on the selected cell keeps its mark, so selection is not a toggle; only
        // choosing another cell moves it.
        CellOf(window, 1).GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(Marked(CellOf(window, 1)));
        CellOf(window, 3).GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(Marked(CellOf(window, 1)));
        Assert.True(Marked(CellOf(window, 3)));

        // Destroys at once, so the teardown can be checked without another frame. The two static
        // fields must be null, since they would otherwise outlive the window and hold on to its
        // objects.
        SceneObject.DestroyImmediate(window.SceneObject);
        Assert.Equal(30, App.TargetFrameRate);
        Assert.Null(CilrteWiWindow.selectSellCell);
        Assert.Null(CilrteWiWindow.currPackGoods);
        Assert.Empty(client.Errors);
    }
}
