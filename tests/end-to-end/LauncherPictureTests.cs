using Corvane.Client.Tests;
using Corvane.Desktop;
using Corvane.Engine;
using SkiaSharp;

namespace Corvane.EndToEnd.Tests;

/// <summary>
/// The packed sample's launcher drawn in a real offscreen window at the phone's 1280x720: the progress state and
/// the retry popup in English and in Chinese, the language chooser, and the button panel within its margins as the
/// window changes shape, saved beside the test as pictures a person can look at.
/// </summary>
public sealed class LauncherPictureTests(LauncherWindow window) : IClassFixture<LauncherWindow>, IDisposable
{
    static readonly SKColor Red = new(0xC2, 0x45, 0x2D), Paper = new(0xF4, 0xE9, 0xD0), Blue = new(0x1E, 0x2A, 0x3A);
    readonly string work = Directory.CreateTempSubdirectory("corvane-launcher").FullName;
    readonly DesktopHost host = window.Host;
    readonly ManualClock clock = new();
    Engine.Engine? engine;

    public void Dispose()
    {
        engine?.Shutdown();
        engine?.Dispose();
        Directory.Delete(work, recursive: true);
    }

    [Fact]
    public void TheLauncherShowsItsProgressAndItsRetryPopupInEnglishAndInChinese()
    {
        Open();
        // One window for both languages: the second follows a change of language, as the chooser makes one.
        foreach (var (language, name) in new[] { (1, "en"), (0, "zh-Hans") })
            ShowInLanguage(language, name);

        // The longest popup text, with the one centred button, in Korean.
        AppConst.Language = 3;
        RVTranslatorBehaviour.UpdAllText();
        MainUIManager.ShowInitTimeout();
        var timeout = Shot("launcher-timeout-ko-KR.png");
        Assert.Equal(Red, timeout.GetPixel(520, 455));
        Assert.Equal(Paper, timeout.GetPixel(392, 455));
    }

    [Fact]
    public void TheChooserListsTheLanguagesOfTheSavedRegionAndTheRegionsOfTheCurrentLanguage()
    {
        Open();
        MultiCenterConfig.Instance = SampleRegions.Table();
        AppConst.SaveChooseRegion(1);
        AppConst.Language = 1;
        MainUIManager.ShowBG(false);
        MainUIManager.ShowLanguagePanel(false);
        var chooser = Shot("launcher-chooser-en.png");
        // Four buttons in two columns, each dark with its red mark and a light label, on the paper box.
        foreach (var (x, y) in new[] { (400, 306), (724, 306), (400, 392), (724, 392) })
        {
            Assert.Equal(Blue, chooser.GetPixel(x, y));
            Assert.Equal(Red, chooser.GetPixel(x - 68, y));
            Assert.True(Brightest(chooser, new SKRectI(x + 20, y - 14, x + 140, y + 14)) > 200, "a label at " + (x, y));
        }
        Assert.Equal(Paper, chooser.GetPixel(300, 450));

        MainUIManager.ShowCenterPanel();
        var regions = Shot("launcher-regions-en.png");
        Assert.Equal(Blue, regions.GetPixel(400, 390));
        Assert.Equal(Paper, regions.GetPixel(640, 480));
    }

    [Fact]
    public void TheButtonPanelKeepsItsMarginsAsTheWindowChangesShape()
    {
        Open();
        MainUIManager.ShowBG(false);
        MainUIManager.ShowBtnPanel();
        MainUIManager.SetBtnPanelLangBtnActive(true);
        var panel = (RectTransform)SceneObject.Find("Canvas/Launcher/BtnPanel")!.Transform;
        var scaler = SceneObject.Find("Canvas")!.GetComponent<CanvasScaler>()!;

        // The phone's own shape scales the canvas by width; its fixed margins of 37.5 keep the buttons inside the corner.
        var phone = Shot("launcher-margins-1280x720.png");
        Assert.Equal((0f, 1205f), (scaler.MatchWidthOrHeight, KQScreenAdaptationManager.GetInstance()!.GetData()!.width));
        Assert.Equal((37.5f, -37.5f), (panel.OffsetMin.X, panel.OffsetMax.X));
        Assert.True(Brightest(phone, new SKRectI(1080, 60, 1160, 80)) > 200, "the language label by the right margin");
        Assert.True(Brightest(phone, new SKRectI(1200, 40, 1280, 100)) < 128, "nothing in the right margin");

        // Twice as wide as high (the offscreen window can shrink, not grow): within half a second the canvas scales
        // by height, and the margins, now three quarters as many pixels, still keep the buttons in.
        try
        {
            host.Resize(1280, 540);
            Frames(40);
            var wide = Shot("launcher-margins-1280x540.png");
            Assert.Equal((1280, 540), (Screen.Width, Screen.Height));
            Assert.Equal(1f, scaler.MatchWidthOrHeight);
            Assert.Equal((37.5f, -37.5f), (panel.OffsetMin.X, panel.OffsetMax.X));
            Assert.True(Brightest(wide, new SKRectI(1135, 46, 1185, 60)) > 200, "the language label by the right margin");
            Assert.True(Brightest(wide, new SKRectI(1250, 30, 1280, 80)) < 128, "nothing in the right margin");
        }
        finally
        {
            host.Resize(LauncherWindow.Width, LauncherWindow.Height);
            host.PumpEvents();
        }
    }

