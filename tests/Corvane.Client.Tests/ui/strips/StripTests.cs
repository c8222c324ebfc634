/*
 * Covers three moving or self-adjusting strips: a looping row of figures, a scrolling ticker and a
 * content pivot that depends on fit. Each test builds its scene in code, advances a set number of
 * frames and compares positions. The first two also collect calls into Lua, through a named module
 * for the row and a function handle for the ticker.
 */
using System.Numerics;
using Corvane.Lua;

namespace Corvane.Client.Tests.Ui.Strips;

public class StripTests
{
    [Fact]
    public void A_row_of_figures_closes_its_loop_with_a_copy_of_the_first_and_tells_its_module_where_it_is()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client, frameSeconds: 0.1);
        using var scripts = new TestScripts("ParadePanel = { xs = {} } function ParadePanel.ShowName(x) ParadePanel.xs[#ParadePanel.xs + 1] = x end");
        var parade = new SceneObject("Parade");
        // The slots are named by number, and Show(2) must activate the child called "2" and leave
        // the others hidden.
        for (var slot = 1; slot <= 7; slot++) new SceneObject(slot.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform.SetParent(parade.Transform);
        var move = parade.AddComponent<RVAutoMove>();
        Assert.False(parade.ActiveSelf);
        move.nameFuc = "ParadePanel";
        move.speed = 15f;
        // The null entry takes no place in the row, so b stands next to a. Only a has scale 2,
        // which lets the closing copy be recognised.
        var figures = new[] { new SceneObject("a"), null, new SceneObject("b"), new SceneObject("c") };
        figures[0]!.Transform.LocalScale = new Vector3(2f);

        move.SetRole(figures, 2);
        move.Show(2);
        screen.Frames(40);

        var slot2 = parade.Transform.Find("2")!;
        Assert.True(slot2.SceneObject.ActiveSelf);
        Assert.False(parade.Transform.Find("3")!.SceneObject.ActiveSelf);
        // Three figures stand 15 apart, and the copy of the first follows at -45. When the row has
        // moved by 45 the copy stands where the first stood, so the jump back cannot be seen.
        Assert.Equal([0f, -15f, -30f, -45f], Enumerable.Range(0, slot2.ChildCount).Select(i => slot2.GetChild(i).LocalPosition.X));
        Assert.Equal(new Vector3(2f), slot2.GetChild(3).LocalScale);
        Assert.Equal(-45f, move.mPos.X);
        var xs = ((LuaTable)scripts.Run("return ParadePanel.xs")[0]!).ToArray().Select(Convert.ToSingle).ToArray();
        // The module is told once per frame, so 40 frames give 40 values. They stay within one
        // loop of 3 * 15 = 45, and a value smaller than the one before it marks the wrap.
        Assert.Equal(40, xs.Length);
        Assert.All(xs, x => Assert.InRange(x, 0f, 45f));
        Assert.Contains(xs.Zip(xs.Skip(1)), pair => pair.Second < pair.First);

        move.Close();
        Assert.False(parade.ActiveSelf);
        Assert.False(slot2.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_ticker_jumps_back_by_a_third_of_its_text_and_calls_its_handle_on_that_frame()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        using var scripts = new TestScripts("wraps = 0 function Wrapped() wraps = wraps + 1 end");
        var ticker = screen.Spawn("Button");
        var rect = (RectTransform)ticker.Transform;
        rect.SizeDelta = new Vector2(1000, 40);
        var scroll = ticker.AddComponent<RVBroadBarScroll>();
        scroll.AddListener(scripts.State.GetFunction("Wrapped"));

        // The ticker moves 10 units per frame, so 72 frames bring it to -720 with no wrap yet. The
        // next frame puts it at -360 instead of -730 and calls the handle once.
        screen.Frames(72);
        Assert.Equal(-720f, rect.AnchoredPosition.X);
        Assert.Equal(0L, Convert.ToInt64(scripts.State["wraps"]));
        screen.Frame();
        Assert.Equal(-360f, rect.AnchoredPosition.X);
        Assert.Equal(1L, Convert.ToInt64(scripts.State["wraps"]));
    }

    [Fact]
    public void The_content_pivot_follows_whether_its_active_children_fit_and_only_when_their_number_changes()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        var view = screen.Spawn("Button");
        ((RectTransform)view.Transform).SizeDelta = new Vector2(100, 200);
        var content = (RectTransform)new SceneObject("Content", typeof(RectTransform)).Transform;
        content.SetParent(view.Transform, keepWorld: false);
        // The offset of 30 is there to show that changing the pivot leaves the anchored position
        // alone.
        content.AnchoredPosition = new Vector2(0, 30);
        var fill = view.AddComponent<RVAutoFill>();
        fill.vertical = true;
        fill.content = content;
        fill.scrollRect = view.AddComponent<ScrollRect>();
        var rows = new List<SceneObject>();
        // Creates rows only when there are too few, then activates the first ones up to count and
        // hides the rest. The frame at the end lets the strip notice the new number.
        void Rows(int count)
        {
            while (rows.Count < count)
            {
                var row = new SceneObject("Row", typeof(RectTransform));
                row.Transform.SetParent(content, keepWorld: false);
                ((RectTransform)row.Transform).SizeDelta = new Vector2(100, 50);
                rows.Add(row);
            }
            for (var i = 0; i < rows.Count; i++) rows[i].SetActive(i < count);
            screen.Frame();
        }

        // Two rows of 50 fit the view height of 200 and give pivot 1, while five need 250 and give
        // 0.
        Rows(2);
        Assert.Equal(1f, content.Pivot.Y);
        Rows(5);
        Assert.Equal(0f, content.Pivot.Y);
        // The pivot is set by hand to a value that the strip gave in neither case above, so any
        // recalculation would show. Five rows of 10 would now fit, but the number of active rows
        // is the same.
        content.Pivot = new Vector2(0.5f, 0.5f);
        foreach (var row in rows) ((RectTransform)row.Transform).SizeDelta = new Vector2(100, 10);
        screen.Frame();
        Assert.Equal(0.5f, content.Pivot.Y); // a change of sizes alone is not noticed
        // Hiding one row changes the number, so the fit is judged again: 4 * 10 = 40 is below 200
        // and the pivot becomes 1.
        Rows(4);
        Assert.Equal(1f, content.Pivot.Y);
        Assert.Equal(new Vector2(0, 30), content.AnchoredPosition);
    }
}
