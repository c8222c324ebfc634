/*
 * Registers timers and frame functions on a TimerManager from Lua and steps the client by 0.02 s
 * frames. The callbacks write to script globals, which the tests compare after a known number of
 * frames.
 */
namespace Corvane.Client.Tests;

public class TimerManagerTests
{
    [Fact]
    public void CountdownsTickAFixedStepAndTimersAddAndRemoveTimersInsideACall()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var timers = client.Add<TimerManager>("GameManager");
        scripts.State["timers"] = timers;
        // The order of registration matters: 'a' runs before 'b' and BattleUI before MainBattle,
        // so each can remove the other before its turn.
        scripts.Run("""
            ticks, ended, fired, frames = {}, nil, {}, 0
            timers:AddLerpTimerEvent('c', 0.1, function(rest) ticks[#ticks + 1] = math.floor(rest * 100 + 0.5) end,
                function(key) ended = key end, true)
            timers:AddTimerEvent('a', 0, function(p)
                fired[#fired + 1] = p.name
                timers:RemoveTimerEvent('b')
                timers:AddTimerEvent('a', 0.05, function() fired[#fired + 1] = 'again' end, nil, true)
            end, { name = 'first' }, true)
            timers:AddTimerEvent('b', 0, function() fired[#fired + 1] = 'b' end, nil, true)
            timers:AddTimerEvent('a', 0, function() fired[#fired + 1] = 'kept out' end, nil, true)
            timers:AddLuaFunc('BattleUI', function() frames = frames + 1 timers:RemoveLuaFunc('MainBattle') end)
            timers:AddLuaFunc('MainBattle', function() frames = frames + 100 end)
            timers:AddLuaFunc('battle', function() end)
            """);
        client.Frames(1, 0.02);
        client.Frames(9, 0.02);
        // The 0.1 s countdown loses 0.02 a step and reports the rest in hundredths, rounded in the
        // script: 8, 6, 4, 2, 0.
        Assert.Equal(new object?[] { 8.0, 6.0, 4.0, 2.0, 0.0 }, ((Corvane.Lua.LuaTable)scripts.State["ticks"]!).ToArray());
        Assert.Equal("c", scripts.State["ended"]);
        // The second 'a' is refused while the first is pending, but a callback may add a timer
        // under its own key, which then fires as 'again'.
        Assert.Equal(new object?[] { "first", "again" }, ((Corvane.Lua.LuaTable)scripts.State["fired"]!).ToArray());
        // One for each of the ten frames; a single run of MainBattle would have added 100.
        Assert.Equal(10, scripts.Get<int>("frames"));
        timers.RemoveLuaFuncGroup("Battle");
        client.Frames(1, 0.02);
        // BattleUI left with the group, so the extra frame adds nothing.
        Assert.Equal(10, scripts.Get<int>("frames"));
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void AFailingTimerIsLoggedAndCloseKeepsOnlyFixedStepTimers()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var timers = client.Add<TimerManager>("GameManager");
        scripts.State["timers"] = timers;
        scripts.Run("""
            count = 0
            timers:AddTimerEvent('bad', 0, function() error('boom') end, nil, true)
            timers:AddTimerEvent('later', 5, function() count = count + 1 end, nil, true)
            timers:AddFixedTimerEvent('fixed', 0.1, function() count = count + 10 end, nil, true)
            """);
        client.Frames(1, 0.02);
        // The error is caught and logged with the timer's key instead of stopping the frame.
        Assert.Contains(client.Errors, e => e.StartsWith("定时器报错:bad|err:", StringComparison.Ordinal) && e.Contains("boom", StringComparison.Ordinal));
        timers.Close();
        client.Frames(20, 0.02);
        // The fixed timer outlives Close and fires once in the 0.4 s that follow, adding its 10.
        Assert.Equal(10, scripts.Get<int>("count"));
    }
}
