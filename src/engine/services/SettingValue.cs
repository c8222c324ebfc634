namespace Corvane.Engine;

/// <summary>One stored setting: an integer, a number or a text. A key holds one kind at a time.</summary>
internal readonly record struct SettingValue(SettingKind Kind, int Int = 0, float Float = 0f, string Text = "")
{
    public static SettingValue Of(int value) => new(SettingKind.Int, Int: value);

    public static SettingValue Of(float value) => new(SettingKind.Float, Float: value);

    public static SettingValue Of(string value) => new(SettingKind.Text, Text: value);
}

/// <summary>The kinds of setting, with the name of each kind's section in the settings file.</summary>
internal enum SettingKind
{
    Int,
    Float,
    Text,
}
