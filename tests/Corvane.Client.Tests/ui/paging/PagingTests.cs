/*
 * Checks two pagers that choose a page when a drag ends and report it to Lua. Both run on the
 * stage from Pager, but DragLuaBehaviour counts pages from 0 and works in normalized positions,
 * while ScrollDragPosition counts from 1 and works in units.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class PagingTests
{
    /// <summary>A 400-wide pager over a 1,400-wide content: a drag of d to the left puts it at normalized d / 1000.</summary>
    static ListStage Pager(UiStage ui)
    {
        var stage = new ListStage(ui, new Vector2(400, 200), new Vector2(10, 10), vertical: false, name: "Pager");
        stage.Content.SizeDelta = new Vector2(1400, 200);
        return stage;
    }

    [Theory]
    [InlineData(700, 1, 0.5f)]
    [InlineData(250, 0, 0f)]
    public void DragLuaBehaviour_snaps_to_the_nearest_page_and_tells_the_module(float left, int page, float target)
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var stage = Pager(ui);
        var pager = stage.View.AddComponent<DragLuaBehaviour>();
        using var scripts = new TestScripts("Pages = { OnEndDrag = function(page) Pages.told = page end }");
        pager.mCallBackName = "Pages";
        pager.AddPagePos([0, 0.5f, 1]);
        stage.DragBy(new Vector2(-left, 0));
        // The -1 stands for a module that was never told, so a missing call cannot pass as page 0.
        Assert.Equal(page, scripts.Run("return Pages.told")[0] is double told ? (int)told : -1);
        ui.Frames(90);
        Assert.Equal(target, stage.Scroll.HorizontalNormalizedPosition, 1);
    }

    [Theory]
    [InlineData(1, -200, 2, -720)]
    [InlineData(1, -150, 1, 0)]
    [InlineData(1, 200, 1, 0)]
    [InlineData(2, 200, 1, 0)]
    [InlineData(3, -200, 3, -1440)]
    public void ScrollDragPosition_turns_a_page_past_a_quarter_and_always_reports(int page, float dragX, int reported, float target)
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var stage = Pager(ui);
        var pager = stage.View.AddComponent<ScrollDragPosition>();
        using var scripts = new TestScripts("pages = {}");
        scripts.State["pager"] = pager;
        scripts.Run("pager:AddCallBack(function(page) pages[#pages + 1] = page end)");
        pager.contanier = stage.Content;
        pager.SetMaxCount(3);
        // Pages are 720 apart, which puts the turning point at 180: a drag of 200 turns the page
        // and one of 150 does not. Page 3 starts at -1440.
        var start = -720 * (page - 1);
        pager.SetStartPos(start, page);
        stage.Content.AnchoredPosition = new Vector2(start, 0);
        stage.DragBy(new Vector2(dragX, 0));
        // Comparing the whole table also proves that the callback ran exactly once, even when the
        // page stayed the same.
        Assert.Equal([(double)reported], ((Corvane.Lua.LuaTable)scripts.State["pages"]!).ToArray());
        Assert.Equal((reported, target), (pager.Page, pager.Target));
    }
}
