using System.Text;

/// <summary>
/// Hands out the identifiers of one generated panel: every name is an identifier of both Lua and C#, never a keyword
/// of either, and never one that the generated code already uses for something else, so that one template gives code
/// that compiles in both languages. A name taken twice gets the element's index and, if that is taken too, a counter.
/// </summary>
public sealed class PanelCodeNames
{
    static readonly HashSet<string> keywords =
    [
        // Lua
        "and", "break", "do", "else", "elseif", "end", "false", "for", "function", "goto", "if", "in", "local", "nil",
        "not", "or", "repeat", "return", "then", "true", "until", "while",
        // C#, with the contextual words that read as keywords where a local stands
        "abstract", "as", "base", "bool", "byte", "case", "catch", "char", "checked", "class", "const", "continue",
        "decimal", "default", "delegate", "double", "enum", "event", "explicit", "extern", "finally", "fixed", "float",
        "foreach", "implicit", "int", "interface", "internal", "is", "lock", "long", "namespace", "new", "null",
        "object", "operator", "out", "override", "params", "private", "protected", "public", "readonly", "ref",
        "sbyte", "sealed", "short", "sizeof", "stackalloc", "static", "string", "struct", "switch", "this", "throw",
        "try", "typeof", "uint", "ulong", "unchecked", "unsafe", "ushort", "using", "virtual", "void", "volatile",
        "async", "await", "dynamic", "global", "nameof", "value", "var", "yield",
    ];

    /// <summary>Names the fixed pieces of the generated code use, in either language.</summary>
    static readonly string[] fixedNames =
    [
        "transform", "gameObject", "mLuaBehaviour", "obj", "go", "isOn", "PanleFindChild", "PanleFindChildComponent",
        "Transform", "SceneObject", "OnCreate",
    ];

    /// <summary>Characters dropped from a name before it becomes an identifier.</summary>
    static readonly char[] dropped = [' ', '(', ')', '（', '）'];

    readonly HashSet<string> taken = new(StringComparer.Ordinal);

    public PanelCodeNames(string className)
    {
        taken.UnionWith(fixedNames);
        taken.Add(className);
    }

    /// <summary>Whether a text can stand as a class or module name as it is.</summary>
    public static bool IsIdentifier(string name) => name.Length > 0 && Identifier(name) == name;

    /// <summary>
    /// A unique identifier for the element or path node named so at position <paramref name="index"/> of its kind;
    /// the names that code derived from it will use are taken along with it.
    /// </summary>
    public string Take(string name, int index, string type)
    {
        var stripped = new StringBuilder(name.Length);
        foreach (var c in name)
            if (Array.IndexOf(dropped, c) < 0) stripped.Append(c);
        var wanted = Identifier(stripped.ToString());
        var chosen = wanted;
        if (taken.Contains(chosen))
        {
            chosen = wanted + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (var counter = 2; taken.Contains(chosen); counter++)
                chosen = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{wanted}{index}_{counter}");
        }
        taken.Add(chosen);
        taken.Add("m" + chosen);
        if (type is "Button" or "Toggle") taken.Add("Obj" + chosen + "Btn");
        return chosen;
    }

    /// <summary>Letters, digits and "_" of ASCII, "_" for anything else, never starting with a digit, never a keyword.</summary>
    static string Identifier(string name)
    {
        var text = new StringBuilder(name.Length + 2);
        foreach (var c in name) text.Append(c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '_' ? c : '_');
        if (text.Length == 0 || char.IsAsciiDigit(text[0])) text.Insert(0, '_');
        if (keywords.Contains(text.ToString())) text.Append('_');
        return text.ToString();
    }
}
