namespace Corvane.Client.Tests;

public class UtilScriptHelperTests
{
    [Fact]
    public void ConversionsRoundHalvesToEvenAndRefuseWhatIsNotANumber()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        scripts.Run("""
            ints = { Util.Int(2.5), Util.Int(3.5), Util.Int("7"), Util.Int(-2.5) }
            long = Util.Long(2^40 + 0.5)
            float = Util.Float(1.005)
            bad = pcall(Util.Int, "x")
            uids = { Util.Uid("role_12_345"), Util.Uid("345"), Util.Uid("tail_") }
            local _, result = Util.StringArrayTrim({ "b", "a", "b" }, { "a" })
            trimmed = result[0] .. result[1] .. result.Count
            whole = Util.Random(3, 4)
            fraction = Util.Random(0.5, 0.75)
            """);
        Assert.Equal(3, scripts.Get<int>("whole"));
        Assert.InRange(scripts.Get<double>("fraction"), 0.5, 0.75);
        Assert.Equal(new object?[] { 2.0, 4.0, 7.0, -2.0 }, scripts.Get<Corvane.Lua.LuaTable>("ints").ToArray());
        Assert.Equal(1099511627776L, scripts.Get<long>("long"));
        // 1.005 is below its decimal text as a double, so it rounds down.
        Assert.Equal(1f, scripts.Get<float>("float"));
        Assert.False(scripts.Get<bool>("bad"));
        Assert.Equal(new object?[] { "345", "345", "" }, scripts.Get<Corvane.Lua.LuaTable>("uids").ToArray());
        Assert.Equal("ab2", scripts.Get<string>("trimmed"));
    }

    [Fact]
    public void RandomNumbersAndTimesStayInTheirRanges()
    {
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(Util.Random(3, 5), 3, 4);
            Assert.InRange(Util.Random(0.5f, 0.75f), 0.5f, 0.75f);
        }
        Assert.Equal(3, Util.Random(3, 3));
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var time = Util.GetTime();
        var precise = Util.GetTimeEx();
        Assert.InRange(time, before, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        Assert.InRange(precise - time, 0, 1000);
    }

    /// <summary>Times and content stamps come from the host's clock, so a test's clock decides them.</summary>
    [Fact]
    public void Times_and_stamps_follow_the_hosts_clock()
    {
        using var client = new TestClient();
        client.Clock.Advance(1.5);
        var now = new DateTimeOffset(client.Clock.UtcNow);
        Assert.Equal(now.ToUnixTimeMilliseconds(), Util.GetTime());
        Assert.Equal(now.ToUnixTimeMilliseconds(), Util.GetTimeEx());
        Assert.StartsWith(now.LocalDateTime.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture), Stamp.Next(), StringComparison.Ordinal);
    }

    [Fact]
    public void PathsFindChildrenAndPeersAndClearChildDestroysEveryChild()
    {
        using var client = new TestClient();
        var root = new SceneObject("root");
        var panel = new SceneObject("panel");
        panel.Transform.SetParent(root.Transform);
        var button = new SceneObject("button");
        button.Transform.SetParent(panel.Transform);
        var label = new SceneObject("label");
        label.Transform.SetParent(button.Transform);
        var other = new SceneObject("other");
        other.Transform.SetParent(root.Transform);

        Assert.Same(label, Util.Child(panel, "button/label"));
        Assert.Null(Util.Child(panel, "button/none"));
        Assert.Same(other, Util.Peer(panel.Transform, "other"));
        Assert.Null(Util.Peer(root, "panel"));

        Util.ClearChild(null);
        Util.ClearChild(root.Transform);
        client.Frames();
        Assert.False(EngineObject.Exists(panel) || EngineObject.Exists(other) || EngineObject.Exists(label));
        Assert.True(EngineObject.Exists(root));
    }

    [Fact]
    public void LogLinesCarryTheirLevelsDatesAndSpans()
    {
        using var client = new TestClient();
        Util.Log("info");
        Util.LogWarning("warn");
        Util.LogFail("fail");
        Util.LogDate("start");
        Util.LogSpanStart();
        Util.LogSpanEnd("loaded");
        Assert.Contains((LogType.Log, "info"), client.Logged);
        Assert.Contains((LogType.Warning, "warn"), client.Logged);
        Assert.Contains((LogType.Error, "fail"), client.Logged);
        Assert.Contains(client.Logged, entry => System.Text.RegularExpressions.Regex.IsMatch(entry.Message, @"^start, Date:\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}$"));
        Assert.Contains(client.Logged, entry => System.Text.RegularExpressions.Regex.IsMatch(entry.Message, @"^loaded, Span:00:00:00(\.\d{7})?$"));
    }
}
