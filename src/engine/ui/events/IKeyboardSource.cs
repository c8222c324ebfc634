namespace Corvane.Engine;

/// <summary>Where the event system reads this frame's key presses and typed text: the host's input, or a test's.</summary>
public interface IKeyboardSource
{
    void ReadKeys(List<KeyPress> into);
}

/// <summary>Key presses queued by calls, handed over at the next frame's event pass.</summary>
public sealed class SyntheticKeyboard : IKeyboardSource
{
    readonly List<KeyPress> queued = new();

    public void Press(UiKey key, bool shift = false, bool control = false) => queued.Add(new KeyPress(key, null, shift, control));

    public void Type(string text) => queued.Add(KeyPress.Typed(text));

    public void ReadKeys(List<KeyPress> into)
    {
        into.AddRange(queued);
        queued.Clear();
    }
}
