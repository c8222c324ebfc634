/*
 * Checks which rows of a long list keep their ItemInfo child active as the list scrolls. Build
 * makes the rows by hand and wires up the manager, a test sets the container's position and lets
 * the manager refresh, and On reads back the indices still switched on.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class RVListManagerTests
{
    /// <summary>Rows of pitch 100 (90 high and the manager's spacing of 10) in a 500-high view at anchored y 0.</summary>
    static (RVListManager Manager, RectTransform Rows) Build(UiStage ui, int count)
    {
        var view = ui.Add("View", Vector2.Zero, new Vector2(300, 500));
        var rows = (RectTransform)ui.Add("Rows", Vector2.Zero, new Vector2(300, 100 * count), view.Transform).Transform;
        var group = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        var template = ui.Add("Row", Vector2.Zero, new Vector2(300, 90));
        template.AddComponent<LayoutElement>().PreferredHeight = 90;
        template.SetActive(false);
        for (var i = 0; i < count; i++)
        {
            var row = ui.Add("Row" + i, Vector2.Zero, new Vector2(300, 90), rows);
            ui.Add("ItemInfo", Vector2.Zero, new Vector2(300, 90), row.Transform);
        }
        var manager = view.AddComponent<RVListManager>();
        manager.group = group;
        manager.ScrollView = view;
        manager.prefab_item = template;
        return (manager, rows);
    }

    /// <summary>
    /// The row objects themselves are not looked at, only their ItemInfo child; a row without one
    /// would throw here.
    /// </summary>
    static IEnumerable<int> On(RectTransform rows) =>
        Enumerable.Range(0, rows.ChildCount).Where(i => rows.GetChild(i).Find("ItemInfo")!.SceneObject.ActiveSelf);

    [Fact]
    public void Only_the_rows_in_the_band_keep_their_details_once_there_are_more_than_20()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var (manager, rows) = Build(ui, 21);
        rows.AnchoredPosition = Vector2.Zero;
        // The refresh that the manager runs by itself 0.3 s after its start.
        ui.Frames(25);
        Assert.Equal(Enumerable.Range(0, 7), On(rows));
        rows.AnchoredPosition = new Vector2(0, 250);
        manager.VCValueChanged();
        // An offset of 250 at pitch 100 starts within row 2, and the view's end at 750 lies within
        // row 7, which makes six rows.
        Assert.Equal(Enumerable.Range(2, 6), On(rows));
    }

    [Fact]
    public void Twenty_rows_are_never_switched()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var (manager, rows) = Build(ui, 20);
        // Offset 900 puts the first rows far outside the view, so finding them on shows that no
        // switching took place.
        rows.AnchoredPosition = new Vector2(0, 900);
        ui.Frames(25);
        manager.VCValueChanged();
        Assert.Equal(Enumerable.Range(0, 20), On(rows));
    }
}
