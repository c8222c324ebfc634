using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Client.Tests;

public class WebToolTests
{
    [Theory]
    [InlineData("http://h/list", "http://h/list?v=")]
    [InlineData("http://h/list?a=1", "http://h/list?a=1&v=")]
    public void TheStampJoinsTheQuery(string url, string start)
    {
        var stamped = WebTool.Stamped(url);
        Assert.StartsWith(start, stamped);
        Assert.Matches(new Regex(@"=\d{14}$"), stamped);
    }

    [Fact]
    public void ResultsReachTheNamedScriptFunctionInTheOrderTheyFinished()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("Answers = { got = {} } function Answers.On(text) table.insert(Answers.got, text) end");
        using var server = new LoopbackHttp(request => Task.FromResult((200, Encoding.UTF8.GetBytes("got " + request.PathAndQuery[..2]))));
        var tool = client.Add<WebTool>("Web");
        Assert.Same(tool, WebTool.Instance());
        client.Frames();

        // The blocking form twice (the second to a port nobody serves), then the frame-stepped one: all three arrive, oldest first.
        tool.RequestFunc(new WebTool.WebParam { mURL = server.Url("a"), mFunc = "Answers", mNameFunc = "On" });
        tool.RequestFunc(new WebTool.WebParam { mURL = $"http://127.0.0.1:{ServedFolder.FreePort()}/b", mFunc = "Answers", mNameFunc = "On" });
        tool.Request(server.Url("c"), "Answers", "On");
        client.FramesUntil(() => Count(scripts) == 3);

        var got = scripts.Run("return Answers.got[1], Answers.got[2], Answers.got[3]");
        Assert.Equal("got /a", got[0]);
        Assert.NotEqual("", got[1]);
        Assert.Equal("got /c", got[2]);
        Assert.Equal(2, server.Requests.Count);
        Assert.All(server.Requests, request => Assert.Contains("?v=", request.PathAndQuery));
    }

    static int Count(TestScripts scripts) => Convert.ToInt32(scripts.Run("return #Answers.got")[0], System.Globalization.CultureInfo.InvariantCulture);
}
