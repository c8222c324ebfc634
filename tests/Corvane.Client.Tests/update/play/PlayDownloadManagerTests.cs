/*
 * Runs PlayDownloadManager as a component of a TestClient, with its files served by a ContentSite
 * on loopback. Tests set the stage lists and callbacks, queue files with AddDownloadAfter, call
 * StartPlayDownload and then run frames until a callback or the site's request count shows the
 * state they need. The site's Rule decides by path and attempt whether a request is answered,
 * stalled or spoiled. The manager takes the server address from the static
 * AppConst.mPackageConfig, and finished files are read back below Util.DataPath.
 */
using System.Text;
using Corvane.Client.Tests.Update;
using Corvane.Fixture;

namespace Corvane.Client.Tests.Play;

/// <summary>The play-while-downloading manager against a real content server on loopback.</summary>
public class PlayDownloadManagerTests
{
    /// <summary>
    /// Repeating 500 times gives each text its own length: "good " makes 2,500 bytes, "flaky "
    /// 3,000 and "spoiled " 4,000, so sums show which files were counted.
    /// </summary>
    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(text, 500)));

    static PlayDownloadManager Manager(TestClient client, ContentSite site)
    {
        // The configuration is static and is set before the component is added, so the manager
        // finds this test's site whenever it first reads it.
        AppConst.mPackageConfig = new PackageConfig { CDNUptURL = [site.Root] };
        return client.Add<PlayDownloadManager>("PlayDownloadManager");
    }

    static ResourceData Line(string name, byte[] bytes) => new(name, UpdateWorld.Md5(bytes), bytes.Length);

    [Fact]
    public void TheBeforePlaySetIsExactNamesAndTheCaseSensitiveScriptFragment()
    {
        using var client = new TestClient();
        using var site = new ContentSite();
        var manager = Manager(client, site);
        // "role/other.unity3d" is not in this list and still counts as needed before play, so the
        // manager knows names besides these. "role/another.unity3d" shows that a similar name is
        // not enough.
        manager.downloadBeforeNames = ["role/own.unity3d"];
        (string Name, bool Before)[] cases =
        [
            ("lua/lua_main.unity3d", true),
            ("ui/x/lua/inner.unity3d", true),
            ("Lua/lua_main.unity3d", false),
            ("ui/loginpanel.unity3d", true),
            ("texture/ani/shelter 1.unity3d", true),
            ("Android", true),
            ("role/own.unity3d", true),
            ("role/other.unity3d", true),
            ("role/another.unity3d", false),
        ];
        foreach (var (name, before) in cases) Assert.True(manager.NeedDownloadBefore(name) == before, name);
        // No stage has files here, and a stage without files counts as finished, even with a
        // negative number.
        Assert.True(manager.IsStageFinished(-1) && manager.IsStageFinished(3));

        // Once switched off, the manager calls even a plain file needed before play, and
        // AddDownloadAfter queues nothing, so no file can be left waiting for a download that will
        // not run.
        manager.SetUsed(false);
        Assert.True(manager.NeedDownloadBefore("role/another.unity3d"));
        manager.AddDownloadAfter(new ResourceData("role/another.unity3d", "", 1));
        Assert.Empty(manager.Order);
    }

    [Fact]
    public void StagesGoFirstInReverseListOrderAndAPriorityRequestJumpsTheQueue()
    {
        using var client = new TestClient();
        // Stalled answers keep the started downloads in flight, so the slots stay full and the
        // waiting part of the queue holds still for the checks.
        using var site = new ContentSite { Rule = (_, _) => Fault.Stall };
        var manager = Manager(client, site);
        manager.stage0 = ["a", "b", "c"];
        manager.stage1 = ["d", "e"];
        // The test expects one download at a time for each processor. With 4 slots there are 7
        // fillers and 5 stage files: 4 of the 12 run and 8 wait, so the last filler is waiting
        // whatever the slot count.
        var slots = Device.ProcessorCount;
        var fillers = Enumerable.Range(0, slots + 3).Select(i => $"f{i:00}").ToArray();
        // Two fillers go in ahead of the stage files, so the expected order cannot come about by
        // insertion order alone.
        foreach (var name in fillers.Take(2).Concat(["a", "b", "c", "d", "e"]).Concat(fillers.Skip(2)))
            manager.AddDownloadAfter(new ResourceData(name, "", 1));

        manager.StartPlayDownload();
        // Each stage is reversed, stage0 goes before stage1, and files of no stage keep the order
        // in which they were added.
        Assert.Equal(new[] { "c", "b", "a", "e", "d" }.Concat(fillers), manager.Order);
        client.FramesUntil(() => site.Requests.Count == slots);

        var started = new List<string>();
        manager.RegisterPriorityStartCallback("test", () => started.Add("start"));
        var last = fillers[^1];
        // "c" leads the order and so runs even with a single slot, and "nothing" was never queued.
        // The whole list causes one start report, made before the call returns.
        manager.PriorityDownload([last, "c", "nothing"]);
        Assert.Equal(["start"], started);
        // "c" is in flight and so not waited for; the last filler was waiting and now leads the queue.
        Assert.Equal(last, manager.Order.Skip(slots).First());

        // Stopping must not lose the files that were in flight: all of them are still in the order
        // afterwards.
        manager.PlayStopDownload();
        Assert.Equal(fillers.Length + 5, manager.Order.Count());
        Assert.False(manager.IsTotalFinish());
    }

    [Fact]
    public void FilesArriveVerifiedFailuresAreRetriedAndEachErrorTextIsReportedOnce()
    {
        using var client = new TestClient();
        using var site = new ContentSite();
        var good = Bytes("good ");
        var flaky = Bytes("flaky ");
        var spoiled = Bytes("spoiled ");
        site.Files["role/good.unity3d"] = good;
        site.Files["role/flaky.unity3d"] = flaky;
        site.Files["role/spoiled.unity3d"] = spoiled;
        // Attempts count from 1, so the flaky file fails twice and arrives on its third request,
        // while the spoiled one fails its MD5 once. That makes the three errors expected below.
        site.Rule = (path, attempt) => (path, attempt) switch
        {
            ("role/flaky.unity3d", <= 2) => Fault.ServerError,
            ("role/spoiled.unity3d", 1) => Fault.WrongBytes,
            _ => Fault.None,
        };
        var manager = Manager(client, site);
        manager.stage0 = ["role/good.unity3d"];
        // The old copy of a changed file stays whole until its new bytes are verified.
        var target = Util.DataPath + "role/spoiled.unity3d";
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, "old copy in use");
        manager.AddDownloadAfter(Line("role/good.unity3d", good));
        manager.AddDownloadAfter(Line("role/flaky.unity3d", flaky));
        manager.AddDownloadAfter(Line("role/spoiled.unity3d", spoiled));

        var errors = new List<string>();
        var finishes = new List<string>();
        (long Done, long Max) progress = default;
        manager.RegisterErrorURLCallback("test", errors.Add);
        manager.RegisterTotalFinsihCallback("test", _ => finishes.Add("total"));
        manager.RegisterStageFinsihCallback(0, "test", _ => finishes.Add("stage 0"));
        // No file belongs to stage 5, and the check of the finishes below shows that its callback
        // is not called.
        manager.RegisterStageFinsihCallback(5, "test", _ => finishes.Add("stage 5"));
        manager.RegisterTotalProgressCallback("test", (done, max) => progress = (done, max));
        manager.StartPlayDownload();
        client.FramesUntil(() => finishes.Contains("total"));
        // Two more frames give a repeated finish report the chance to show up.
        client.Frames(2);

        // The texts are sorted before the comparison, so this does not fix which of the two
        // reports comes first.
        Assert.Equal(["stage 0", "total"], finishes.Order());
        Assert.True(manager.IsTotalFinish());
        // The sum is 2,500 + 3,000 + 4,000 = 9,500 bytes. Done ends at the same number, so bytes
        // of failed attempts are not added on top.
        Assert.Equal(good.Length + flaky.Length + spoiled.Length, progress.Max);
        Assert.Equal(progress.Max, progress.Done);
        Assert.Equal(flaky, File.ReadAllBytes(Util.DataPath + "role/flaky.unity3d"));
        Assert.Equal(spoiled, File.ReadAllBytes(target));
        Assert.Equal(3, errors.Count);
        Assert.Single(errors, text => text.EndsWith("role/spoiled.unity3d:MD5Error", StringComparison.Ordinal));
        // Retries carry a fresh stamp, so each failure is a text of its own.
        Assert.Equal(2, errors.Count(text => text.Contains("role/flaky.unity3d", StringComparison.Ordinal) && text.Contains("500", StringComparison.Ordinal)));
        Assert.Matches(@"^/role/flaky\.unity3d\?v=\d{14}\d+$", site.Requests.Last(request => request.StartsWith("/role/flaky", StringComparison.Ordinal)));
        // A name that was never queued adds nothing, so the result is 2,500 + 3,000 = 5,500.
        Assert.Equal((ulong)(good.Length + flaky.Length), manager.GetFileLength(["role/good.unity3d", "role/flaky.unity3d", "elsewhere"]));
    }

    [Fact]
    public void ScriptCallbacksHearTheFinishAfterThePlainOnes()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("heard = '' function done(seconds) heard = heard .. 'script' end");
        using var site = new ContentSite();
        var bytes = Bytes("one ");
        site.Files["role/one.unity3d"] = bytes;
        var manager = Manager(client, site);
        manager.AddDownloadAfter(Line("role/one.unity3d", bytes));
        // Both callbacks append to the same script variable, so its text records the order in
        // which they ran.
        manager.RegisterTotalFinsihCallback("plain", _ => scripts.Run("heard = heard .. 'plain,'"));
        using var done = scripts.State.GetFunction("done")!;
        manager.RegisterTotalFinsihLuaCallback("script", done);
        manager.StartPlayDownload();
        // Waiting ends at the first text heard and no frame follows, so both callbacks have to run
        // within the same frame.
        client.FramesUntil(() => scripts.Get<string>("heard").Length > 0);
        Assert.Equal("plain,script", scripts.Get<string>("heard"));
    }

    [Fact]
    public void StagesAreReportedOnceAndAFinishedDownloadCostsNothingAFrame()
    {
        using var client = new TestClient();
        using var site = new ContentSite();
        var bytes = Bytes("one ");
        site.Files["a"] = bytes;
        var manager = Manager(client, site);
        manager.stage0 = ["a"];
        manager.AddDownloadAfter(Line("a", bytes));
        var heard = new List<string>();
        manager.RegisterStageProgressCallback(0, "progress", (done, max) => heard.Add($"progress {done}/{max}"));
        manager.RegisterStageFinsihCallback(0, "finish", _ =>
        {
            heard.Add("finish");
            // A listener that registers another stage while the stages are reported.
            manager.RegisterStageFinsihCallback(1, "late", _ => heard.Add("late"));
        });
        manager.StartPlayDownload();
        client.FramesUntil(() => heard.Contains("finish"));
        // The stage stays finished during these frames, so a manager that reported by state and
        // not by change would add more "finish" entries.
        client.Frames(5);
        Assert.Equal(1, heard.Count(entry => entry == "finish"));
        Assert.Contains($"progress {bytes.Length}/{bytes.Length}", heard);

        // The counter covers only the current thread, on which the frames run, so the server's
        // work does not disturb it. One object allocated in any of the 60 idle frames fails the
        // test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        client.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