    /// <summary>The packed sample's first scene in the window, with the launcher texts of every language.</summary>
    void Open()
    {
        Packer.Packer.Pack(Executable.SampleFolder, work);
        var package = Path.Combine(work, Packer.Packer.PackageFolder);
        engine = new Engine.Engine(new EngineOptions { Clock = clock, ContentFolder = package, DataFolder = Path.Combine(work, "data") });
        host.Attach(engine);
        // The first scene's start component asks the phone's activity for its constants. Its start task runs beside
        // the pictures, which are taken between the SDK's replies when they come two frames after each request (the
        // reply to the initialisation closes the launcher's popup; the login's sets the language).
        NativeActivity.Current = new Desktop.DesktopActivity(Desktop.ActivitySettings.Load(package) with { SdkDelayFrames = 2 });
        ContentPackage.Mount(package);
        var languages = RVTranslator.LoadLanguageAddre(File.ReadAllText(Path.Combine(package, "language", "langcount.txt")));
        foreach (var each in languages.Values)
            RVTranslator.LoadTranslates(each.ID, File.ReadAllText(Path.Combine(package, "language", $"lang_{each.ID}.txt")));
        engine.Scenes.Load("Start");
        Frames(2);
    }

    void ShowInLanguage(int language, string name)
    {
        AppConst.Language = language;
        RVTranslatorBehaviour.UpdAllText();
        MainUIManager.ClosePopup();

        MainUIManager.SetTitle(RVTranslator.GetTranslateContent(2, "12.5MB") + "/40.0MB 1.2MB/s");
        MainUIManager.SetProgress(40, 12.5f);
        MainUIManager.ShowBtnPanel();
        MainUIManager.SetBtnPanelLangBtnActive(true);
        MainUIManager.SetBtnPanelAcctBtnActive(true);
        var progress = Shot($"launcher-progress-{name}.png");
        Assert.Equal((1280, 720), (progress.Width, progress.Height));
        // The bar: filled red for its first third, dark after; the background's frame behind it.
        Assert.Equal(Red, progress.GetPixel(260, 622));
        Assert.Equal(new SKColor(0x0E, 0x14, 0x1D), progress.GetPixel(1000, 622));
        Assert.Equal(Red, progress.GetPixel(600, 308));
        Assert.True(Brightest(progress, new SKRectI(90, 565, 1190, 600)) > 200, "the title line shows text");

        MainUIManager.ShowPopup(RVTranslator.GetTranslateContent(3, []), RVTranslator.GetTranslateContent(4, []), null, null,
            RVTranslator.GetTranslateContent(5, []), RVTranslator.GetTranslateContent(6, []));
        var popup = Shot($"launcher-popup-{name}.png");
        Assert.Equal(Paper, popup.GetPixel(330, 200));
        Assert.Equal(Red, popup.GetPixel(392, 455));
        Assert.Equal(Blue, popup.GetPixel(888, 455));
        // The shade darkens what lies behind the popup: the bar's red is no longer red.
        Assert.NotEqual(Red, popup.GetPixel(260, 622));
        Assert.True(Brightest(popup, new SKRectI(100, 300, 300, 700)) < 128);
    }

    SKBitmap Shot(string file)
    {
        Frames(2);
        var path = Path.Combine(AppContext.BaseDirectory, file);
        host.SaveLastFrame(path);
        return SKBitmap.Decode(path);
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            clock.Advance(1.0 / 60);
            Assert.True(host.Step());
        }
    }

    static int Brightest(SKBitmap picture, SKRectI area)
    {
        var most = 0;
        for (var y = area.Top; y < area.Bottom; y += 2)
            for (var x = area.Left; x < area.Right; x += 2)
            {
                var pixel = picture.GetPixel(x, y);
                most = Math.Max(most, Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)));
            }
        return most;
    }
}
