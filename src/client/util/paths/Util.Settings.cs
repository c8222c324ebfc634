using Corvane.Engine;

namespace Corvane;

public partial class Util
{
    /// <summary>Stores a text under the key in the settings store, which writes it at once.</summary>
    [ScriptVisible]
    public static void SaveStrInLocal(string key, string value) => Settings.SetString(key, value);

    [ScriptVisible]
    public static string LoadStrInLocal(string key, string defaultValue) => Settings.GetString(key, defaultValue);

    [ScriptVisible]
    public static bool HasKeyInLocal(string key) => Settings.HasKey(key);
}
