/*
 * Builds the mesh for an input field's caret or selection from the text's cached layout. An empty
 * selection gives one thin quad while the blink shows it; otherwise each covered line gets a
 * rectangle. The field owns the state, and marks this graphic dirty to have it drawn again.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>The caret and the selection of an <see cref="InputField"/>, drawn over its text in the text's own space.</summary>
[ScriptVisible]
public sealed class InputCaret : Graphic
{
    public InputField? Field;
    public Color SelectionColor = new(0.65f, 0.8f, 1f, 0.75f);
    public float CaretWidth = 2f;

    /// <summary>Whether the blinking caret shows now.</summary>
    internal bool CaretShown { get; set; } = true;

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        // Leaving without a quad is how the caret disappears when the field loses focus.
        if (Field is not { IsAlive: true, IsFocused: true } field || field.TextComponent is not { IsAlive: true } text) return;
        var generator = text.CachedGenerator;
        // The field counts UTF-16 units but the layout counts code points, so both ends are
        // converted first.
        var caret = field.CodepointIndex(field.CaretPosition);
        var anchor = field.CodepointIndex(field.SelectionAnchor);
        if (caret == anchor)
        {
            if (CaretShown && generator.TryGetCaret(caret, out var bottom, out var height))
                builder.AddQuad(bottom, bottom + new Vector2(CaretWidth, height), Color, Vector2.Zero, Vector2.One);
            return;
        }
        var from = Math.Min(caret, anchor);
        var to = Math.Max(caret, anchor);
        // One rectangle per line the selection covers.
        foreach (var line in generator.Lines)
        {
            var start = Math.Max(from, line.Start);
            var end = Math.Min(to, line.End);
            if (start >= end) continue;
            if (generator.TryGetCaret(start, out var left, out var height) && generator.TryGetCaret(end, out var right, out _))
            {
                // A different height means the end position was placed on another line, so its X
                // cannot serve as this rectangle's right edge.
                if (right.Y != left.Y) right = new Vector2(left.X + line.Width, left.Y);
                builder.AddQuad(left, new Vector2(right.X, left.Y + height), SelectionColor, Vector2.Zero, Vector2.One);
            }
        }
    }
}
