using System.Text;
using Corvane.Fixture;
using static Corvane.Client.Tests.SampleStart;

namespace Corvane.Client.Tests;

/// <summary>The sample's first scene started with its real start component, against the real local servers.</summary>
public class StartSequenceTests
{
    const string Config = """{"PackageNames":["com.corvane.sample"],"UptURL":"{content}","Hash":"","ForceUpdateFlag":0,"ShowLanuageOnStart":true}""";

    static string ConfigWith(string members) => Config[..^1] + "," + members + "}";

    [Fact]
    public async Task WithoutTheSdkPlainConstantsLeadTheGameModeToStartUpAndItsPointReachesThePointServer()
    {
        await using var start = await Open(Config);
        start.FramesUntil(() => StartedUp);
        Assert.Contains(start.Client.Logged, entry => entry.Message == "-----------Game StartUp-----------");
        Assert.Equal(AppConst.GameSelector, AppConst.Hash);
        Assert.True(ClientRunningRecordManager.IsOpen);
        Assert.True(MainUIManager.IsPlayingBGM());
        Assert.DoesNotContain(start.Client.Native.Sent, sent => sent.Contains("\"eventContent\":\"9\"", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(Util.DataPath, "Res.txt")) && File.Exists(Path.Combine(Util.DataPath, "language", "langcount.txt")));
        Assert.True(File.Exists(Path.Combine(start.DataFolder, "log_error.txt")));
        Assert.Single(start.Servers.Received, received => received.Endpoint == "preversion");
        Assert.NotNull(AppFacade.Instance.GetManager<GameManager>(ManagerName.Game));

        // The start milestone "9" goes to the point server, with all its keys, once the mode turned telemetry on.
        start.FramesUntil(() => start.Servers.Received.Any(received => received.Endpoint == "clientRunningRecord"));
        var (_, point) = Assert.Single(start.Servers.Received, received => received.Endpoint == "clientRunningRecord");
        Assert.Equal(["platform", "deviceId", "recordPoint", "pointParam", "accoutId", "BundleID", "reason", "device", "unique", "model", "system"], point.Keys);
        Assert.Equal(("2", "9", "com.corvane.sample", "device-1"), (point["recordPoint"], point["pointParam"], point["BundleID"], point["deviceId"]));
    }

    [Fact]
    public async Task WithTheSdkEncryptedConstantsWaitForItsInitialisationPastTheTimeoutPopupAndForItsLogin()
    {
        const string key = "native-key";
        await using var start = await Open(Config, start =>
        {
            start.Client.Native.SdkType = "enSDKType_Test";
            start.Client.Native.UseKey = key;
            var keyBytes = new byte[16];
            Encoding.UTF8.GetBytes(key).CopyTo(keyBytes, 0);
            var cipher = Openssl.Run(Encoding.UTF8.GetBytes(start.Constants(useSdk: true)), "enc", "-aes-128-ecb", "-K", Convert.ToHexString(keyBytes));
            start.Client.Native.UseKeyStr = Convert.ToHexString(cipher);
        });
        var sdk = start.Main.SceneObject.GetComponent<SDKManager>()!;
        var sent = start.Client.Native.Sent;
        start.FramesUntil(() => sent.Any(message => message.Contains("enOperateType_ZT_Init", StringComparison.Ordinal)));
        Assert.True(AppConst.UseSDK);
        Assert.Equal(key, AppConst.XorKey);

        // Ten seconds without an answer bring up the popup whose one button would quit; the start only waits.
        start.Client.Frames(110, 0.1);
        Assert.Equal("\nThe login service does not answer. Please check your network and start the game again. [OK]", PopupTexts());
        Assert.Empty(start.Servers.Received);

        sdk.ReceiveMsgFromSDK(SdkReply(1, ""));
        start.Client.Frames();
        Assert.False(Popup.ActiveSelf);
        start.FramesUntil(() => sent.Any(message => message.Contains("enOperateType_ZT_Login", StringComparison.Ordinal)));
        start.Client.Frames(20);
        Assert.Empty(start.Servers.Received);
        sdk.ReceiveMsgFromSDK(SdkReply(2, ""","accountid":"acc","hash":"","language":"ko-KR" """));
        start.FramesUntil(() => StartedUp);
        // The saved language outranks the login's; the milestones now also reach the SDK as count events.
        Assert.Equal(1, AppConst.Language);
        Assert.Contains(sent, message => message.Contains("\"eventContent\":\"9\"", StringComparison.Ordinal));
        Assert.Single(start.Servers.Received, received => received.Endpoint == "preversion");
    }

