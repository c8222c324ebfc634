/// <summary>
/// The text a number font draws for a number: a style's page of ten digit codes (digit d of style s is the code
/// s × 10 + d) and one code for every other character (s + 28). From style 12 on that other-character code falls on
/// a digit of a lower style (12 + 28 = 40, digit 0 of style 4); the codes are written as they come, so the font draws
/// that digit. Texts are kept once made, so that numbers shown again and again allocate nothing.
/// </summary>
static class HudGlyphs
{
    const int Capacity = 512;
    const int Stacked = 64;

    static readonly HashSet<string> known = new(StringComparer.Ordinal);
    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> byChars = known.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The code of one character in a style, as the 16-bit character it is written as.</summary>
    public static char Code(char character, int style) =>
        unchecked((char)(character is >= '0' and <= '9' ? style * 10 + (character - '0') : style + 28));

    /// <summary>The content in the style's codes.</summary>
    public static string Of(string content, int style)
    {
        Span<char> codes = content.Length <= Stacked ? stackalloc char[content.Length] : new char[content.Length];
        for (var i = 0; i < content.Length; i++) codes[i] = Code(content[i], style);
        return Kept(codes);
    }

    /// <summary>Codes the scripts encoded themselves, one character each, written unchanged.</summary>
    public static string Of(int[] codes)
    {
        Span<char> chars = codes.Length <= Stacked ? stackalloc char[codes.Length] : new char[codes.Length];
        for (var i = 0; i < codes.Length; i++) chars[i] = unchecked((char)codes[i]);
        return Kept(chars);
    }

    static string Kept(ReadOnlySpan<char> codes)
    {
        if (byChars.TryGetValue(codes, out var made)) return made;
        // A battle shows a bounded set of numbers again and again; past that, start over rather than grow.
        if (known.Count >= Capacity) known.Clear();
        made = new string(codes);
        known.Add(made);
        return made;
    }
}
