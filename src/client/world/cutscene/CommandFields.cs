using System.Globalization;
using System.Numerics;

/// <summary>
/// Reads the fields of a cutscene line. Numbers are read the same in every culture (a point before the decimals), so
/// that a line written once plays alike on every phone; a missing or unreadable field throws a
/// <see cref="CommandLineException"/> that names it.
/// </summary>
public static class CommandFields
{
    public static string Text(string[] fields, int index) =>
        index < fields.Length ? fields[index] : throw new CommandLineException($"field {index} is missing");

    /// <summary>Only the exact text "yes" is yes.</summary>
    public static bool Yes(string[] fields, int index) => Text(fields, index) == "yes";

    public static float Float(string[] fields, int index) =>
        TryFloat(Text(fields, index), out var value) ? value : throw new CommandLineException($"field {index} is not a number");

    public static int Int(string[] fields, int index) =>
        TryInt(Text(fields, index), out var value) ? value : throw new CommandLineException($"field {index} is not a whole number");

    /// <summary>Three numbers x|y|z.</summary>
    public static Vector3 Vector(string[] fields, int index)
    {
        var parts = Text(fields, index).Split('|');
        if (parts.Length != 3 || !TryFloat(parts[0], out var x) || !TryFloat(parts[1], out var y) || !TryFloat(parts[2], out var z))
            throw new CommandLineException($"field {index} is not three numbers x|y|z");
        return new Vector3(x, y, z);
    }

    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
