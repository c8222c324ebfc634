using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>A canvas with a raycaster and an event system fed by a synthetic pointer.</summary>
public sealed class UiEventTestSupport : IDisposable
{
    public UiEventTestSupport(bool hovers = true)
    {
        Ui = new UiTestSupport();
        Ui.CanvasObject.AddComponent<GraphicRaycaster>();
        Pointer = new SyntheticPointer(hovers: hovers);
        var systemObject = new SceneObject("EventSystem");
        Events = systemObject.AddComponent<EventSystem>();
        Events.PointerSource = Pointer;
        EventJournal.Entries.Clear();
    }

    public UiTestSupport Ui { get; }

    public SyntheticPointer Pointer { get; }

    public EventSystem Events { get; }

    /// <summary>Screen point of the canvas position (the canvas centre is the screen centre).</summary>
    public static Vector2 Screen(float x, float y) => new(400 + x, 300 + y);

    public void Frame() => Ui.Engine.Frames(1);

    public List<string> Take()
    {
        var taken = EventJournal.Entries.ToList();
        EventJournal.Entries.Clear();
        return taken;
    }

    public void Dispose() => Ui.Dispose();
}
