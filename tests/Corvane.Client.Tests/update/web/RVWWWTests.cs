/*
 * Checks how RVWWW repeats, ends and times out a web request. Each test starts Connect as a task
 * on a Runner and moves it on with client frames, while a LoopbackHttp server answers or holds its
 * answer back through a TaskCompletionSource. Time-outs count game time, which the test moves by
 * hand, but the network runs in real time, so the two have to be kept apart in every check.
 */
using System.Text;

namespace Corvane.Client.Tests;

public class RVWWWTests
{
    /// <summary>
    /// Has no behaviour of its own; it only gives StartTask a component to run on.
    /// </summary>
    sealed class Runner : Behaviour;

    /// <summary>
    /// The number of requests is tryCount + 2 for these values: the first request, then tryCount +
    /// 1 repeats. So 0 still repeats once, and -1 is needed to send only one.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 2)]
    [InlineData(-1, 1)]
    public void AFailedPostIsRepeatedAsTheSamePost(int tryCount, int requests)
    {
        using var client = new TestClient();
        using var server = new LoopbackHttp(_ => Task.FromResult((500, Array.Empty<byte>())));
        var runner = client.Add<Runner>();
        var www = new RVWWW(server.Url("pay"), "order=7"u8.ToArray(), new Dictionary<string, string> { ["X-Sign"] = "abc" });
        // No time-out: the hand-driven game clock must not outrun a loaded machine's network and turn a 500 into a time-out.
        var task = runner.StartTask(www.Connect(runner, 0f, tryCount));
        client.FramesUntil(() => task.IsDone);

        Assert.Equal(requests, server.Requests.Count);
        Assert.All(server.Requests, request =>
        {
            Assert.Equal("POST", request.Method);
            Assert.Equal("order=7", Encoding.UTF8.GetString(request.Body));
        });
        Assert.NotSame(www.mWWW, null);
        Assert.Equal(500, www.mWWW.StatusCode);
        Assert.False(www.IsTimeout);
        Assert.StartsWith("500", www.error);
    }

    [Fact]
    public void ASuccessEndsAtOnce()
    {
        using var client = new TestClient();
        using var server = new LoopbackHttp(request => Task.FromResult((200, request.Body)));
        var runner = client.Add<Runner>();
        var form = new WebForm();
        // The character is the UTF-8 bytes E5 87 AF, which the form must percent-encode; the
        // server echoes the body, so the answer shows what was sent.
        form.AddField("name", "凯");
        var www = new RVWWW(server.Url("echo"), form);
        var task = runner.StartTask(www.Connect(runner, 0f, 3));
        client.FramesUntil(() => task.IsDone);

        Assert.Single(server.Requests);
        Assert.Null(www.error);
        Assert.Equal("name=%E5%87%AF", www.mWWW.Text);
    }

    [Fact]
    public void AnAnswerThatDoesNotComeTimesOutInGameTime()
    {
        using var client = new TestClient();
        var held = new TaskCompletionSource<(int, byte[])>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new LoopbackHttp(_ => held.Task);
        var runner = client.Add<Runner>();
        var www = new RVWWW(server.Url("slow"));
        var task = runner.StartTask(www.Connect(runner, 1f, 0));

        // Each frame moves both clocks by 0.1 s; at half speed the game needs twice the frames for its second.
        Time.Scale = 0.5f;
        var frames = 0;
        // The limit of 100 frames turns a time-out that never comes into a failed assert instead
        // of an endless loop.
        while (!task.IsDone && frames < 100)
        {
            client.Frames(1, 0.1);
            frames++;
        }
        Assert.True(task.IsDone);
        // A frame adds 0.1 * 0.5 = 0.05 game seconds, so one time-out of 1 second takes 20 frames.
        // With tryCount 0 two requests are made, hence 40, plus a few frames for starting and
        // ending them.
        Assert.InRange(frames, 40, 44);
        // The clock ran ahead of the network: both requests were sent, and they reach the server in their own time.
        Assert.True(SpinWait.SpinUntil(() => server.Requests.Count == 2, TimeSpan.FromSeconds(30)));
        // The answer is released only after the task has ended, and the result must remain a
        // time-out.
        held.SetResult((200, []));
        Assert.True(www.IsTimeout);
        Assert.Equal("timeout", www.error);
    }

    [Fact]
    public void NoTimeOutWaitsForTheAnswer()
    {
        using var client = new TestClient();
        var held = new TaskCompletionSource<(int, byte[])>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new LoopbackHttp(_ => held.Task);
        var runner = client.Add<Runner>();
        var www = new RVWWW(server.Url("slow"));
        var task = runner.StartTask(www.Connect(runner, 0f, 2));
        // These are 30 game seconds. A time-out of 0 means none, so the task is still waiting and
        // no repeat has been sent.
        client.Frames(300, 0.1);
        Assert.False(task.IsDone);

        held.SetResult((200, "late"u8.ToArray()));
        client.FramesUntil(() => task.IsDone);
        Assert.Single(server.Requests);
        Assert.Equal("late", www.mWWW.Text);
        Assert.False(www.IsTimeout);
    }
}
