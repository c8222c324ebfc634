/*
 * Opens the chooser through MainUIManager, clicks at fixed screen points and reads back labels,
 * AppConst and the saved settings. Which languages are offered depends on the saved region, and
 * which regions are offered on the current language. A first choice is acknowledged, saved and
 * lets the start go on; a later change asks first, then saves and quits. The region table, the
 * language and the settings are shared state, so they are set before the panel is shown.
 */
namespace Corvane.Client.Tests;

/// <summary>The first scene's language and region chooser, filled from a region table and driven by real clicks.</summary>
public sealed class MainLanguagePanelTests : IDisposable
{
    // The chooser's choices are settings, kept in the data folder: each test has its own.
    readonly Corvane.Fixture.TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    TestClient NewClient() => new(new EngineOptions { DataFolder = data.Path });

    // Screen points of the chooser's parts and the popup's buttons, in pixels from the lower left.
    const float LeftColumn = 478, RightColumn = 802, FirstRow = 413, SecondRow = 327, RegionRow = 330;
    const float CloseX = 976, CloseY = 530;
    const float PopupLeftX = 500, PopupRightX = 780, PopupCenterX = 640, PopupY = 250;
    const string Group = "LanguagePanel/LanguageGroup";


    /// <summary>The labels of the shown buttons of a grid, in their order.</summary>
    static string[] Labels(string grid)
    {
        // Buttons are pooled: surplus ones stay in the grid as inactive children, so only active
        // ones count. With one language offered after four, ChildCount is still 4 but a single
        // label is returned.
        var parent = SampleLauncher.Part(grid).Transform;
        return Enumerable.Range(0, parent.ChildCount).Select(index => parent.GetChild(index).SceneObject).Where(button => button.ActiveSelf)
            .Select(button => button.GetComponentInChildren<Text>()!.Value).ToArray();
    }

    /// <summary>
    /// The table, the saved region and the language must be in place before ShowLanguagePanel,
    /// which reads them to fill the grid. The frame after it lets the panel settle before a click.
    /// </summary>
    static SampleLauncher Open(TestClient client, bool isFirst, int language = 1)
    {
        var launcher = new SampleLauncher(client);
        MultiCenterConfig.Instance = SampleRegions.Table();
        AppConst.SaveChooseRegion(1);
        AppConst.Language = language;
        MainUIManager.ShowLanguagePanel(isFirst);
        client.Frames();
        return launcher;
    }

    /// <summary>
    /// "none" stands for a setting never written, which keeps it apart from a saved "0".
    /// </summary>
    static string Saved(string key) => Util.LoadStrInLocal(key, "none");

