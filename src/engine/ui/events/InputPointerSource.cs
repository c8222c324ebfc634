namespace Corvane.Engine;

/// <summary>
/// The mouse of the engine's polled <see cref="Input"/> as the event system's pointer (the mouse is also the first
/// touch there). Input keeps the frame's presses and releases apart from the held state, so a click within one frame
/// reaches the event system as a press and a release, and a press that moved on within one frame as a press where it
/// went down.
/// </summary>
public sealed class InputPointerSource : IPointerSource
{
    /// <summary>The pointer id of the left mouse button.</summary>
    public const int MouseId = -1;

    public static InputPointerSource Shared { get; } = new();

    public void ReadPointers(List<PointerState> into)
    {
        var state = Input.State;
        into.Add(new PointerState(MouseId, state.MousePosition, state.ButtonDown(0), state.ButtonUp(0), state.Button(0), state.ScrollDelta,
            PressPosition: state.ButtonDown(0) ? state.ButtonDownPosition(0) : null));
    }
}
