/*
 * Turns a string into a flat list of styled code points, so that layout needs no knowledge of
 * tags. Parse walks the text once and keeps the open tags on a small stack; at each '<' it asks
 * TryTag whether a well-formed tag starts there, and TryTag leaves colour values to TryColour. An
 * accepted tag only changes the stack and yields no character. Anything else is emitted with the
 * style that the stack gives at that point. No state outlives a call except the colour table,
 * which is only read.
 */
using System.Globalization;

namespace Corvane.Engine;

/// <summary>
/// Reads the tags b, i, size=N and color=#RRGGBB[AA] or a colour name, each closed by its own closing tag. A tag left
/// open runs to the end; a closing tag with nothing open, an unknown or malformed tag stays in the text as it is
/// written. Parsing never fails.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Keys ignore case, so "Red" and "red" are the same; a name not listed here makes the whole
    /// tag plain text.
    /// </summary>
    static readonly Dictionary<string, Color> colourNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.FromBytes(0, 0, 0),
        ["white"] = Color.FromBytes(255, 255, 255),
        ["red"] = Color.FromBytes(255, 0, 0),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["lime"] = Color.FromBytes(0, 255, 0),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["yellow"] = Color.FromBytes(255, 255, 0),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["aqua"] = Color.FromBytes(0, 255, 255),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["fuchsia"] = Color.FromBytes(255, 0, 255),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["teal"] = Color.FromBytes(0, 128, 128),
    };

    enum Kind
    {
        Bold,
        Italic,
        Size,
        Colour,
    }

    /// <summary>
    /// Size counts only for Kind.Size and Colour only for Kind.Colour. A closing tag is matched by
    /// its Kind alone.
    /// </summary>
    readonly record struct Open(Kind Kind, float Size, Color Colour);

    /// <summary>Fills <paramref name="into"/> with the characters of <paramref name="text"/>; tags only when <paramref name="rich"/>.</summary>
    public static void Parse(string? text, bool rich, FontStyle style, float size, Color colour, List<StyledChar> into)
    {
        // Cleared before the null check, so a null or empty text leaves an empty list, not the
        // previous result.
        into.Clear();
        if (string.IsNullOrEmpty(text)) return;
        Span<Open> stack = stackalloc Open[32];
        var depth = 0;
        for (var i = 0; i < text.Length;)
        {
            if (rich && text[i] == '<' && TryTag(text, i, out var end, out var closing, out var open))
            {
                if (!closing)
                {
                    // With 32 tags open, a further opening tag is not pushed; control falls
                    // through and its '<' is emitted as an ordinary character.
                    if (depth < stack.Length)
                    {
                        stack[depth++] = open;
                        i = end;
                        continue;
                    }
                }
                else
                {
                    // Searches from the innermost tag outwards. In "<b><i>x</b>y</i>" the </b>
                    // empties the stack, so y is plain and </i>, finding nothing open, is emitted
                    // as text.
                    var at = depth - 1;
                    while (at >= 0 && stack[at].Kind != open.Kind) at--;
                    if (at >= 0)
                    {
                        // Closing an outer tag closes those opened inside it too.
                        depth = at;
                        i = end;
                        continue;
                    }
                }
            }
            // A surrogate pair becomes one code point and takes two steps of i; a lone surrogate
            // is kept as its own value and takes one.
            var codepoint = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            i += codepoint > 0xFFFF ? 2 : 1;
            // Starts from the caller's style for each character and applies the stack from
            // outermost to innermost: bold and italic add up, while the innermost size or colour
            // wins.
            var (s, z, c) = (style, size, colour);
            for (var k = 0; k < depth; k++)
            {
                switch (stack[k].Kind)
                {
                    case Kind.Bold: s |= FontStyle.Bold; break;
                    case Kind.Italic: s |= FontStyle.Italic; break;
                    case Kind.Size: z = stack[k].Size; break;
                    default: c = stack[k].Colour; break;
                }
            }
            into.Add(new StyledChar(codepoint, s, z, c));
        }
    }

    static bool TryTag(string text, int start, out int end, out bool closing, out Open open)
    {
        end = 0;
        open = default;
        var close = text.IndexOf('>', start + 1);
        var nextOpen = text.IndexOf('<', start + 1);
        closing = false;
        // Another '<' before the '>' rules this one out: in "a < b <i>" the first stays text and
        // the second is tried in its own turn.
        if (close < 0 || (nextOpen >= 0 && nextOpen < close)) return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        end = close + 1;
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            body = body[1..];
        }
        var equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        var value = equals < 0 ? ReadOnlySpan<char>.Empty : body[(equals + 1)..].Trim('"');
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && equals < 0) open = new Open(Kind.Bold, 0, default);
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase) && equals < 0) open = new Open(Kind.Italic, 0, default);
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (closing) return equals < 0 && Set(out open, Kind.Size);
            // The size replaces the caller's and is not relative to it; values above 1000 are cut
            // to 1000, while zero, negative and non-finite ones reject the tag.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !float.IsFinite(size) || size <= 0) return false;
            open = new Open(Kind.Size, Math.Min(size, 1000f), default);
        }
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (closing) return equals < 0 && Set(out open, Kind.Colour);
            if (!TryColour(value, out var colour)) return false;
            open = new Open(Kind.Colour, 0, colour);
        }
        else return false;
        return true;
    }

    static bool Set(out Open open, Kind kind)
    {
        open = new Open(kind, 0, default);
        return true;
    }

    static bool TryColour(ReadOnlySpan<char> value, out Color colour)
    {
        colour = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var packed)) return false;
            // Six digits get an opaque alpha byte: FF8000 becomes FF8000FF, so both forms unpack
            // alike, red in the top byte.
            if (hex.Length == 6) packed = packed << 8 | 0xFF;
            colour = Color.FromBytes((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);
            return true;
        }
        return colourNames.TryGetValue(value.ToString(), out colour);
    }
}