    [Fact]
    public async Task WithNoSavedLanguageTheLoginsLanguageBecomesCurrentAndRetextsTheInGameTexts()
    {
        await using var start = await Open(Config, start =>
        {
            start.Client.Native.SdkType = "enSDKType_Test";
            start.Client.Native.UseKeyStr = start.Constants(useSdk: true);
            Settings.DeleteKey("ChooseLanguage");
        });
        var sdk = start.Main.SceneObject.GetComponent<SDKManager>()!;
        var sent = start.Client.Native.Sent;
        // An in-game text and its translation tool, as the scripts will have them.
        AppFacade.Instance.GetManager<LuaManager>(ManagerName.Lua)!.State!.DoString("""
            TranslateTool = { GetText = function(id) return "language " .. AppConst.Language end, GetSpecialTextSize = function(id) return 1 end }
            """);
        var text = new SceneObject("Label", typeof(RectTransform)).AddComponent<Text>();
        text.SceneObject.AddComponent<RVLanguageSetting>().TextId = 1;
        start.FramesUntil(() => sent.Any(message => message.Contains("enOperateType_ZT_Init", StringComparison.Ordinal)));
        Assert.Equal("language 0", text.Value);
        sdk.ReceiveMsgFromSDK(SdkReply(1, ""));
        start.FramesUntil(() => sent.Any(message => message.Contains("enOperateType_ZT_Login", StringComparison.Ordinal)));
        sdk.ReceiveMsgFromSDK(SdkReply(2, ""","accountid":"acc","hash":"","language":"ko-KR" """));
        start.FramesUntil(() => StartedUp);
        Assert.Equal(3, AppConst.Language);
        Assert.Equal("language 3", text.Value);
    }

    [Fact]
    public async Task TheRetryPopupOutlastsAConfigurationServerThatIsDownThenSlowThenAnswersGarbage()
    {
        var port = ServedFolder.FreePort();
        await using var start = await Open(Config, start => start.Client.Native.UseKeyStr = start.Constants(configPort: port));
        start.Main.ConfigDownload = new PackageConfigDownload((title, content, left, right, leftText, rightText) =>
            MainUIManager.ShowPopup(title, content, left, right, leftText, rightText))
        { Timeout = TimeSpan.FromSeconds(0.3) };
        start.FramesUntil(() => Popup.ActiveSelf);
        Assert.Equal("Connection problem\nThe download failed. Please check your network and try again. [Retry] [Quit]", PopupTexts());
        Assert.Equal(5, FetchErrors(start));

        // Up now, but holding every answer back past the time-out.
        var phase = "slow";
        var held = new TaskCompletionSource();
        var good = Encoding.UTF8.GetBytes(Convert.ToBase64String(Openssl.Run(Encoding.UTF8.GetBytes(Config), "enc", "-aes-128-ecb", "-K", Openssl.Hex(TestClient.ConfigKey))));
        using var server = new LoopbackHttp(async _ =>
        {
            if (phase == "slow") await held.Task;
            if (phase != "garbage") return (200, good);
            phase = "well";
            return (200, "garbage!"u8.ToArray());
        }, port);
        start.Launcher.Click(LeftX, ButtonY);
        start.FramesUntil(() => Popup.ActiveSelf);
        Assert.Equal(10, FetchErrors(start));
        Assert.Equal(5, server.Requests.Count);

        // Garbage is taken as an answer that does not read; the start asks again a second later and gets the record.
        phase = "garbage";
        start.Launcher.Click(LeftX, ButtonY);
        start.FramesUntil(() => StartedUp);
        Assert.Equal(7, server.Requests.Count);
        Assert.Equal("com.corvane.sample", AppConst.mPackageConfig!.PackageNames![0]);
        held.SetResult();
    }

    [Fact]
    public async Task AMalformedConfigurationAddressInTheConstantsEndsInTheRetryPopupNotInSilence()
    {
        await using var start = await Open(Config, start => start.Client.Native.UseKeyStr =
            start.Constants().Replace("\"CenterServerIP\":\"http://127.0.0.1\"", "\"CenterServerIP\":\"http://bad host\"", StringComparison.Ordinal));
        start.FramesUntil(() => Popup.ActiveSelf);
        Assert.Equal("Connection problem\nThe download failed. Please check your network and try again. [Retry] [Quit]", PopupTexts());
        Assert.Equal(5, FetchErrors(start));
        start.Launcher.Click(LeftX, ButtonY);
        start.FramesUntil(() => Popup.ActiveSelf);
        Assert.Equal(10, FetchErrors(start));
        Assert.Empty(start.Servers.Received);
    }

