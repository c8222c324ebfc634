/*
 * Keeps an editable string with a caret and a selection anchor, and pushes it to a text component,
 * a placeholder and a caret graphic. Key presses arrive through OnUpdateSelected while focused and
 * go to Apply, which moves the caret or edits through Insert. Insert and the Value setter both end
 * in SetText, which applies the limit, refreshes the display through Show and then notifies. Caret
 * and anchor are UTF-16 indices into the string, and stepping goes by whole text elements.
 */
using System.Globalization;
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// An editable line (or lines) of text shown by a <see cref="Text"/>: focused by a click, it takes typed text in any
/// script, moves its caret by whole characters (a surrogate pair or a character with its combining marks is one),
/// selects with shift, and copies, cuts and pastes through <see cref="UiClipboard"/>. Ends editing on enter (single
/// line), escape, or losing the selection.
/// </summary>
[ScriptVisible]
public class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler, ISubmitHandler
{
    public Text? TextComponent;
    public Graphic? Placeholder;
    /// <summary>
    /// Counted in text elements, not UTF-16 units; zero or less means no limit.
    /// </summary>
    public int CharacterLimit;
    public bool MultiLine;
    public UiEvent<string> OnValueChanged = new();
    public UiEvent<string> OnEndEdit = new();
    [Saved] string text = "";
    InputCaret? caretGraphic;
    float blinkClock;
    int caret;
    /// <summary>
    /// The fixed end of the selection. It may lie on either side of the caret, and equals it when
    /// nothing is selected.
    /// </summary>
    int anchor;

    /// <summary>Seconds per caret blink, on and off.</summary>
    public float CaretBlinkRate = 0.85f;

    [ScriptVisible]
    public string Value
    {
        get => text;
        // Null is stored as an empty string. Setting the value it already has raises no event.
        set => SetText(value ?? "", notify: true);
    }

    [ScriptVisible]
    public bool IsFocused { get; private set; }

    /// <summary>The caret as an index into the text (in UTF-16 units, always at a character boundary).</summary>
    [ScriptVisible]
    public int CaretPosition
    {
        get => caret;
        set => caret = anchor = Snap(value);
    }

    [ScriptVisible]
    public int SelectionAnchor => anchor;

    [ScriptVisible]
    public string SelectedText => text[Math.Min(caret, anchor)..Math.Max(caret, anchor)];

