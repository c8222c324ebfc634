using Corvane.Desktop;
using Corvane.Engine;
using SkiaSharp;

namespace Corvane.EndToEnd.Tests;

/// <summary>
/// The packed sample's launcher drawn in a real offscreen window at the phone's 1280x720: the progress state and
/// the retry popup, in English and in Chinese, saved beside the test as pictures a person can look at.
/// </summary>
public sealed class LauncherPictureTests : IDisposable
{
    static readonly SKColor Red = new(0xC2, 0x45, 0x2D), Paper = new(0xF4, 0xE9, 0xD0), Blue = new(0x1E, 0x2A, 0x3A);
    readonly string work = Directory.CreateTempSubdirectory("corvane-launcher").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [Fact]
    public void TheLauncherShowsItsProgressAndItsRetryPopupInEnglishAndInChinese()
    {
        Packer.Packer.Pack(Executable.SampleFolder, work);
        var package = Path.Combine(work, Packer.Packer.PackageFolder);
        var clock = new ManualClock();
        using var host = new DesktopHost(new HostOptions { VideoDriver = "offscreen", KeepLastFrame = true, Title = "launcher" });
        using var engine = new Engine.Engine(new EngineOptions { Clock = clock, ContentFolder = package, DataFolder = Path.Combine(work, "data") });
        host.Attach(engine);
        // The first scene's start component asks the phone's activity for its constants.
        NativeActivity.Current = Desktop.DesktopActivity.ForPackage(package);
        ContentPackage.Mount(package);
        var languages = RVTranslator.LoadLanguageAddre(File.ReadAllText(Path.Combine(package, "language", "langcount.txt")));
        foreach (var each in languages.Values)
            RVTranslator.LoadTranslates(each.ID, File.ReadAllText(Path.Combine(package, "language", $"lang_{each.ID}.txt")));
        engine.Scenes.Load("Start");
        Frames(host, clock, 2);
        // One window for both languages: the second follows a change of language, as the chooser makes one.
        foreach (var (language, name) in new[] { (1, "en"), (0, "zh-Hans") })
            ShowInLanguage(host, clock, language, name);

        // The longest popup text, with the one centred button, in Korean.
        AppConst.Language = 3;
        RVTranslatorBehaviour.UpdAllText();
        MainUIManager.ShowInitTimeout();
        var timeout = Shot(host, clock, "launcher-timeout-ko-KR.png");
        Assert.Equal(Red, timeout.GetPixel(520, 455));
        Assert.Equal(Paper, timeout.GetPixel(392, 455));
    }

