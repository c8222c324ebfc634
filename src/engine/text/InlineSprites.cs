using System.Text;

namespace Corvane.Engine;

/// <summary>
/// The sprite tags of rich text: &lt;sprite name="x"&gt; (quotes optional) and &lt;sprite=N&gt;. Before layout each
/// tag naming a sprite of the text's sprite asset becomes one character of the private-use plane that stands for
/// that sprite, so that the layout breaks and aligns it like a letter. A tag naming no sprite stays as written.
/// </summary>
public static class InlineSprites
{
    /// <summary>The character that stands for sprite 0; sprite n is this plus n.</summary>
    public const int FirstCodepoint = 0xF0000;
    const int LastCodepoint = 0xFFFFD;

    /// <summary>The sprite number a character stands for, or -1.</summary>
    public static int IndexOf(int codepoint) => codepoint is >= FirstCodepoint and <= LastCodepoint ? codepoint - FirstCodepoint : -1;

    /// <summary>The text with its sprite tags replaced; the same string when it has none.</summary>
    public static string Replace(string text, TextSpriteAsset? sprites)
    {
        if (sprites is null || !text.Contains("<sprite", StringComparison.OrdinalIgnoreCase)) return text;
        var result = new StringBuilder(text.Length);
        var at = 0;
        while (at < text.Length)
        {
            var open = text.IndexOf("<sprite", at, StringComparison.OrdinalIgnoreCase);
            var close = open < 0 ? -1 : text.IndexOf('>', open);
            if (close < 0)
            {
                result.Append(text, at, text.Length - at);
                break;
            }
            result.Append(text, at, open - at);
            var index = Resolve(text.AsSpan(open + 7, close - open - 7), sprites);
            if (index >= 0) result.Append(char.ConvertFromUtf32(FirstCodepoint + index));
            else result.Append(text, open, close + 1 - open);
            at = close + 1;
        }
        return result.ToString();
    }

    // What follows "<sprite" up to ">": "=3" or " name=\"coin\"".
    static int Resolve(ReadOnlySpan<char> body, TextSpriteAsset sprites)
    {
        body = body.Trim();
        if (body.StartsWith("="))
        {
            var number = body[1..].Trim().Trim('"');
            return int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index)
                && index < sprites.SpriteCount ? index : -1;
        }
        if (!body.StartsWith("name", StringComparison.OrdinalIgnoreCase)) return -1;
        body = body[4..].TrimStart();
        if (!body.StartsWith("=")) return -1;
        return sprites.IndexOf(body[1..].Trim().Trim('"').ToString());
    }
}
