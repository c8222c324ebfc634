namespace Corvane.Client.Tests;

/// <summary>
/// Every request the client makes, given an address that is empty, unparsable or not on the web: each fails through
/// its own channel (a log line, an error text, a failed job) and whatever sent it lives on for the next request.
/// </summary>
public class BadAddressTests
{
    sealed class Runner : Behaviour;

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in new[] { "point", "md5error", "web tool", "web tool, blocking", "job download", "script request", "play download" })
            foreach (var address in new[] { "", "not an address", "http://bad host/", "ftp://127.0.0.1/x" })
                cases.Add(kind, address);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABadAddressFailsAsARequestAndTheSenderGoesOn(string kind, string address)
    {
        using var client = new TestClient();
        using var server = new LoopbackHttp(_ => Task.FromResult((200, "ok"u8.ToArray())));
        using var scripts = new TestScripts("got = {} function Got(text) table.insert(got, text) end Answers = { On = Got }");
        var folder = Directory.CreateTempSubdirectory().FullName;
        switch (kind)
        {
            case "point":
                AppConst.PointServerIP = address;
                ClientRunningRecordManager.IsOpen = true;
                client.Add<ClientRunningRecordManager>().SendPoint("2", "8", "");
                Assert.Contains(client.Errors, error => error.StartsWith("1请求异常", StringComparison.Ordinal));
                break;
            case "md5error":
                AppConst.CenterServerIP = address;
                client.Add<ClientRunningRecordManager>().SendMD5ErrorURL("http://cdn.test/a.unity3d", 0);
                Assert.Contains(client.Errors, error => error.StartsWith("2请求异常", StringComparison.Ordinal));
                break;
            case "web tool":
            case "web tool, blocking":
                var tool = client.Add<WebTool>("Web");
                foreach (var (url, answers) in new[] { (address, 1), (server.Url("after"), 2) })
                {
                    if (kind == "web tool") tool.Request(url, "Answers", "On");
                    else tool.RequestFunc(new WebTool.WebParam { mURL = url, mFunc = "Answers", mNameFunc = "On" });
                    client.FramesUntil(() => Count(scripts) == answers);
                }
                Assert.Equal(2, Count(scripts));
                Assert.NotEqual("", scripts.Run("return got[1]")[0]);
                Assert.Equal("ok", scripts.Run("return got[2]")[0]);
                break;
            case "job download":
                var manager = client.Add<ThreadManager>("GameManager");
                scripts.State["Manager"] = manager;
                client.Frames();
                scripts.Run("""
                    function Job(url, file)
                      local made = reflection.createinstance("ThreadEvent")
                      reflection.getfield("ThreadEvent", "Key"):Set(made, "UpdateDownload")
                      local arguments = reflection.getfield("ThreadEvent", "evParams"):Get(made)
                      arguments:Add(url) arguments:Add(file)
                      Manager:AddEvent(made, Got)
                    end
                    """);
                scripts.Run($"Job([[{address}]], [[{Path.Combine(folder, "bad.bin")}]])");
                client.FramesUntil(() => client.Errors.Any(error => error.StartsWith("Download of", StringComparison.Ordinal)));
                // The worker thread is still there: the next job is fetched.
                scripts.Run($"Job([[{server.Url("after")}]], [[{Path.Combine(folder, "good.bin")}]])");
                var good = Path.Combine(folder, "good.bin");
                client.FramesUntil(() => ((object?[])scripts.Run("return unpack(got)")).OfType<NotiData>().Any(notice => Equals(notice.evParam, good)));
                Assert.Equal([good], Directory.GetFiles(folder));
                break;
            case "script request":
                var runner = client.Add<Runner>();
                var www = new RVWWW(address);
                var task = runner.StartTask(www.Connect(runner, 0f, 1));
                client.FramesUntil(() => task.IsDone);
                Assert.False(www.IsTimeout);
                Assert.False(string.IsNullOrEmpty(www.error));
                break;
            case "play download":
                var transfer = new PlayDownloadHandler(address, Path.Combine(folder, "a.bin"), PlayDownloadHandler.DEFAULT_DOWNLOAD_SPEED);
                PlayDownloadHandler.Result? ended = null;
                transfer.completed += result => ended = result;
                transfer.Download();
                client.FramesUntil(() => ended is not null);
                Assert.True(ended!.Value.isHttpError);
                Assert.Empty(Directory.GetFiles(folder));
                break;
        }
        Directory.Delete(folder, true);
    }

    static int Count(TestScripts scripts) => Convert.ToInt32(scripts.Run("return #got")[0], System.Globalization.CultureInfo.InvariantCulture);
}
