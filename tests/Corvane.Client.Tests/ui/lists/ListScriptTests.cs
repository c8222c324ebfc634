/*
 * Drives the list components from Lua and checks what the scripts hear. A test builds a list with
 * Lists, stores it as a global in TestScripts and runs a script whose callbacks write into global
 * tables, then reads the results back by name. Joining a table into one string lets a single
 * assertion cover both content and order. Taps go through the client's input frame by frame, while
 * bad input is passed from inside the script.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

/// <summary>The lists as the scripts use them, through real LuaJIT: their numbering, their taps and their failures.</summary>
public sealed class ListScriptTests
{
    [Fact]
    public void Scripts_count_items_from_1_through_handles_and_from_0_through_delegates()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100),
            configure: list => list.m_IsLoopMode = true);
        using var scripts = new TestScripts();
        scripts.State["list"] = made.List;
        // The two registrations stand side by side: the single ShowList has to fill both tables,
        // so Init must not displace the handle set by InitWithLua.
        scripts.Run("""
            byHandle, byDelegate = {}, {}
            list:InitWithLua(function(cell, index) byHandle[#byHandle + 1] = index end)
            list:Init(function(cell, index) byDelegate[#byDelegate + 1] = index end)
            list:ShowList(5)
            handles, delegates = table.concat(byHandle, ","), table.concat(byDelegate, ",")
            """);
        // A loop of 5 starts in the middle copy: cells 4 (touching the top edge) to 8 show items 4, 0, 1, 2 and 3.
        Assert.Equal("5,1,2,3,4", scripts.Get<string>("handles"));
        // The same five cells, one less per index: the item reported as 5 to the handle is 4 here.
        Assert.Equal("4,0,1,2,3", scripts.Get<string>("delegates"));
    }

    [Fact]
    public void An_accordion_tells_scripts_1_based_groups_and_cells_and_the_state_after_a_tapped_toggle()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var made = Lists.MakeAccordion(ui, new Vector2(200, 400), new Vector2(100, 50), headerHeight: 40, spacing: 10);
        using var scripts = new TestScripts();
        scripts.State["list"] = made.List;
        // The callbacks look up fills and taps by name when they run, so replacing fills at the
        // end leaves it with only what the later taps cause.
        scripts.Run("""
            fills, taps = {}, {}
            list:InitWithLua(
                function(header, cell, group, index) fills[#fills + 1] = group .. ":" .. index end,
                function(header, cell, group, index) taps[#taps + 1] = "cell " .. group .. ":" .. index end,
                function(group, expanded, header) taps[#taps + 1] = "header " .. group .. " " .. tostring(expanded) end)
            list:ShowList("2|1")
            shown = table.concat(fills, ",")
            fills = {}
            """);
        // Both groups start closed, so only their headers are filled. The group number is shifted
        // to start at 1, but a header's index stays -1.
        Assert.Equal("1:-1,2:-1", scripts.Get<string>("shown"));
        // A real tap on the first header opens it; then a tap on its second cell.
        ui.Frame(input => input.MouseButton(0, true, ScreenOf(made, new Vector2(20, -30))));
        ui.Frame(input => input.MouseButton(0, false, ScreenOf(made, new Vector2(20, -30))));
        // Below the 40-high header come a gap of 10, the first cell of 50 and another gap of 10,
        // so the second cell starts about 110 down and -140 lies inside it.
        ui.Frame(input => input.MouseButton(0, true, ScreenOf(made, new Vector2(20, -140))));
        ui.Frame(input => input.MouseButton(0, false, ScreenOf(made, new Vector2(20, -140))));
        scripts.Run("filled, tapped = table.concat(fills, ','), table.concat(taps, ',')");
        // Opening group 1 fills its two cells and then its header again; the header of group 2 is
        // not refilled.
        Assert.Equal("1:1,1:2,1:-1", scripts.Get<string>("filled"));
        Assert.Equal("header 1 true,cell 1:2", scripts.Get<string>("tapped"));
    }

    [Fact]
    public void Bad_input_is_a_clear_script_error_or_nothing_and_the_lists_stay_usable()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(100, 300), new Vector2(100, 100));
        var accordion = Lists.MakeAccordion(ui, new Vector2(200, 400), new Vector2(100, 50), headerHeight: 40, spacing: 10, expanded: true);
        using var scripts = new TestScripts();
        scripts.State["list"] = made.List;
        scripts.State["accordion"] = accordion.List;
        // The pcall turns the two expected errors into values, so the script can go on.
        // RefreshCell with 0 or 99 and OnClickExpand(7) name things that do not exist and stand
        // outside pcall, because they should do nothing rather than raise.
        scripts.Run("""
            seen = {}
            list:InitWithLua(function(cell, index)
                if index == 2 then error("no data for row 2") end
                seen[#seen + 1] = index
            end)
            list:ShowList(4)
            okNegative, negative = pcall(function() list:ShowList(-1) end)
            list:RefreshCell(0)
            list:RefreshCell(99)
            accordion:ShowList("2|1")
            okText, text = pcall(function() accordion:ShowList("3|x") end)
            accordion:OnClickExpand(7)
            rows = table.concat(seen, ",")
            """);
        Assert.False(scripts.Get<bool>("okNegative"));
        Assert.Contains("0 items or more", scripts.Get<string>("negative"));
        Assert.False(scripts.Get<bool>("okText"));
        Assert.Contains("group 2 of \"3|x\" is not a cell count", scripts.Get<string>("text"));
        // The raising callback is logged, and the rows after it are still bound.
        Assert.Equal("1,3,4", scripts.Get<string>("rows"));
        Assert.Contains(client.Errors, error => error.Contains("no data for row 2", StringComparison.Ordinal));
        // The rejected ShowList(-1) leaves the four cells of the earlier call in place, including
        // the one whose callback raised.
        Assert.Equal(4, made.Stage.Shown().Count);
        // The refused text leaves the layout of "2|1" standing. Cell names hold group and index
        // counted from 0, the hyphen filter drops the headers, and sorting makes the child order
        // irrelevant.
        Assert.Equal(["0-0", "0-1", "1-0"], accordion.Stage.Shown().Where(cell => cell.Name.Contains('-')).Select(cell => cell.Name).Order());
        made.List.ShowList(2);
        Assert.Equal(2, made.Stage.Shown().Count);
    }

    /// <summary>
    /// Takes a point measured from the content's top-left corner, with y negative downwards. The
    /// content's place is read at the time of the call, so the result holds only until it moves.
    /// </summary>
    static Vector2 ScreenOf(Lists.Accordion made, Vector2 inContent)
    {
        var world = made.Stage.Content.TransformPoint(new Vector3(inContent, 0));
        return new Vector2(world.X, world.Y);
    }
}
