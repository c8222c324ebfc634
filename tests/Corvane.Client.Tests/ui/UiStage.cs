using System.Numerics;
using Corvane.Engine.Tests;

namespace Corvane.Client.Tests;

/// <summary>
/// A screen for widget tests: an 800 x 600 overlay canvas whose centre is the screen's, an event system that reads the
/// engine's polled input, and a mouse that feeds that input as a host would, frame by frame on the client's clock.
/// </summary>
sealed class UiStage
{
    public UiStage(TestClient client)
    {
        Client = client;
        Corvane.Engine.Screen.SetSize(800, 600, 96);
        Input.State = new InputState();
        CanvasObject = new SceneObject("Canvas", typeof(RectTransform));
        Canvas = CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<GraphicRaycaster>();
        Events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        CanvasUpdates.Run();
    }

    public TestClient Client { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public RectTransform Root => (RectTransform)CanvasObject.Transform;

    /// <summary>The screen point of a canvas position (the canvas centre is the screen centre).</summary>
    public static Vector2 Screen(float x, float y) => new(400 + x, 300 + y);

    /// <summary>A UI object centred at <paramref name="position"/> in its parent (the canvas by default).</summary>
    public SceneObject Add(string name, Vector2 position, Vector2 size, Transform? parent = null)
        => UiPlacement.Centred(parent ?? Root, name, position, size);

    /// <summary>One frame, with the input a host would have queued before it.</summary>
    public void Frame(Action<InputState>? input = null, double seconds = 1.0 / 60)
    {
        Input.State.BeginFrame();
        input?.Invoke(Input.State);
        Client.Frames(1, seconds);
    }

    public void Frames(int count, double seconds = 1.0 / 60)
    {
        for (var i = 0; i < count; i++) Frame(null, seconds);
    }

    /// <summary>
    /// Drags from <paramref name="from"/> to <paramref name="to"/> in <paramref name="steps"/> frames and releases there.
    /// The press lands a little before <paramref name="from"/>, so that the drag begins exactly there, past the event
    /// system's threshold, and what is dragged moves by the whole distance.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6, bool release = true)
    {
        var direction = to == from ? Vector2.UnitX : Vector2.Normalize(to - from);
        var press = from - direction * (Events.PixelDragThreshold + 2);
        Frame(input => input.MouseButton(0, true, press));
        Frame(input => input.MouseMoved(from));
        for (var i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, (float)i / steps);
            Frame(input => input.MouseMoved(at));
        }
        if (release) Frame(input => input.MouseButton(0, false, to));
    }

    /// <summary>Turns the wheel over a screen point.</summary>
    public void Wheel(Vector2 at, Vector2 delta) => Frame(input =>
    {
        input.MouseMoved(at);
        input.Wheel(delta);
    });
}