    [Fact]
    public void TheChooserListsTheLanguagesOfTheSavedRegionAndTheRegionsOfTheCurrentLanguage()
    {
        Packer.Packer.Pack(Executable.SampleFolder, work);
        var package = Path.Combine(work, Packer.Packer.PackageFolder);
        var clock = new ManualClock();
        using var host = new DesktopHost(new HostOptions { VideoDriver = "offscreen", KeepLastFrame = true, Title = "chooser" });
        using var engine = new Engine.Engine(new EngineOptions { Clock = clock, ContentFolder = package, DataFolder = Path.Combine(work, "data") });
        host.Attach(engine);
        NativeActivity.Current = Desktop.DesktopActivity.ForPackage(package);
        ContentPackage.Mount(package);
        var languages = RVTranslator.LoadLanguageAddre(File.ReadAllText(Path.Combine(package, "language", "langcount.txt")));
        foreach (var each in languages.Values)
            RVTranslator.LoadTranslates(each.ID, File.ReadAllText(Path.Combine(package, "language", $"lang_{each.ID}.txt")));
        engine.Scenes.Load("Start");
        Frames(host, clock, 2);
        MultiCenterConfig.Instance = new MultiCenterConfig
        {
            Centers =
            [
                new CenterData { Key = 1, Show = ["亚洲", "Asia", "亞洲", "아시아"], ShowLanguage = ["0", "1", "2", "3"] },
                new CenterData { Key = 2, Show = ["欧洲", "Europe", "歐洲", "유럽"], ShowLanguage = ["1"] },
            ],
            Languages =
            [
                new LanguageData { Key = 0, Language = "zh-Hans", Show = "简体中文", Centers = [1] },
                new LanguageData { Key = 1, Language = "en", Show = "English", Centers = [1, 2] },
                new LanguageData { Key = 2, Language = "zh-Hant", Show = "繁體中文", Centers = [1] },
                new LanguageData { Key = 3, Language = "ko-KR", Show = "한국어", Centers = [1] },
            ],
            Packages = [new PackageData { Names = ["DEFAULT"], Languages = [0, 1, 2, 3] }],
        };
        AppConst.SaveChooseRegion(1);
        AppConst.Language = 1;
        MainUIManager.ShowBG(false);
        MainUIManager.ShowLanguagePanel(false);
        var chooser = Shot(host, clock, "launcher-chooser-en.png");
        // Four buttons in two columns, each dark with its red mark and a light label, on the paper box.
        foreach (var (x, y) in new[] { (400, 306), (724, 306), (400, 392), (724, 392) })
        {
            Assert.Equal(Blue, chooser.GetPixel(x, y));
            Assert.Equal(Red, chooser.GetPixel(x - 68, y));
            Assert.True(Brightest(chooser, new SKRectI(x + 20, y - 14, x + 140, y + 14)) > 200, "a label at " + (x, y));
        }
        Assert.Equal(Paper, chooser.GetPixel(300, 450));

        MainUIManager.ShowCenterPanel();
        var regions = Shot(host, clock, "launcher-regions-en.png");
        Assert.Equal(Blue, regions.GetPixel(400, 390));
        Assert.Equal(Paper, regions.GetPixel(640, 480));
    }

    void ShowInLanguage(DesktopHost host, ManualClock clock, int language, string name)
    {
        AppConst.Language = language;
        RVTranslatorBehaviour.UpdAllText();
        MainUIManager.ClosePopup();

        MainUIManager.SetTitle(RVTranslator.GetTranslateContent(2, "12.5MB") + "/40.0MB 1.2MB/s");
        MainUIManager.SetProgress(40, 12.5f);
        MainUIManager.ShowBtnPanel();
        MainUIManager.SetBtnPanelLangBtnActive(true);
        MainUIManager.SetBtnPanelAcctBtnActive(true);
        var progress = Shot(host, clock, $"launcher-progress-{name}.png");
        // The bar: filled red for its first third, dark after; the background's frame behind it.
        Assert.Equal(Red, progress.GetPixel(260, 622));
        Assert.Equal(new SKColor(0x0E, 0x14, 0x1D), progress.GetPixel(1000, 622));
        Assert.Equal(Red, progress.GetPixel(600, 308));
        Assert.True(Brightest(progress, new SKRectI(90, 565, 1190, 600)) > 200, "the title line shows text");

        MainUIManager.ShowPopup(RVTranslator.GetTranslateContent(3, []), RVTranslator.GetTranslateContent(4, []), null, null,
            RVTranslator.GetTranslateContent(5, []), RVTranslator.GetTranslateContent(6, []));
        var popup = Shot(host, clock, $"launcher-popup-{name}.png");
        Assert.Equal(Paper, popup.GetPixel(330, 200));
        Assert.Equal(Red, popup.GetPixel(392, 455));
        Assert.Equal(Blue, popup.GetPixel(888, 455));
        // The shade darkens what lies behind the popup: the bar's red is no longer red.
        Assert.NotEqual(Red, popup.GetPixel(260, 622));
        Assert.True(Brightest(popup, new SKRectI(100, 300, 300, 700)) < 128);
    }

    SKBitmap Shot(DesktopHost host, ManualClock clock, string file)
    {
        Frames(host, clock, 2);
        var path = Path.Combine(AppContext.BaseDirectory, file);
        host.SaveLastFrame(path);
        var picture = SKBitmap.Decode(path);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        return picture;
    }

    static void Frames(DesktopHost host, ManualClock clock, int count)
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
