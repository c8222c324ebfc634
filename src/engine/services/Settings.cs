namespace Corvane.Engine;

/// <summary>
/// The persistent key-value settings of the game, in the persistent data folder. Every change reaches the disk
/// before the call returns, written so that a kill leaves the old file or the new; <see cref="Save"/> is never needed.
/// A key holds an integer, a number or a text; reading it as another kind answers the default.
/// </summary>
[ScriptVisible]
public static class Settings
{
    static SettingsStore Store => Engine.Current.App.Settings;

    [ScriptVisible]
    public static string GetString(string key, string defaultValue = "") =>
        Store.TryGet(key, SettingKind.Text, out var value) ? value.Text : defaultValue;

    [ScriptVisible]
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store.Set(key, SettingValue.Of(value));
    }

    [ScriptVisible]
    public static int GetInt(string key, int defaultValue = 0) =>
        Store.TryGet(key, SettingKind.Int, out var value) ? value.Int : defaultValue;

    [ScriptVisible]
    public static void SetInt(string key, int value) => Store.Set(key, SettingValue.Of(value));

    [ScriptVisible]
    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store.TryGet(key, SettingKind.Float, out var value) ? value.Float : defaultValue;

    [ScriptVisible]
    public static void SetFloat(string key, float value) => Store.Set(key, SettingValue.Of(value));

    [ScriptVisible]
    public static bool HasKey(string key) => Store.Contains(key);

    [ScriptVisible]
    public static void DeleteKey(string key) => Store.Delete(key);

    [ScriptVisible]
    public static void DeleteAll() => Store.Clear();

    /// <summary>Writes the settings file again; changes are written as they happen, so this is only for certainty.</summary>
    [ScriptVisible]
    public static void Save() => Store.Save();
}
