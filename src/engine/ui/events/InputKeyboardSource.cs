namespace Corvane.Engine;

/// <summary>
/// The keys of the engine's polled <see cref="Input"/> that controls act on, with the shift and control keys held at
/// the time, followed by the frame's typed text.
/// </summary>
public sealed class InputKeyboardSource : IKeyboardSource
{
    /// <summary>The engine's keys and the control keys they stand for, as a table.</summary>
    static readonly (KeyCode Key, UiKey As)[] Keys =
    [
        (KeyCode.LeftArrow, UiKey.Left), (KeyCode.RightArrow, UiKey.Right), (KeyCode.UpArrow, UiKey.Up), (KeyCode.DownArrow, UiKey.Down),
        (KeyCode.Home, UiKey.Home), (KeyCode.End, UiKey.End), (KeyCode.Backspace, UiKey.Backspace), (KeyCode.Delete, UiKey.Delete),
        (KeyCode.Return, UiKey.Enter), (KeyCode.Escape, UiKey.Escape), (KeyCode.Tab, UiKey.Tab),
        (KeyCode.A, UiKey.A), (KeyCode.C, UiKey.C), (KeyCode.V, UiKey.V), (KeyCode.X, UiKey.X),
    ];

    public static InputKeyboardSource Shared { get; } = new();

    public void ReadKeys(List<KeyPress> into)
    {
        var state = Input.State;
        if (!state.AnyKeyDown && state.TypedText.Length == 0) return;
        var shift = state.KeyHeld(KeyCode.LeftShift) || state.KeyHeld(KeyCode.RightShift);
        var control = state.KeyHeld(KeyCode.LeftControl) || state.KeyHeld(KeyCode.RightControl);
        foreach (var (key, uiKey) in Keys)
            if (state.KeyDown(key)) into.Add(new KeyPress(uiKey, null, shift, control));
        if (state.TypedText.Length > 0) into.Add(KeyPress.Typed(state.TypedText));
    }
}
