namespace Corvane.Client.Tests;

public class MainUIManagerTests
{
    const float LeftX = 500, RightX = 780, CenterX = 640, ButtonY = 250;

    static readonly (string Name, Action Call)[] StaticFace =
    [
        ("SetActive", () => MainUIManager.SetActive(true)),
        ("SetTitle", () => MainUIManager.SetTitle("t")),
        ("SetTitleByTranslateID", () => MainUIManager.SetTitleByTranslateID(0)),
        ("CloseTitle", MainUIManager.CloseTitle),
        ("SetProgress", () => MainUIManager.SetProgress(10, 5)),
        ("CloseProgress", MainUIManager.CloseProgress),
        ("SetProgressActive", () => MainUIManager.SetProgressActive(true)),
        ("ShowPopup", () => MainUIManager.ShowPopup("t", "c", null, null, "l", "r")),
        ("ShowPopupOneBtn", () => MainUIManager.ShowPopupOneBtn("t", "c", null, "b")),
        ("ClosePopup", MainUIManager.ClosePopup),
        ("ShowBG", () => MainUIManager.ShowBG(true)),
        ("ShowBG false", () => MainUIManager.ShowBG(false)),
        ("Release", MainUIManager.Release),
        ("DestroyProgressPanel", MainUIManager.DestroyProgressPanel),
        ("DestroyPopupPanel", MainUIManager.DestroyPopupPanel),
        ("DestroyLanguagePanel", MainUIManager.DestroyLanguagePanel),
        ("DestroyBtnPanel", MainUIManager.DestroyBtnPanel),
        ("DestroyABG", MainUIManager.DestroyABG),
        ("DestroyDefaultBG", MainUIManager.DestroyDefaultBG),
        ("PlayBGM", MainUIManager.PlayBGM),
        ("CloseBGM", MainUIManager.CloseBGM),
        ("ShowLanguagePanel", () => MainUIManager.ShowLanguagePanel(true)),
        ("ShowCenterPanel", MainUIManager.ShowCenterPanel),
        ("ShowBtnPanel", MainUIManager.ShowBtnPanel),
        ("UpdBtnPanelName", MainUIManager.UpdBtnPanelName),
        ("SetBtnPanelAcctBtnActive", () => MainUIManager.SetBtnPanelAcctBtnActive(true)),
        ("SetBtnPanelLangBtnActive", () => MainUIManager.SetBtnPanelLangBtnActive(true)),
        ("ShowInitTimeout", MainUIManager.ShowInitTimeout),
    ];

