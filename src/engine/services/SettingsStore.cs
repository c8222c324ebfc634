namespace Corvane.Engine;

/// <summary>
/// The settings of one data folder, kept in memory and written whole to their file after every change, so that
/// nothing waits for a save and a kill loses nothing that was set. A damaged file is logged and read as empty.
/// </summary>
internal sealed class SettingsStore
{
    public const string FileName = "settings.json";

    readonly Lock gate = new();
    readonly string path;
    readonly Dictionary<string, SettingValue> values;

    SettingsStore(string path, Dictionary<string, SettingValue> values)
    {
        this.path = path;
        this.values = values;
    }

    public static SettingsStore Open(string path) => new(path, Load(path));

    public bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        lock (gate)
            return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    public bool Contains(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old == value) return;
            values[key] = value;
            Persist();
        }
    }

    public void Delete(string key)
    {
        lock (gate)
            if (values.Remove(key)) Persist();
    }

    public void Clear()
    {
        lock (gate)
        {
            values.Clear();
            Persist();
        }
    }

    /// <summary>Writes the file again, as it is; every change has written it already.</summary>
    public void Save()
    {
        lock (gate) Persist();
    }

    void Persist()
    {
        try
        {
            AtomicFile.Write(path, SettingsFile.Write(values));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The game goes on with the value in memory; the next change tries the disk again.
            Log.Error($"The settings could not be written to {path}: {failure.Message}");
        }
    }

    static Dictionary<string, SettingValue> Load(string path)
    {
        byte[] content;
        try
        {
            if (!File.Exists(path)) return new(StringComparer.Ordinal);
            content = File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings file {path} cannot be read ({failure.Message}); starting with no settings");
            return new(StringComparer.Ordinal);
        }
        try
        {
            return SettingsFile.Read(content);
        }
        catch (FormatException failure)
        {
            Log.Error($"The settings file {path} is damaged ({failure.Message}); starting with no settings");
            return new(StringComparer.Ordinal);
        }
    }
}
