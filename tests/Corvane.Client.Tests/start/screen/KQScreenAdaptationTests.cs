/*
 * Checks how KQScreenAdaptationManager works out margins from the screen, the canvas reference and
 * the device model, and how KQScreenAdaptation rectangles take them over. A test creates the
 * client, sets the screen, builds the canvas and then adds followers, since the manager computes
 * when its canvas becomes active. Results are read from GetData or from a follower's offsets,
 * which need frames to run first. Frame steps of 0.1 seconds drive the manager's timed checks.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

/// <summary>Margins worked out on a canvas for screens of several shapes, and the rectangles that follow them.</summary>
public sealed class KQScreenAdaptationTests : IDisposable
{
    // The screen is process-wide: leave it as the other tests expect it.
    public void Dispose() => Screen.SetSize(1280, 720);

    static TestClient Client(string model = "Pixel 9") => new(new EngineOptions
    {
        Device = new DeviceInfo(model, "phone", new string('0', 40), "Android OS 15", DeviceKind.Handheld, 8192, 2048, 8, "arm64"),
    });

    /// <summary>A canvas with its scaler and the manager, created (and so computed) once its type is set.</summary>
    static KQScreenAdaptationManager Canvas(Vector2 reference, KQScreenAdaptationSafeAreaType type = KQScreenAdaptationSafeAreaType.Fixed)
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = reference;
        var manager = canvas.AddComponent<KQScreenAdaptationManager>();
        manager.type = type;
        canvas.SetActive(true);
        return manager;
    }

    /// <summary>
    /// With anchors stretched to the parent and no size delta, the offsets show the margins
    /// directly: OffsetMin is (left, bottom) and OffsetMax is (-right, -top).
    /// </summary>
    static RectTransform Follower(SceneObject parent, KQScreenAdaptationType type = KQScreenAdaptationType.SafeArea)
    {
        var item = new SceneObject("Panel", typeof(RectTransform));
        item.Transform.SetParent(parent.Transform);
        var rect = (RectTransform)item.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        item.AddComponent<KQScreenAdaptation>().type = type;
        return rect;
    }

    /// <summary>
    /// Usable width is the screen width less both side margins, as in 1920 - 2 * 37.5 = 1845. The
    /// two 2668 by 1500 rows differ in reference width alone, and 1334 instead of 1280 doubles the
    /// margin from 37.5 to 75. The last row shows that the device model can set its own margin, 50.
    /// </summary>
    public static TheoryData<int, int, float, float, string, float, float, float> Shapes => new()
    {
        // width, height, reference width and height, device model: match, side margin, usable width
        { 1920, 1080, 1280, 720, "Pixel 9", 0, 37.5f, 1845 },
        { 2340, 1080, 1280, 720, "Pixel 9", 1, 37.5f, 2265 },
        { 1080, 1920, 1280, 720, "Pixel 9", 1, 37.5f, 1005 },
        { 2400, 1080, 1280, 720, "Pixel 9", 1, 37.5f, 2325 },
        { 2668, 1500, 1334, 750, "Pixel 9", 0, 75, 2518 },
        { 2668, 1500, 1280, 750, "Pixel 9", 0, 37.5f, 2593 },
        { 2532, 1170, 1280, 720, "iPhone15,2", 1, 50, 2432 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheCanvasMatchAndTheFixedMarginsFollowTheScreensShape(int width, int height, float referenceWidth, float referenceHeight,
        string model, float match, float side, float usable)
    {
        using var client = Client(model);
        Screen.SetSize(width, height);
        var manager = Canvas(new Vector2(referenceWidth, referenceHeight));
        var data = manager.GetData()!;
        Assert.Equal(match, manager.GetMatchWidthOrHeight());
        // Fixed margins apply to the sides, in portrait too; top and bottom stay 0, so the usable
        // height is the full screen height.
        Assert.Equal((side, side, 0f, 0f), (data.left, data.right, data.top, data.bottom));
        Assert.Equal((usable, (float)height), (data.width, data.height));
    }

    [Fact]
    public void SafeAreaMarginsFollowARotationWithinHalfASecond()
    {
        using var client = Client();
        // Margins are what the safe area leaves of the screen: left 80, bottom 30, right 2340 - 80
        // - 2200 = 60, top 1080 - 30 - 1050 = 0.
        Screen.SetSize(2340, 1080, newSafeArea: new Rect(80, 30, 2200, 1050));
        var manager = Canvas(new Vector2(1280, 720), KQScreenAdaptationSafeAreaType.ScreenSafeArea);
        var panel = Follower(manager.SceneObject);
        client.Frames();
        Assert.Equal((new Vector2(80, 30), new Vector2(-60, 0)), (panel.OffsetMin, panel.OffsetMax));

        client.Frames(10, 0.1);
        Screen.SetSize(1080, 2340, newSafeArea: new Rect(0, 60, 1080, 2200));
        // Five steps of 0.1 make the half second within which the change must be noticed. The new
        // top margin is 2340 - 60 - 2200 = 80.
        client.Frames(5, 0.1);
        Assert.Equal((new Vector2(0, 60), new Vector2(0, -80)), (panel.OffsetMin, panel.OffsetMax));
        Assert.Equal((1080f, 2200f), (manager.GetData()!.width, manager.GetData()!.height));

        // A safe area without a valid position leaves no margins.
        Screen.SetSize(1080, 2340, newSafeArea: new Rect(float.NaN, 0, 0, 0));
        client.Frames(5, 0.1);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (panel.OffsetMin, panel.OffsetMax));
        Assert.Equal((1080f, 2340f), (manager.GetData()!.width, manager.GetData()!.height));
    }

    [Fact]
    public void TheTimedRecomputationsCatchWhatTheChangeTestDoesNotLookAt()
    {
        using var client = Client();
        Screen.SetSize(2668, 1500);
        var manager = Canvas(new Vector2(1280, 720));
        var panel = Follower(manager.SceneObject);
        client.Frames(20, 0.1);
        Assert.Equal(new Vector2(37.5f, 0), panel.OffsetMin);

        // A new reference is no change of the screen: only the last timed pass, at ten seconds, takes it up.
        manager.mCanvasScaler!.ReferenceResolution = new Vector2(1334, 750);
        // 20 + 78 frames of 0.1 reach 9.8 seconds, just short of the last pass; the three after
        // them reach 10.1. Changing the step or a count moves the test off that boundary.
        client.Frames(78, 0.1);
        Assert.Equal(new Vector2(37.5f, 0), panel.OffsetMin);
        Assert.True(manager.needCheck);
        client.Frames(3, 0.1);
        Assert.Equal((new Vector2(75, 0), new Vector2(-75, 0)), (panel.OffsetMin, panel.OffsetMax));
        // The last timed pass also ends the checking that needCheck stands for.
        Assert.False(manager.needCheck);
    }

    [Fact]
    public void AScaledRectangleGrowsByTheLetterboxAroundItsPivot()
    {
        using var client = Client();
        Screen.SetSize(1280, 960);
        var manager = Canvas(new Vector2(1280, 720));
        var letterbox = Follower(manager.SceneObject, KQScreenAdaptationType.ScreenScale);
        ((RectTransform)letterbox.Transform).Pivot = new Vector2(0.5f, 0.25f);
        client.Frames();
        // At a width of 1280 the 720 high reference leaves 960 - 720 = 240 over. The pivot at 0.25
        // splits that into 240 * 0.25 = 60 below and 240 * 0.75 = 180 above, so the rectangle
        // grows past its parent.
        Assert.Equal((new Vector2(0, -60), new Vector2(0, 180)), (letterbox.OffsetMin, letterbox.OffsetMax));
    }

    [Fact]
    public void ARectangleThatStartsBeforeTheManagerFillsItsParentForGood()
    {
        using var client = Client();
        Screen.SetSize(2340, 1080, newSafeArea: new Rect(80, 0, 2200, 1080));
        var parent = new SceneObject("Root", typeof(RectTransform));
        var early = Follower(parent);
        // An offset other than zero, so that the reset to the parent's full size can be seen.
        early.OffsetMin = new Vector2(5, 5);
        client.Frames();
        Assert.Equal(Vector2.Zero, early.OffsetMin);

        var manager = Canvas(new Vector2(1280, 720), KQScreenAdaptationSafeAreaType.ScreenSafeArea);
        var late = Follower(manager.SceneObject);
        // Twelve seconds go past the last timed pass, so no later recomputation picks up the early
        // rectangle either.
        client.Frames(120, 0.1);
        Assert.Equal((Vector2.Zero, new Vector2(80, 0)), (early.OffsetMin, late.OffsetMin));
        Assert.DoesNotContain(early.SceneObject.GetComponent<KQScreenAdaptation>()!, manager.mAllScript);

        EngineObject.Destroy(late.SceneObject);
        client.Frames();
        // A destroyed follower must leave the list, or the manager would keep updating a dead
        // rectangle. One frame lets the destruction take effect.
        Assert.Empty(manager.mAllScript);
    }
}