    [Fact]
    public void WithoutTheSceneEveryOperationDoesNothingAndEveryQueryAnswersFalse()
    {
        using var client = new TestClient();
        AppConst.mPackageConfig = new PackageConfig { ForceUpdateFlag = 1 };
        foreach (var (name, call) in StaticFace)
        {
            var failure = Record.Exception(call);
            Assert.True(failure is null, name + " failed: " + failure);
        }
        Assert.Null(MainUIManager.GetInstance());
        Assert.False(MainUIManager.IsPlayingBGM());
        Assert.False(MainUIManager.IsLanguagePanelShow());
        Assert.False(MainUIManager.isChoosingLanguage);
        client.Frames();
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void PanelsStartHiddenAndAPopupsButtonsCloseItBeforeTheirActionRuns()
    {
        using var client = new TestClient();
        var launcher = new SampleLauncher(client);
        foreach (var panel in new[] { "ProgressPanel", "PopupPanel", "LanguagePanel", "BtnPanel" })
            Assert.False(SampleLauncher.Part(panel).ActiveSelf, panel);
        var popup = SampleLauncher.Part("PopupPanel");

        var pressed = new List<string>();
        MainUIManager.ShowPopup("", "Offline", () => pressed.Add("retry " + popup.ActiveSelf), () => pressed.Add("quit"), "Retry", "Quit");
        client.Frames();
        Assert.Equal("\nOffline", SampleLauncher.TextOf("PopupPanel/Box/Content"));
        Assert.Equal(("Retry", "Quit"), (SampleLauncher.TextOf("PopupPanel/Box/LeftBtn/Text"), SampleLauncher.TextOf("PopupPanel/Box/RightBtn/Text")));
        Assert.False(SampleLauncher.Part("PopupPanel/Box/CenterBtn").ActiveSelf);
        launcher.Click(LeftX, ButtonY);
        Assert.Equal(["retry False"], pressed);
        Assert.False(popup.ActiveSelf);

        // Kept open by its flag, the right button still acts; a click on the shade outside the box does nothing.
        MainUIManager.ShowPopup("Title", "Offline", () => pressed.Add("retry"), () => pressed.Add("quit"), "Retry", "Quit", false, true);
        client.Frames();
        Assert.Equal("Title\nOffline", SampleLauncher.TextOf("PopupPanel/Box/Content"));
        launcher.Click(100, 100);
        launcher.Click(RightX, ButtonY);
        Assert.Equal(["retry False", "quit"], pressed);
        Assert.True(popup.ActiveSelf);

        // A one-button popup replaces the two buttons; a button without an action only closes.
        MainUIManager.ShowPopupOneBtn("", "Done", null, "OK");
        client.Frames();
        Assert.False(SampleLauncher.Part("PopupPanel/Box/LeftBtn").ActiveSelf);
        launcher.Click(CenterX, ButtonY);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(2, pressed.Count);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void TheForceUpdateGateFollowsTheConfigurationsFlag()
    {
        using var client = new TestClient();
        var launcher = new SampleLauncher(client);
        var popup = SampleLauncher.Part("PopupPanel");
        AppConst.Language = 1;

        AppConst.mPackageConfig = new PackageConfig { ForceUpdateFlag = 0 };
        Assert.False(MainUIManager.ShowForceUpdate());
        Assert.True(MainUIManager.isForceUpdContinue);

        // Mandatory: neither button closes the popup or lets the start go on.
        AppConst.mPackageConfig = new PackageConfig { ForceUpdateFlag = 1, ForceUptURL = "market://corvane" };
        Assert.True(MainUIManager.ShowForceUpdate());
        client.Frames();
        Assert.Equal(("Go to store", "Quit"), (SampleLauncher.TextOf("PopupPanel/Box/LeftBtn/Text"), SampleLauncher.TextOf("PopupPanel/Box/RightBtn/Text")));
        launcher.Click(LeftX, ButtonY);
        Assert.True(popup.ActiveSelf);
        Assert.False(MainUIManager.isForceUpdContinue);
        Assert.Equal(["market://corvane"], client.Native.Opened);

        // Optional: the store button lets the start go on and stays; the right one continues and closes.
        AppConst.mPackageConfig = new PackageConfig { ForceUpdateFlag = 2, ForceUptURL = "market://corvane" };
        Assert.True(MainUIManager.ShowForceUpdate());
        Assert.False(MainUIManager.isForceUpdContinue);
        client.Frames();
        launcher.Click(LeftX, ButtonY);
        Assert.True(MainUIManager.isForceUpdContinue && popup.ActiveSelf);
        Assert.Equal(2, client.Native.Opened.Count);
        MainUIManager.isForceUpdContinue = false;
        Assert.Equal("Close", SampleLauncher.TextOf("PopupPanel/Box/RightBtn/Text"));
        launcher.Click(RightX, ButtonY);
        Assert.True(MainUIManager.isForceUpdContinue);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void TitleAndBarFollowTheModeAndABoundTitleFollowsTheLanguage()
    {
        using var client = new TestClient();
        _ = new SampleLauncher(client);
        AppConst.Language = 1;
        var title = SampleLauncher.Part("Title").GetComponent<Text>()!;
        var fill = SampleLauncher.Part("ProgressPanel/Fill").GetComponent<Image>()!;

        MainUIManager.SetTitleByTranslateID(0);
        Assert.Equal("Starting the game…", title.Value);
        AppConst.Language = 0;
        RVTranslatorBehaviour.UpdAllText();
        Assert.Equal("正在启动游戏…", title.Value);
        MainUIManager.SetTitle("3 MB");
        RVTranslatorBehaviour.UpdAllText();
        Assert.Equal("3 MB", title.Value);

        MainUIManager.SetProgress(0, 5);
        Assert.True(SampleLauncher.Part("ProgressPanel").ActiveSelf);
        Assert.Equal(0, fill.FillAmount);
        MainUIManager.SetProgress(8, 2);
        Assert.Equal(0.25f, fill.FillAmount);

        // Outside the game mode the title stays empty and the bar hidden.
        AppConst.Hash = "0000000000000000";
        MainUIManager.SetTitle("anything");
        Assert.Equal("", title.Value);
        MainUIManager.SetProgress(10, 5);
        Assert.False(SampleLauncher.Part("ProgressPanel").ActiveSelf);
    }

    [Fact]
    public void BackgroundsAreDestroyedOnceAndReleaseLeavesTheTitle()
    {
        using var client = new TestClient();
        _ = new SampleLauncher(client);
        MainUIManager.ShowBG(true);
        client.Frames();
        Assert.Null(SampleLauncher.Find("DefaultBG"));
        Assert.True(SampleLauncher.Part("ABG").ActiveSelf);
        MainUIManager.ShowBG(false);
        client.Frames();
        Assert.True(MainUIManager.GetInstance()!.mABG is null && MainUIManager.GetInstance()!.mDefaultBG is null);

        MultiCenterConfig.Instance = SampleRegions.Table();
        AppConst.SaveChooseRegion(1);
        MainUIManager.ShowLanguagePanel(true);
        Assert.True(MainUIManager.IsLanguagePanelShow());
        Assert.Equal("语言", SampleLauncher.TextOf("LanguagePanel/LanguageGroup/Title"));
        MainUIManager.Release();
        MainUIManager.Release();
        client.Frames();
        foreach (var part in new[] { "ProgressPanel", "PopupPanel", "LanguagePanel", "BtnPanel" })
            Assert.Null(SampleLauncher.Find(part));
        Assert.False(MainUIManager.IsLanguagePanelShow());
        MainUIManager.ShowPopup("", "gone", null, null, "", "");
        MainUIManager.SetTitle("still here");
        Assert.Equal("still here", SampleLauncher.TextOf("Title"));
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void TheLauncherMusicLoopsOnTheGameManagersSourceUnlessTheSettingTurnsItOff()
    {
        using var client = new TestClient();
        _ = new SampleLauncher(client);
        var source = SceneObject.Find("GameManager")!.GetComponent<AudioSource>()!;
        Settings.SetString("PlayBack", "false");
        MainUIManager.PlayBGM();
        Assert.False(MainUIManager.IsPlayingBGM() || source.IsPlaying);

        Settings.SetString("PlayBack", "true");
        MainUIManager.PlayBGM();
        Assert.True(MainUIManager.IsPlayingBGM() && source.IsPlaying && source.Loop);
        var clip = source.Clip;
        Assert.Equal("login", clip!.Name);
        client.Frames(3);
        var at = source.TimeSamples;
        MainUIManager.PlayBGM();
        Assert.Same(clip, source.Clip);
        Assert.Equal(at, source.TimeSamples);
        MainUIManager.CloseBGM();
        Assert.False(MainUIManager.IsPlayingBGM() || source.IsPlaying);
    }

    [Fact]
    public void TheButtonPanelSwitchesTheAccountAndOpensTheChooser()
    {
        using var client = new TestClient();
        client.Native.SdkType = SDKManager.SdkTypePelka;
        var launcher = new SampleLauncher(client);
        client.Add<SDKManager>("SDK");
        AppConst.Language = 1;
        MainUIManager.ShowBtnPanel();
        MainUIManager.SetBtnPanelLangBtnActive(true);
        client.Frames();
        Assert.Equal(("Account", "Language"),
            (SampleLauncher.TextOf("BtnPanel/BtnGroup/AccountBtn/Text"), SampleLauncher.TextOf("BtnPanel/BtnGroup/LanguageBtn/Text")));

        Assert.True(SampleLauncher.Part("BtnPanel/BtnGroup/AccountBtn").ActiveSelf, "the account button shows with this SDK");
        launcher.Click(1002, 650);
        Assert.Contains(client.Native.Sent, message => message.Contains("enOperateType_ZT_SwitchAccount", StringComparison.Ordinal));
        MainUIManager.isChoosingLanguage = true;
        MultiCenterConfig.Instance = SampleRegions.Table();
        launcher.Click(1158, 650);
        Assert.True(MainUIManager.IsLanguagePanelShow());
        Assert.False(MainUIManager.isChoosingLanguage);
    }
}