    [ScriptVisible]
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        // Set before Show, which creates the caret graphic only for a focused field. Activating
        // again while focused still moves the caret to the end and drops the selection.
        IsFocused = true;
        caret = anchor = text.Length;
        Select();
        Show();
    }

    /// <summary>The caret's index in code points, as the text's layout counts characters.</summary>
    public int CodepointIndex(int utf16Index)
    {
        var count = 0;
        // Skipping low surrogates counts each pair once: with one emoji between two letters, index
        // 3 gives 2.
        for (var i = 0; i < Math.Min(utf16Index, text.Length); i++)
            if (!char.IsLowSurrogate(text[i])) count++;
        return count;
    }

    [ScriptVisible]
    public void DeactivateInputField()
    {
        // This guard keeps OnEndEdit to one call per focus: after Enter ends editing, a later
        // deselect finds the field unfocused and returns.
        if (!IsFocused) return;
        IsFocused = false;
        anchor = caret;
        Show();
        OnEndEdit.Invoke(text);
    }

    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public virtual void OnSubmit(BaseEventData eventData) => ActivateInputField();

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsFocused) return;
        foreach (var key in eventData.EventSystem.Keys)
        {
            // An earlier key, or a listener it triggered, may have ended editing; the keys left
            // over must not change the text.
            if (!IsFocused) break;
            Apply(key);
        }
    }

    /// <summary>Acts on one key press or piece of typed text.</summary>
    public virtual void Apply(KeyPress key)
    {
        // Typed text wins over the key code, so a press that carries both only inserts.
        if (key.Text is { Length: > 0 } typed)
        {
            Insert(typed);
            return;
        }
        switch (key.Key)
        {
            case UiKey.Left: Move(Previous(caret), key.Shift); break;
            case UiKey.Right: Move(Next(caret), key.Shift); break;
            case UiKey.Home: Move(0, key.Shift); break;
            case UiKey.End: Move(text.Length, key.Shift); break;
            case UiKey.Backspace:
                // With no selection, the character before the caret is selected first, so that
                // Insert with an empty string removes it. At the start of the text Previous
                // returns 0 and nothing is removed.
                if (caret == anchor) anchor = Previous(caret);
                Insert("");
                break;
            case UiKey.Delete:
                if (caret == anchor) anchor = Next(caret);
                Insert("");
                break;
            case UiKey.A when key.Control:
                anchor = 0;
                caret = text.Length;
                break;
            case UiKey.C when key.Control:
                if (caret != anchor) UiClipboard.Text = SelectedText;
                break;
            case UiKey.X when key.Control:
                if (caret != anchor)
                {
                    // Copied before Insert, which collapses the selection.
                    UiClipboard.Text = SelectedText;
                    Insert("");
                }
                break;
            case UiKey.V when key.Control:
                Insert(UiClipboard.Text);
                break;
            // Must stay ahead of the general Enter case, so that in a multi-line field Enter
            // breaks the line and Escape ends editing.
            case UiKey.Enter when MultiLine:
                Insert("\n");
                break;
            case UiKey.Enter or UiKey.Escape:
                DeactivateInputField();
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnFrame()
    {
        if (!IsFocused || caretGraphic is null || CaretBlinkRate <= 0) return;
        blinkClock += Time.UnscaledDelta;
        // The caret shows for the first half of each period: at 0.85, for 0.425 seconds. The mesh
        // is marked dirty only when that state flips.
        var shown = blinkClock % CaretBlinkRate < CaretBlinkRate / 2;
        if (shown == caretGraphic.CaretShown) return;
        caretGraphic.CaretShown = shown;
        caretGraphic.SetVerticesDirty();
    }

    /// <summary>Replaces the selection (or inserts at the caret) with text, within the character limit.</summary>
    void Insert(string inserted)
    {
        if (!MultiLine) inserted = inserted.Replace("\r", "").Replace("\n", "");
        var start = Math.Min(caret, anchor);
        var end = Math.Max(caret, anchor);
        if (CharacterLimit > 0)
        {
            // The selected text is about to go, so it does not count against the limit: with a
            // limit of 10, 8 characters present and 3 of them selected, 5 may be inserted.
            var room = CharacterLimit - (new StringInfo(text).LengthInTextElements - new StringInfo(text[start..end]).LengthInTextElements);
            inserted = Truncate(inserted, Math.Max(0, room));
        }
        var updated = string.Concat(text.AsSpan(0, start), inserted, text.AsSpan(end));
        // Placed before SetText, so that OnValueChanged listeners already see the new caret.
        caret = anchor = start + inserted.Length;
        SetText(updated, notify: true);
    }

    void Move(int to, bool extend)
    {
        caret = to;
        if (!extend) anchor = to;
        Show();
    }

    void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0) value = Truncate(value, CharacterLimit);
        if (value == text) return;
        text = value;
        // Shorter text could leave either index past the end, and slicing SelectedText would then
        // throw.
        caret = Math.Min(caret, text.Length);
        anchor = Math.Min(anchor, text.Length);
        // The display is refreshed before listeners run, since they may read or change the field
        // themselves.
        Show();
        if (notify) OnValueChanged.Invoke(text);
    }

    void Show()
    {
        if (TextComponent is { IsAlive: true } shown)
        {
            shown.SupportRichText = false;
            shown.Value = text;
            // Unfocused, an existing caret graphic is still marked dirty so that it rebuilds to an
            // empty mesh, but none is created.
            if (IsFocused) Caret(shown).SetVerticesDirty();
            else caretGraphic?.SetVerticesDirty();
        }
        if (Placeholder is { IsAlive: true } placeholder) placeholder.Enabled = text.Length == 0;
        // Restarting the blink keeps the caret visible while the user types or moves it.
        blinkClock = 0;
        if (caretGraphic is not null) caretGraphic.CaretShown = true;
    }

    // The caret lives on an object of its own over the text, sharing the text's rectangle.
    InputCaret Caret(Text shown)
    {
        if (caretGraphic is { IsAlive: true }) return caretGraphic;
        var item = new SceneObject("Caret", typeof(RectTransform));
        var rect = (RectTransform)item.Transform;
        rect.SetParent(shown.Transform, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With the same pivot and a stretched, zero-offset rectangle, the caret's local space
        // matches the text's, so layout positions can be used unchanged.
        rect.Pivot = shown.RectTransform.Pivot;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        caretGraphic = item.AddComponent<InputCaret>();
        caretGraphic.Field = this;
        caretGraphic.RaycastTarget = false;
        caretGraphic.Color = shown.Color;
        return caretGraphic;
    }

    int Next(int index) => index >= text.Length ? text.Length : index + StringInfo.GetNextTextElementLength(text, index);

    /// <summary>
    /// Scans from the start, because text elements can be measured only forwards. For a letter,
    /// then a letter with a separate combining accent, Previous(3) returns 1, stepping over both
    /// units of the second.
    /// </summary>
    int Previous(int index)
    {
        var at = 0;
        while (at < text.Length)
        {
            var next = at + StringInfo.GetNextTextElementLength(text, at);
            if (next >= index) return at;
            at = next;
        }
        return at;
    }

    /// <summary>
    /// Clamps to the text, then rounds up to a boundary: an index inside a surrogate pair lands
    /// after the pair.
    /// </summary>
    int Snap(int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        var at = 0;
        while (at < index) at = Next(at);
        return at;
    }

    /// <summary>
    /// Cuts between text elements, so a pair or a combined character is kept whole or dropped
    /// whole.
    /// </summary>
    static string Truncate(string value, int elements)
    {
        if (elements <= 0) return "";
        var info = new StringInfo(value);
        return info.LengthInTextElements <= elements ? value : info.SubstringByTextElements(0, elements);
    }
}
