/*
 * Drives the start-up update end to end: a test builds an UpdateWorld, packages one version,
 * publishes another on loopback servers, starts a client and pumps frames by hand until the
 * scripts have been told that the start is done. It then compares what the servers were asked with
 * what lies in the data folder. The world outlives a single start, so a second Start in the same
 * test meets the files, settings and request log that the first left, and the first client is
 * disposed before the second is made. Fault rules are set before the start they are meant to
 * spoil, and the attempts they see keep counting across starts.
 */
using System.Text;
using Corvane.Packer;

namespace Corvane.Client.Tests.Update;

/// <summary>The start-up update against real content servers on loopback, with both download clients.</summary>
public class UpdateFlowTests
{
    /// <summary>
    /// Repeating a short text gives bodies of known size: "logic 1 " is 8 bytes, so 1000 repeats
    /// make 8000. "logic 2 " has the same length, so versions 1 and 2 of the scripts differ in
    /// content alone and a comparison of sizes could not tell them apart.
    /// </summary>
    static byte[] Bytes(string text, int repeat = 1000) => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(text, repeat)));

    // Version 1 as packaged: a script bundle, a screen and an icon.
    static readonly Dictionary<string, byte[]> V1 = new()
    {
        ["lua/lua_logic.unity3d"] = Bytes("logic 1 "),
        ["ui/loginpanel.unity3d"] = Bytes("login 1 "),
        ["icon/hero.unity3d"] = Bytes("hero 1 "),
    };

    // Version 2 changes the scripts and the icon and adds a before-play screen and a deferred role.
    static readonly Dictionary<string, byte[]> V2 = new()
    {
        ["lua/lua_logic.unity3d"] = Bytes("logic 2 "),
        ["ui/loginpanel.unity3d"] = Bytes("login 1 "),
        ["icon/hero.unity3d"] = Bytes("hero 2 "),
        ["ui/waitingpanel.unity3d"] = Bytes("waiting 2 "),
        ["role/knight.unity3d"] = Bytes("knight 2 ", 3000),
    };

    /// <summary>
    /// Drops the query, which carries a changing number on the list request, so that targets can be
    /// compared literally. Arrival order and repeated requests are kept, which is what lets callers
    /// use Take and Skip on the result.
    /// </summary>
    static string[] Paths(ContentSite site) => site.Requests.Select(target => target.Split('?')[0]).ToArray();

    /// <summary>
    /// Checks both halves of a first install in one run: UntilScripts ends the blocking half,
    /// UntilPlayDone the deferred one. The login screen is the same in V1 and V2 and must stay in
    /// the package, while the changed icon and the new role may arrive after the scripts start.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void FirstInstallFetchesTheBeforePlaySetThenTheRestWhileTheGamePlays(int kind)
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(V2);
        using (var run = world.Start(world.Config("2", kind)))
        {
            run.UntilScripts();
            // Before the scripts start: exactly the changed before-play files, each once, after the list.
            var first = world.Site.Requests.First();
            // The number after "random=" starts with 14 digits and has at least one more, so the
            // pattern checks its shape without knowing its value.
            Assert.Matches(@"^/files\.txt\?random=\d{14}\d+$", first);
            // Sorted before comparing, because the two files after the list may reach the server
            // in either order. Taking three is enough to show the set: a needless fetch of the
            // login screen among them would push out an expected path.
            Assert.Equal(["/files.txt", "/lua/lua_logic.unity3d", "/ui/waitingpanel.unity3d"], Paths(world.Site).Take(3).Order());
            Assert.Equal(V2["lua/lua_logic.unity3d"], File.ReadAllBytes(world.Data + "lua/lua_logic.unity3d"));
            Assert.True(GameManager.IsOutside("lua/lua_logic.unity3d"));
            Assert.False(GameManager.IsOutside("ui/loginpanel.unity3d"));
            Assert.Equal(1, run.Inited);

            run.UntilPlayDone();
            // The version file is read only after two more frames, since the end of the downloads
            // is seen by polling and the client's own follow-up work needs frames to run.
            run.Client.Frames(2);
            Assert.Equal(V2["role/knight.unity3d"], File.ReadAllBytes(world.Data + "role/knight.unity3d"));
            Assert.Equal("2", File.ReadAllText(world.Data + "Res.txt"));
            Assert.Empty(run.Client.Errors);
        }
        world.AssertPromise(V2, "2");

        // The next start finds nothing to do and asks no server.
        var asked = world.Site.Requests.Count;
        // The world is kept, so this start finds version 2 already recorded in Res.txt and the
        // same version in its config. An unchanged request count also rules out a request for the
        // list.
        using (var again = world.Start(world.Config("2", kind)))
        {
            again.UntilScripts();
            Assert.Equal(asked, world.Site.Requests.Count);
        }
    }

    /// <summary>
    /// Stalls both deferred folders, ends the run in that state and starts again with healthy
    /// answers. Res.txt must stay at "1" in between, because a "2" there would let the next start
    /// conclude that nothing is missing.
    /// </summary>
    [Fact]
    public void DeferredFilesMissingAtTheEndOfARunAreQueuedAgainAtTheNextStart()
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(V2);
        // Both prefixes are outside the before-play set, so the scripts still start while these
        // transfers hang. With any before-play path in the rule, UntilScripts would be held up as
        // well.
        world.Site.Rule = (path, _) => path.StartsWith("role/", StringComparison.Ordinal) || path.StartsWith("icon/", StringComparison.Ordinal) ? Fault.Stall : Fault.None;
        using (var run = world.Start(world.Config("2", 2), content: CountPoints))
        {
            run.UntilScripts();
            run.Client.Frames(3);
            Assert.False(run.Play.IsTotalFinish());
            Assert.Equal(LoadingPriority.High, App.BackgroundLoadingPriority);
            // The pair of counts tells the two stages apart: 1032 has been sent once by the time
            // the scripts run, while 1033 is absent as long as deferred files are missing and is
            // counted once after the next run completes them.
            Assert.Equal(1, Points(run, "1032"));
            Assert.Equal(0, Points(run, "1033"));
        }
        // The process ends with the deferred files still missing: the version file must not call version 2 complete.
        Assert.Equal("1", File.ReadAllText(world.Data + "Res.txt"));
        world.AssertPromise(V2, "2");

        world.Site.Rule = (_, _) => Fault.None;
        using (var next = world.Start(world.Config("2", 2), content: CountPoints))
        {
            next.UntilScripts();
            // A small file may already be finished by the time this line runs, so the names still
            // in the manager's Order are joined with those that already have a length. Distinct
            // covers a name found in both; the second Order call is only the LINQ sort.
            Assert.Equal(["icon/hero.unity3d", "role/knight.unity3d"], next.Play.Order.Order().Concat(FinishedOf(next)).Distinct().Order());
            next.UntilPlayDone();
            next.Client.Frames(2);
            Assert.Equal("2", File.ReadAllText(world.Data + "Res.txt"));
            Assert.Equal(1, Points(next, "1033"));
        }
        world.AssertPromise(V2, "2");
    }

    // The update's points go to the SDK alone, as count events.
    static void CountPoints(PlayDownloadManager play)
    {
        // Runs as the content callback, which UpdateClient invokes after the play manager exists
        // and before it adds the GameManager. The components and flags are therefore in place
        // before the flow can send its first point.
        play.SceneObject.AddComponent<SDKManager>();
        play.SceneObject.AddComponent<ClientRunningRecordManager>();
        ClientRunningRecordManager.IsOpen = true;
        SDKManager.InitSuccess = true;
    }

    /// <summary>
    /// Matches the raw sent text, so it depends on the event type and content standing next to each
    /// other in this order, without spaces. The closing quote keeps a longer code with the same
    /// beginning from being counted.
    /// </summary>
    static int Points(UpdateClient run, string code) =>
        run.Client.Native.Sent.Count(sent => sent.Contains("\"eventType\":\"5\",\"eventContent\":\"" + code + "\"", StringComparison.Ordinal));

    /// <summary>
    /// Asks for one name at a time, so a length above zero speaks for that file alone; a sum over
    /// both names could not say which of them had arrived.
    /// </summary>
    static IEnumerable<string> FinishedOf(UpdateClient run) =>
        new[] { "icon/hero.unity3d", "role/knight.unity3d" }.Where(name => run.Play.GetFileLength([name]) > 0);

    /// <summary>
    /// The first run goes on until the deferred files are done too. Otherwise their leftovers would
    /// be queued in the second run and mix with the single file that version 3 changes.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnUpgradeFetchesOnlyWhatChangedSinceTheLastRelease(int kind)
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(V2);
        using (var run = world.Start(world.Config("2", kind)))
        {
            run.UntilScripts();
            run.UntilPlayDone();
        }
        var v3 = new Dictionary<string, byte[]>(V2) { ["lua/lua_logic.unity3d"] = Bytes("logic 3 ") };
        world.Publish(v3);
        var before = world.Site.Requests.Count;
        using (var run = world.Start(world.Config("3", kind)))
        {
            run.UntilScripts();
            run.Client.Frames(2);
            // Skipping the requests of the first run leaves only those of the upgrade. No sorting
            // is needed here, since the list has to arrive before the one changed file can be
            // known.
            Assert.Equal(["/files.txt", "/lua/lua_logic.unity3d"], Paths(world.Site).Skip(before).ToArray());
            Assert.Equal("3", File.ReadAllText(world.Data + "Res.txt"));
        }
        world.AssertPromise(v3, "3");
    }

    /// <summary>
    /// The second start differs from the first in its application version, 1.1.0 against 1.0.0, and
    /// that is what makes the packaged texts replace the copies in the data folder. Res.txt then
    /// reads "2", equal to the configured version, so the request count must not move.
    /// </summary>
    [Fact]
    public void AnApplicationUpdateCopiesThePackagedTextsAgainAndStartsFromThem()
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(V1);
        using (var run = world.Start(world.Config("1", 2)))
        {
            run.UntilScripts();
            Assert.Equal("1.0.0", Corvane.Engine.Settings.GetString("Version"));
        }

        // The new application carries version 2 whole, so nothing needs fetching.
        world.Package("2", V2);
        world.Publish(V2);
        var before = world.Site.Requests.Count;
        using (var run = world.Start(world.Config("2", 2), appVersion: "1.1.0"))
        {
            run.UntilScripts();
            Assert.Equal("2", File.ReadAllText(world.Data + "Res.txt"));
            Assert.True(GameManager.ExistABFile("role/knight.unity3d"));
            // The role is known to the index yet not outside, so it is read from the new package
            // and was not downloaded.
            Assert.False(GameManager.IsOutside("role/knight.unity3d"));
            Assert.Equal("1.1.0", Corvane.Engine.Settings.GetString("Version"));
        }
        Assert.Equal(before, world.Site.Requests.Count);
    }

    /// <summary>
    /// Stops the first run at the first frame where Res.txt exists, which lies between copying the
    /// texts and storing the application version. Disposing there stands for a killed process.
    /// </summary>
    [Fact]
    public void TheApplicationVersionIsStoredOnlyOnceThePackagedTextsAreCopied()
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(V1);
        using (var run = world.Start(world.Config("1", 2)))
        {
            run.Client.FramesUntil(() => File.Exists(world.Data + "Res.txt"));
            // A kill here must not let the next start take the extraction as done.
            Assert.False(Corvane.Engine.Settings.HasKey("Version"));
        }
        // With the file gone, the "1" read below can only come from the next start copying the
        // texts again.
        File.Delete(world.Data + "Res.txt");
        using (var next = world.Start(world.Config("1", 2)))
        {
            next.UntilScripts();
            Assert.Equal("1", File.ReadAllText(world.Data + "Res.txt"));
            Assert.Equal("1.0.0", Corvane.Engine.Settings.GetString("Version"));
        }
    }

    /// <summary>
    /// Converts an ordinary package into one of the two naming modes just before the flow starts.
    /// This has to happen in the content callback, when the client exists but the GameManager has
    /// not yet read any packaged text.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PackagedTextsAreFoundAndReadInBothScramblingModes(bool xor)
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(V2);
        using var run = world.Start(world.Config("2", 2), content: _ =>
        {
            // Set before the loop below, because GetInFilePath takes the stored name from these
            // values. The PackageNaming passed to the manifest must repeat the same prefix, key
            // and bundle id, or the client would look for other names than the package holds.
            if (xor) (AppConst.NeedXor, AppConst.XorPrefixBundleID, AppConst.XorKey, AppConst.XorPrefix) = (true, "com.corvane.sample", "Corvane-Xor-Key", "x_");
            else (AppConst.NeedFilePrefix, AppConst.FilePrefixBundleID, AppConst.FilePrefix) = (true, "com.corvane.sample", "pre_");
            world.PackManifest(xor
                ? new PackageNaming(PackageNamingMode.Xor, "x_", Key: "Corvane-Xor-Key", BundleId: "com.corvane.sample")
                : new PackageNaming(PackageNamingMode.FilePrefix, "pre_", BundleId: "com.corvane.sample"));
            // The package keeps its texts under the mode's names, scrambled with the key in the XOR mode.
            foreach (var name in new[] { "Res.txt", "files.txt" })
            {
                var plain = Path.Combine(world.Content, name);
                var stored = AssetsNaming.GetInFilePath(world.Content + "/", "", name);
                var bytes = File.ReadAllBytes(plain);
                // XOR with the same key is its own inverse, so the decoding routine also serves to
                // scramble.
                if (xor) bytes = XorStream.DecodeCopy(bytes, PackagedNames.KeyBytes(AppConst.XorKey));
                Directory.CreateDirectory(Path.GetDirectoryName(stored)!);
                // The plain copy is removed so that a client ignoring the mode finds nothing to
                // read. Deleting comes after the bytes are read and before the write, so it cannot
                // remove the stored file.
                File.Delete(plain);
                File.WriteAllBytes(stored, bytes);
            }
        });
        run.UntilScripts();
        // The index began as the package's list, read plain: only the changed before-play files were fetched.
        Assert.Equal(["/files.txt", "/lua/lua_logic.unity3d", "/ui/waitingpanel.unity3d"], Paths(world.Site).Take(3).Order());
        // V1 and V2 share this screen. Had the packaged list not been readable, the client would
        // have had no entry for it and would have fetched it.
        Assert.DoesNotContain("/ui/loginpanel.unity3d", Paths(world.Site));
        Assert.True(GameManager.ExistABFile("ui/loginpanel.unity3d"));
        Assert.Empty(run.Client.Errors);
    }

    /// <summary>
    /// Spoils the first two attempts at one before-play file and lets the third through, for each
    /// kind of fault and each download client. The scripts start only after the good copy is in
    /// place, so reaching UntilScripts already shows that the retries worked.
    /// </summary>
    [Theory]
    [InlineData(1, Fault.NotFound)]
    [InlineData(2, Fault.NotFound)]
    [InlineData(1, Fault.ServerError)]
    [InlineData(2, Fault.ServerError)]
    [InlineData(1, Fault.CutBody)]
    [InlineData(2, Fault.CutBody)]
    [InlineData(1, Fault.WrongBytes)]
    [InlineData(2, Fault.WrongBytes)]
    public void AFileSpoiledTwiceIsFetchedAgainAndNeverRecordedDamaged(int kind, Fault fault)
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(V2);
        world.Site.Rule = (path, attempt) => path == "lua/lua_logic.unity3d" && attempt <= 2 ? fault : Fault.None;
        using var run = world.Start(world.Config("2", kind));
        run.UntilScripts();
        Assert.Equal(3, world.Site.AttemptsAt("lua/lua_logic.unity3d"));
        Assert.Equal(V2["lua/lua_logic.unity3d"], File.ReadAllBytes(world.Data + "lua/lua_logic.unity3d"));
        // WrongBytes keeps the full length and a 200 status, so only the digest check can notice
        // it and the error names the file. The other faults already fail as transfers; CutBody,
        // for example, announces 8000 bytes and sends 4000.
        var expected = fault == Fault.WrongBytes ? "MD5不一样,文件：lua/lua_logic.unity3d" : "下载";
        Assert.Equal(2, run.Client.Errors.Count(error => error.StartsWith(expected, StringComparison.Ordinal)));
        run.Client.Frames(2);
        world.AssertPromise(V2, "2");
    }

    /// <summary>
    /// Only the first attempt hangs, and only one file differs from the package, so exactly one
    /// error and two attempts are expected. The frames keep running until the client itself gives
    /// up on the stalled transfer.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AStalledTransferTimesOutAndIsFetchedAgain(int kind)
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(new Dictionary<string, byte[]>(V1) { ["lua/lua_logic.unity3d"] = Bytes("logic 2 ") });
        world.Site.Rule = (path, attempt) => path == "lua/lua_logic.unity3d" && attempt == 1 ? Fault.Stall : Fault.None;
        using var run = world.Start(world.Config("2", kind));
        run.UntilScripts();
        Assert.Equal(2, world.Site.AttemptsAt("lua/lua_logic.unity3d"));
        Assert.Single(run.Client.Errors, error => error.StartsWith("下载", StringComparison.Ordinal));
        Assert.Equal(Bytes("logic 2 "), File.ReadAllBytes(world.Data + "lua/lua_logic.unity3d"));
    }

    /// <summary>
    /// With errorCount 2 the expected walk is: A twice, B twice, A in the back-to-source form, then
    /// B in that form. A refuses the file throughout, whereas B refuses two attempts, so B's third
    /// answer is the good one and ends the walk.
    /// </summary>
    [Fact]
    public void AFailingFileMovesOverTheServersAndThenAsksForBackToSourceAddresses()
    {
        using var world = new UpdateWorld(servers: 2);
        world.Package("1", V1);
        world.Publish(V2);
        var (a, b) = (world.Sites[0], world.Sites[1]);
        a.Rule = (path, _) => path == "lua/lua_logic.unity3d" ? Fault.ServerError : Fault.None;
        b.Rule = (path, attempt) => path == "lua/lua_logic.unity3d" && attempt <= 2 ? Fault.ServerError : Fault.None;
        using var run = world.Start(world.Config("2", 2, errorCount: 2));
        run.UntilScripts();
        // Each server keeps its own request queue, so the order is checked per server; the walk
        // between them follows from the counts and from the change in the form of the address.
        var atA = a.Requests.Where(target => target.StartsWith("/lua/", StringComparison.Ordinal)).ToArray();
        var atB = b.Requests.Where(target => target.StartsWith("/lua/", StringComparison.Ordinal)).ToArray();
        // Two tries at A, two at B, then A again in the back-to-source form, and so on with that form.
        Assert.Equal(["/lua/lua_logic.unity3d", "/lua/lua_logic.unity3d"], atA.Take(2));
        Assert.Matches(@"^/lua/lua_logic\.unity3d\?v=2&r=\d{14}\d+$", atA[2]);
        Assert.Equal(["/lua/lua_logic.unity3d", "/lua/lua_logic.unity3d"], atB.Take(2));
        Assert.Matches(@"^/lua/lua_logic\.unity3d\?v=2&r=\d+$", atB[2]);
        Assert.Equal(3, atB.Length);
        Assert.Equal(V2["lua/lua_logic.unity3d"], File.ReadAllBytes(world.Data + "lua/lua_logic.unity3d"));
    }

    /// <summary>
    /// The first server offers a well-formed list of the wrong release, and only the digest in the
    /// config can reveal it. It is planted after Publish, which would otherwise overwrite it.
    /// </summary>
    [Fact]
    public void AListThatFailsItsDigestMovesTheFetchToTheNextServer()
    {
        using var world = new UpdateWorld(servers: 2);
        world.Package("1", V1);
        var list = world.Publish(V2);
        world.Sites[0].Files["files.txt"] = Encoding.UTF8.GetBytes(UpdateWorld.List(V1));
        var config = world.Config("2", 2);
        config.FilesMD5 = Util.md5(list);
        using var run = world.Start(config);
        run.UntilScripts();
        Assert.Contains(run.Client.Errors, error => error.EndsWith("MD5不对", StringComparison.Ordinal));
        // The list from the first server describes the scripts as packaged, so finding version 2
        // here shows that the second server's list was the one used.
        Assert.Equal(V2["lua/lua_logic.unity3d"], File.ReadAllBytes(world.Data + "lua/lua_logic.unity3d"));
    }

    /// <summary>
    /// The bad address comes first and a working server second, so an empty request log proves that
    /// the client stayed with the first. The tries end at MAX_TRY_COUNT, after which the popup
    /// waits for the player.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://bad host/")]
    [InlineData("content.test/")]
    public void AMalformedContentServerIsASeriesOfFailedTriesAndThenTheRetryPopup(string server)
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(V2);
        var config = world.Config("2", 2);
        config.CDNUptURL = [server, world.Site.Root];
        using var run = world.Start(config, launcher: true);
        var popup = SampleLauncher.Part("PopupPanel");
        run.Client.FramesUntil(() => popup.ActiveSelf);
        var failures = run.Client.Errors.Where(error => error.StartsWith("DownloadCoroutine Error:", StringComparison.Ordinal)).ToArray();
        Assert.Equal(GameManager.MAX_TRY_COUNT, failures.Length);
        // The address is the server text and the file name simply joined, so an empty server gives
        // "files.txt?random=" with nothing before it.
        Assert.All(failures, failure => Assert.Contains(",Url:" + server + "files.txt?random=", failure, StringComparison.Ordinal));
        Assert.Equal(RVTranslator.GetTranslateContent(5), SampleLauncher.TextOf("PopupPanel/Box/LeftBtn/Text"));
        // Only a list that fails its digest moves on to the next server; the player retries here or quits.
        Assert.Empty(world.Site.Requests);
        // This point lies on the popup's quitting button; the retry test clicks at x 500 on the
        // same height. Quitted is set by the EndProcess handler that UpdateClient installs, so the
        // test process lives on.
        run.Launcher!.Click(780, 250);
        Assert.True(run.Quitted);
    }

    [Fact]
    public void AfterTheEleventhFailureThePopupHoldsTheDownloadUntilRetry()
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        // One changed file only: a verified other file would start the count of consecutive failures again.
        world.Publish(new Dictionary<string, byte[]>(V1) { ["lua/lua_logic.unity3d"] = Bytes("logic 2 ") });
        world.Site.Rule = (path, attempt) => path == "lua/lua_logic.unity3d" && attempt <= 11 ? Fault.ServerError : Fault.None;
        var config = world.Config("2", 2);
        config.ShowLanuageOnStart = true;
        using var run = world.Start(config, launcher: true);
        var popup = SampleLauncher.Part("PopupPanel");
        // Waits for the popup and the held status together, since either alone would not show that
        // the download has stopped for the player.
        run.Client.FramesUntil(() => popup.ActiveSelf && run.Game.GetDownStatus() == DownStatus.WaitForContinue);
        Assert.Equal(11, world.Site.AttemptsAt("lua/lua_logic.unity3d"));
        Assert.Contains(run.Client.Errors, error => error == "Download error downloadErrorCount:11");
        Assert.Equal(RVTranslator.GetTranslateContent(3) + "\n" + RVTranslator.GetTranslateContent(4), SampleLauncher.TextOf("PopupPanel/Box/Content"));
        Assert.Equal(RVTranslator.GetTranslateContent(5), SampleLauncher.TextOf("PopupPanel/Box/LeftBtn/Text"));
        // Gives the client 30 further frames with a step of 0.1 in which a retry of its own could
        // show up. The count must stay at 11 and the scripts must stay unstarted.
        run.Client.Frames(30, 0.1);
        Assert.Equal(11, world.Site.AttemptsAt("lua/lua_logic.unity3d"));
        Assert.Equal(0, run.Inited);

        run.Launcher!.Click(500, 250);
        run.UntilScripts();
        // The click allows one more attempt, the twelfth, which is the first that the rule lets
        // through.
        Assert.Equal(12, world.Site.AttemptsAt("lua/lua_logic.unity3d"));
        Assert.False(run.Quitted);
    }

    /// <summary>
    /// Adds one name that climbs out of the folder and one that is absolute to an otherwise normal
    /// release. Both must be dropped as the list is parsed, each with an error, while the rest of
    /// the update still completes.
    /// </summary>
    [Fact]
    public void UnsafeNamesInTheListAreSkippedAndNothingIsWrittenOutsideTheDataFolder()
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        var release = new Dictionary<string, byte[]>(V2) { ["lua/../../../escaped.txt"] = Bytes("x"), ["/tmp/lua/abs.txt"] = Bytes("y") };
        world.Publish(release);
        using var run = world.Start(world.Config("2", 2));
        run.UntilScripts();
        // The name enters "lua", leaves it with the first "..", and climbs two levels above the
        // data folder with the other two, which is the place checked here.
        Assert.False(File.Exists(Path.Combine(world.Data, "..", "..", "escaped.txt")));
        Assert.DoesNotContain(world.Site.Requests, target => target.Contains("escaped", StringComparison.Ordinal) || target.Contains("abs.txt", StringComparison.Ordinal));
        Assert.Equal(2, run.Client.Errors.Count(error => error.StartsWith("ResourceData.GetFromString unsafe name", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The config asks for version 2 while the package holds version 1, a difference that would
    /// normally start an update. With the flag off not even the list is requested, and packaged
    /// files still have to be found.
    /// </summary>
    [Fact]
    public void WithoutTheUpdateFlagNoIndexOpensAndPackagedFilesCountAsPresent()
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        var config = world.Config("2", 2);
        config.UpdateFlag = false;
        using var run = world.Start(config);
        run.UntilScripts();
        Assert.Empty(world.Site.Requests);
        Assert.True(GameManager.ExistABFile("ui/loginpanel.unity3d"));
        Assert.False(GameManager.IsOutside("ui/loginpanel.unity3d"));
    }

    /// <summary>
    /// Swaps the config and the published release under a running client, then restarts it in
    /// place. The new config is set before RestartApp, because the repeated check compares against
    /// it.
    /// </summary>
    [Fact]
    public void ARestartRunsTheCheckAndTheScriptsAgain()
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(V2);
        using var run = world.Start(world.Config("2", 2));
        run.UntilScripts();
        run.UntilPlayDone();
        var v3 = new Dictionary<string, byte[]>(V2) { ["lua/lua_logic.unity3d"] = Bytes("logic 3 ") };
        world.Publish(v3);
        AppConst.mPackageConfig = world.Config("3", 2);
        run.Game.GetAppConstConfigFromServer();
        run.Game.RestartApp();
        // The first start has already raised the count to 1, so the default of 0 would return at
        // once, before the restarted check had done anything.
        run.UntilScripts(before: 1);
        Assert.Equal(v3["lua/lua_logic.unity3d"], File.ReadAllBytes(world.Data + "lua/lua_logic.unity3d"));
        Assert.Equal("3", File.ReadAllText(world.Data + "Res.txt"));
    }

    /// <summary>
    /// Adds an index entry by hand that no download would produce, then quits. The index is read
    /// from disk while the client is not yet disposed, so disposal cannot be what wrote the entry.
    /// </summary>
    [Fact]
    public void QuitFlushesTheIndexBeforeTheProcessEnds()
    {
        using var world = new UpdateWorld();
        world.Package("1", V1);
        world.Publish(V2);
        using var run = world.Start(world.Config("2", 2));
        run.UntilScripts();
        GameManager.SetLocalData(new ResourceData("ui/late.unity3d", new string('a', 32), 5));
        run.Game.Quit();
        Assert.True(run.Quitted);
        Assert.True(world.ReadIndex().ContainsKey("ui/late.unity3d"));
    }
}