    [Fact]
    public async Task TheMandatoryUpdateHoldsTheStartForGoodAndTheOptionalOneLetsItGoOn()
    {
        await using (var start = await Open(ConfigWith("\"ForceUpdateFlag\":1,\"ForceUptURL\":\"market://corvane\"")))
        {
            start.FramesUntil(() => Popup.ActiveSelf);
            Assert.Equal("\nA new version of the game is out. Please update it from the store. [Go to store] [Quit]", PopupTexts());
            start.Launcher.Click(LeftX, ButtonY);
            start.Client.Frames(120, 0.1);
            Assert.Equal(["market://corvane"], start.Client.Native.Opened);
            Assert.True(Popup.ActiveSelf);
            Assert.False(StartedUp);
            start.Launcher.Click(RightX, ButtonY);
            Assert.True(start.Client.Engine.QuitRequested);
        }

        await using (var start = await Open(ConfigWith("\"ForceUpdateFlag\":2,\"ForceUptURL\":\"market://corvane\"")))
        {
            start.FramesUntil(() => Popup.ActiveSelf);
            Assert.EndsWith(" [Go to store] [Close]", PopupTexts(), StringComparison.Ordinal);
            start.Client.Frames(20);
            Assert.False(StartedUp);
            start.Launcher.Click(RightX, ButtonY);
            start.FramesUntil(() => StartedUp);
            Assert.False(Popup.ActiveSelf);
            Assert.False(start.Client.Engine.QuitRequested);
        }
    }

    [Fact]
    public async Task TheReviewRoutineStartsUpWithoutMusicOrCopiesAndTheShellRoutineLoadsItsOwnScene()
    {
        await using (var start = await Open(Config))
        {
            var main = start.Main;
            Assert.Equal([AppConst.ShellSelector, AppConst.ReviewSelector, AppConst.GameSelector], main.mFunc.Keys);
            RunInstead(main, AppConst.ReviewSelector);
            start.FramesUntil(() => StartedUp);
            start.Client.Frames();
            Assert.False(MainUIManager.IsPlayingBGM());
            Assert.False(File.Exists(Path.Combine(Util.DataPath, "Res.txt")));
            Assert.True(SampleLauncher.Part("DefaultBG").ActiveSelf);
            Assert.Null(SampleLauncher.Find("ABG"));
        }

        await using (var start = await Open(Config))
        {
            var main = start.Main;
            RunInstead(main, AppConst.ShellSelector);
            start.FramesUntil(() => start.Client.Engine.Scenes.Active.Name == "GameScene");
            Assert.True(main.IsAlive);
            Assert.Null(SceneObject.Find("Canvas"));
            Assert.False(StartedUp);
        }
    }

    public static TheoryData<string, string> Stops => new()
    {
        { "mode", "No start routine for the mode string \"999\"" },
        { "text", "lang_2.txt cannot be read" },
        { "sdk", "UseSDK is on, but the native layer reports no SDK" },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public async Task WhatTheStartCannotDoWithoutIsLoggedAndShownWithTheQuitPopup(string missing, string logged)
    {
        using var package = new TemporaryFolder();
        SampleLauncher.CopyFolder(SampleLauncher.Package, package.Path);
        if (missing == "text") File.Delete(Path.Combine(package.Path, "language", "lang_2.txt"));
        var config = missing == "mode" ? ConfigWith("\"Hash\":\"999\"") : Config;
        await using var start = await Open(config, start =>
        {
            if (missing != "sdk") return;
            start.Client.Native.SdkType = SDKManager.SdkTypeNull;
            start.Client.Native.UseKeyStr = start.Constants(useSdk: true);
        }, package.Path);
        start.FramesUntil(() => Popup.ActiveSelf);
        Assert.Contains(start.Client.Errors, error => error.Contains(logged, StringComparison.Ordinal));
        Assert.Equal("Connection problem\nThe download failed. Please check your network and try again. [Quit]", PopupTexts());
        start.Launcher.Click(CenterX, ButtonY);
        Assert.True(start.Client.Engine.QuitRequested);
        Assert.True(Popup.ActiveSelf);
        Assert.False(StartedUp);
    }

    static int FetchErrors(SampleStart start) => start.Client.Errors.Count(error => error.StartsWith("DownloadCoroutine Error:", StringComparison.Ordinal));

    static string SdkReply(int operation, string more) =>
        $$"""{"enSDKType":"enSDKType_Test","enSDKOperateType":"{{operation}}","enSDKOperateResult":"1"{{more}}}""";

    // The start task is still reading its texts; the chosen routine runs in its place, as the start table holds it.
    static void RunInstead(Main main, string selector)
    {
        main.StopAllTasks();
        AppConst.Hash = selector;
        AppConst.mPackageConfig = new PackageConfig { ForceUpdateFlag = 0 };
        main.StartTask(main.mFunc[selector]());
    }
}