    [Fact]
    public void AFirstChoiceConfirmedInTheChosenLanguageReTextsTheLauncherAndTheGame()
    {
        using var client = NewClient();
        // Stands in for the game's own translation script. It reads AppConst.Language at each
        // call, so the game text changes only if the chooser asks for it again.
        using var scripts = new TestScripts("TranslateTool = { GetText = function(id) return AppConst.Language == 0 and '开始' or 'Start' end }");
        var launcher = Open(client, isFirst: true);
        var game = new SceneObject("GameText", typeof(RectTransform)).AddComponent<Text>();
        game.SceneObject.AddComponent<RVLanguageSetting>().TextId = 5;
        MainUIManager.SetTitleByTranslateID(0);
        client.Frames();
        Assert.Equal(("Language", "Starting the game…", "Start"), (SampleLauncher.TextOf(Group + "/Title"), SampleLauncher.TextOf("Title"), game.Value));
        // The grid fills row by row: 简体中文 and English are the first row, 繁體中文 and 한국어 the second.
        // The click points follow from this order.
        Assert.Equal(["简体中文", "English", "繁體中文", "한국어"], Labels(Group + "/Grid"));
        // A first choice has to be made, so there is no close button; the later change does show
        // one.
        Assert.False(SampleLauncher.Part(Group + "/Close").ActiveSelf);
        Assert.False(SampleLauncher.Part("LanguagePanel/RegionGroup").ActiveSelf);

        // The acknowledgement speaks the language being chosen, before anything changes.
        launcher.Click(LeftColumn, FirstRow);
        Assert.Equal("\n语言已设为简体中文。", SampleLauncher.TextOf("PopupPanel/Box/Content"));
        Assert.Equal("关闭", SampleLauncher.TextOf("PopupPanel/Box/CenterBtn/Text"));
        // Until the popup is closed the old language stays and nothing is written.
        Assert.Equal((1, "none"), (AppConst.Language, Saved("ChooseLanguage")));
        launcher.Click(PopupCenterX, PopupY);

        // Confirming writes the region next to the language, here the already saved region 1, and
        // marks that a choice was made.
        Assert.Equal((0, "0", "1", "true"), (AppConst.Language, Saved("ChooseLanguage"), Saved("ChooseRegion"), Saved(MainLanguagePanel.HAS_CHOOSE_LANGUAGE)));
        Assert.True(MainUIManager.isChoosingLanguage);
        Assert.False(MainUIManager.IsLanguagePanelShow() || SampleLauncher.Part("PopupPanel").ActiveSelf);
        Assert.Equal(("语言", "正在启动游戏…", "开始"), (SampleLauncher.TextOf(Group + "/Title"), SampleLauncher.TextOf("Title"), game.Value));
        // A first choice is applied on the spot, without the restart that a later change needs.
        Assert.False(client.Engine.QuitRequested);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void ALaterChangeAsksClosesWithoutSavingOrSavesAndQuitsWhileTheSavedChoiceOnlyCloses()
    {
        using var client = NewClient();
        // The pick is compared with this saved value, so it must match the language the panel is
        // opened with.
        Util.SaveStrInLocal("ChooseLanguage", "0");
        var launcher = Open(client, isFirst: false, language: 0);
        Assert.True(SampleLauncher.Part(Group + "/Close").ActiveSelf);

        launcher.Click(RightColumn, FirstRow);
        Assert.Equal("\nSwitch the language to English? The game will close; please start it again.", SampleLauncher.TextOf("PopupPanel/Box/Content"));
        Assert.Equal(("Close", "OK"), (SampleLauncher.TextOf("PopupPanel/Box/LeftBtn/Text"), SampleLauncher.TextOf("PopupPanel/Box/RightBtn/Text")));
        // The left button is Close: both panels go, and the language in use and the saved one stay
        // 0.
        launcher.Click(PopupLeftX, PopupY);
        Assert.False(MainUIManager.IsLanguagePanelShow() || SampleLauncher.Part("PopupPanel").ActiveSelf);
        Assert.Equal((0, "0"), (AppConst.Language, Saved("ChooseLanguage")));

        // English offers two regions, so the region stays the saved one; the same choice as saved only closes.
        MainUIManager.ShowLanguagePanel(false);
        client.Frames();
        launcher.Click(LeftColumn, FirstRow);
        Assert.Equal("\n语言已设为简体中文。", SampleLauncher.TextOf("PopupPanel/Box/Content"));
        launcher.Click(PopupCenterX, PopupY);
        Assert.False(MainUIManager.IsLanguagePanelShow() || client.Engine.QuitRequested);

        // The confirmed change is reported as a start milestone.
        client.Add<SDKManager>("SDK");
        // Recording is switched on only now, so the milestone found below can come only from the
        // change confirmed after this point.
        SDKManager.InitSuccess = true;
        ClientRunningRecordManager.IsOpen = true;
        MainUIManager.ShowLanguagePanel(false);
        client.Frames();
        launcher.Click(RightColumn, FirstRow);
        launcher.Click(PopupRightX, PopupY);
        Assert.Equal((1, "1", "1"), (AppConst.Language, Saved("ChooseLanguage"), Saved("ChooseRegion")));
        Assert.Contains(client.Native.Sent, sent => sent.Contains("\"eventContent\":\"7-1\"", StringComparison.Ordinal));
        Assert.True(client.Engine.QuitRequested);
        // The texts already follow the new language although the game is about to close.
        Assert.Equal("Language", SampleLauncher.TextOf(Group + "/Title"));
    }

    [Fact]
    public void TheCloseButtonAndAnEmptyConfirmationTextNeedNoPopup()
    {
        using var client = NewClient();
        var launcher = Open(client, isFirst: false);
        // With no pick made, closing needs no question and leaves no popup behind.
        launcher.Click(CloseX, CloseY);
        Assert.False(MainUIManager.IsLanguagePanelShow());

        // Korean defines its acknowledgement empty: a first choice is confirmed at once.
        RVTranslator.LoadTranslates(3, "13||0\n");
        MainUIManager.ShowLanguagePanel(true);
        client.Frames();
        // Right column, second row is the fourth button, 한국어, with language key 3.
        launcher.Click(RightColumn, SecondRow);
        Assert.False(SampleLauncher.Part("PopupPanel").ActiveSelf);
        Assert.Equal((3, "3"), (AppConst.Language, Saved("ChooseLanguage")));
        Assert.False(client.Engine.QuitRequested);
    }

    [Fact]
    public void TheRegionGroupListsTheRegionsOfTheCurrentLanguageAndAPickSavesIt()
    {
        using var client = NewClient();
        var launcher = Open(client, isFirst: true);
        // Shows the same panel with its region group in place of the language group. This too
        // counts as a first choice here, so its close button is hidden.
        MainUIManager.ShowCenterPanel();
        client.Frames();
        Assert.False(SampleLauncher.Part(Group).ActiveSelf);
        Assert.False(SampleLauncher.Part("LanguagePanel/RegionGroup/Close").ActiveSelf);
        Assert.Equal("Region", SampleLauncher.TextOf("LanguagePanel/RegionGroup/Title"));
        Assert.Equal(["Asia", "Europe"], Labels("LanguagePanel/RegionGroup/Grid"));
        // The region buttons sit 10 pixels further left than the language ones; this point hits
        // Europe, the second entry, whose key is 2.
        launcher.Click(RightColumn - 10, RegionRow);
        Assert.Equal(("2", "true"), (Saved("ChooseRegion"), Saved(MainLanguagePanel.HAS_CHOOSE_CENTER)));
        Assert.True(MainUIManager.isChoosingCenter);
        Assert.False(MainUIManager.IsLanguagePanelShow());

        // Region 2 offers English alone: one button, the pooled first one, the other three hidden.
        MainUIManager.ShowLanguagePanel(false);
        Assert.Equal(["English"], Labels(Group + "/Grid"));
        Assert.Equal(4, SampleLauncher.Part(Group + "/Grid").Transform.ChildCount);
    }

    [Fact]
    public void FaultsOfTheTableAreLoggedAndLeaveTheChooserAsFarAsItGot()
    {
        using var client = NewClient();
        var launcher = new SampleLauncher(client);
        MainUIManager.ShowLanguagePanel(true);
        // Without a table the panel does not open at all, and a table lacking this bundle ID is
        // treated the same way below; each case logs one error.
        Assert.False(MainUIManager.IsLanguagePanelShow());
        MultiCenterConfig.Instance = new MultiCenterConfig { Packages = [new PackageData { Names = ["com.other"] }] };
        MainUIManager.ShowLanguagePanel(true);
        Assert.False(MainUIManager.IsLanguagePanelShow());
        Assert.Equal(["Not found MultiCenterConfig !!!", "Not found BundleID:com.corvane.sample in MultiCenterConfig !!!"], client.Errors);

        // No region saved: the group opens empty and names region -1.
        var table = SampleRegions.Table();
        MultiCenterConfig.Instance = table;
        // From here on the table is valid, so the panel opens even though the region is not found;
        // only its grid stays empty.
        MainUIManager.ShowLanguagePanel(true);
        Assert.True(MainUIManager.IsLanguagePanelShow());
        Assert.Empty(Labels(Group + "/Grid"));
        Assert.Equal("Have wrong Center key:-1 in BundleID:com.corvane.sample !!!", client.Errors.Last());

        // An unknown language is skipped; a language without regions cannot be chosen; a key that is no number fails.
        AppConst.SaveChooseRegion(1);
        // Key 9 has no entry among the languages, so of the two keys only English gets a button,
        // and the other one is logged.
        table.Centers![0].ShowLanguage = ["9", "1"];
        table.Languages![1].Centers = [];
        MainUIManager.ShowLanguagePanel(true);
        Assert.Equal(["English"], Labels(Group + "/Grid"));
        Assert.Equal("Have wrong language key in BundleID:com.corvane.sample !!!", client.Errors.Last());
        // The newly laid out button needs a frame before it can be clicked, as elsewhere after
        // showing the panel.
        client.Frames();
        // A lone button sits in the middle of the grid.
        launcher.Click(640, 370);
        Assert.Equal("Have none center in Language:1 !!!", client.Errors.Last());
        // The pick is refused before any question is asked, so no popup may be open.
        Assert.False(SampleLauncher.Part("PopupPanel").ActiveSelf);
        table.Centers[0].ShowLanguage = ["1", "one"];
        // Unlike the faults above, which are logged, a key that cannot be parsed as a number
        // reaches the caller as an exception.
        Assert.Throws<FormatException>(() => MainUIManager.ShowLanguagePanel(true));
    }
}
