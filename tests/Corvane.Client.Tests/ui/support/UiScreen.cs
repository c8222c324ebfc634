using System.Numerics;
using Corvane.Fixture;

namespace Corvane.Client.Tests.Ui;

/// <summary>
/// A screen for widget tests: the widget templates of "ui/content" packed once and mounted, a canvas made from its
/// template, an event system, and a finger that reaches the event system through the engine's polled input. Points
/// are screen pixels from the lower left; the canvas's centre is <see cref="Centre"/>.
/// </summary>
sealed class UiScreen
{
    public const int Width = 400, Height = 300;
    public static readonly Vector2 Centre = new(Width / 2f, Height / 2f);
    static readonly Lazy<string> packed = new(Pack);
    Vector2 finger;

    public UiScreen(TestClient client, double frameSeconds = 1.0 / 60)
    {
        Client = client;
        FrameSeconds = frameSeconds;
        Input.State = new InputState();
        Screen.SetSize(Width, Height);
        ContentPackage.Mount(packed.Value);
        Canvas = EngineObject.Instantiate(Template("Canvas"));
        new SceneObject("EventSystem").AddComponent<EventSystem>();
    }

    public TestClient Client { get; }

    public SceneObject Canvas { get; }

    public double FrameSeconds { get; set; }

    /// <summary>A live copy of a widget template under the canvas, named as the template, its anchored position at <paramref name="at"/> from the centre.</summary>
    public SceneObject Spawn(string template, Vector2 at = default)
    {
        var copy = EngineObject.Instantiate(Template(template), Canvas.Transform);
        copy.Name = template;
        ((RectTransform)copy.Transform).AnchoredPosition = at;
        return copy;
    }

    public static SceneObject Template(string name) => BuiltinResources.Load<SceneObject>(name) ?? throw new InvalidOperationException($"No template {name}");

    /// <summary>One frame; <paramref name="input"/> feeds this frame's pointer events first.</summary>
    public void Frame(Action<InputState>? input = null)
    {
        Input.State.BeginFrame();
        input?.Invoke(Input.State);
        Client.Frames(1, FrameSeconds);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until scaled game time has reached <paramref name="seconds"/>.</summary>
    public void FramesUntil(float seconds)
    {
        while (Time.Elapsed < seconds - 1e-4f) Frame();
    }

    public void Press(Vector2 at) => Frame(input => input.MouseButton(0, true, finger = at));

    public void MoveTo(Vector2 at) => Frame(input => input.MouseMoved(finger = at));

    public void Release() => Frame(input => input.MouseButton(0, false, finger));

    /// <summary>A press and a release within one frame.</summary>
    public void Tap(Vector2 at) => Frame(input =>
    {
        input.MouseButton(0, true, finger = at);
        input.MouseButton(0, false, at);
    });

    static string Pack()
    {
        var output = Directory.CreateTempSubdirectory("corvane-widgets").FullName;
        Packer.Packer.Pack(ContentFolder(), output);
        return Path.Combine(output, Packer.Packer.PackageFolder);
    }

    static string ContentFolder()
    {
        var fixture = new DirectoryInfo(FixtureContent.Folder);
        return Path.Combine(fixture.Parent!.Parent!.FullName, "Corvane.Client.Tests", "ui", "content");
    }
}
