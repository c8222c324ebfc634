using System.Globalization;
using System.Text;

/// <summary>Writes texts as string literals of the generated languages, so that no name can end a literal early.</summary>
public static class CodeLiterals
{
    /// <summary>A single-quoted Lua string: backslash, quotes and control characters escaped, other characters as they are.</summary>
    public static string Lua(string text)
    {
        var literal = new StringBuilder(text.Length + 2).Append('\'');
        foreach (var c in text)
        {
            switch (c)
            {
                case '\\': literal.Append(@"\\"); break;
                case '\'': literal.Append(@"\'"); break;
                case '"': literal.Append("\\\""); break;
                case < ' ' or '\x7f': literal.Append('\\').Append(((int)c).ToString("000", CultureInfo.InvariantCulture)); break;
                default: literal.Append(c); break;
            }
        }
        return literal.Append('\'').ToString();
    }

    /// <summary>A C# string literal: backslash, quote, control characters and line separators escaped.</summary>
    public static string CSharp(string text)
    {
        var literal = new StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '\\': literal.Append(@"\\"); break;
                case '"': literal.Append("\\\""); break;
                case < ' ' or '\x7f' or '\u0085' or '\u2028' or '\u2029':
                    literal.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default: literal.Append(c); break;
            }
        }
        return literal.Append('"').ToString();
    }
}
