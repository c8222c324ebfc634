using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Loads named configuration assets, each from the bundle "config/" + its name, and hands them out by name. A
/// configuration whose bundle or asset does not load is never stored.
/// </summary>
public class ConfigManager : Manager
{
    readonly List<string> _configNames = new();
    readonly Dictionary<string, TextAsset> _configs = new(StringComparer.Ordinal);

    public void AddConfigName(string name) => _configNames.Add(name);

    /// <summary>Requests every listed configuration; each is stored when it arrives, unless one of its name is stored already.</summary>
    public void Init()
    {
        foreach (var name in _configNames)
            LoadConfig("config/" + name, name, loaded =>
            {
                if (loaded.FirstOrDefault() is TextAsset config) _configs.TryAdd(name, config);
            });
    }

    public void LoadConfig(string abName, string assetName, Action<EngineObject?[]> callback) =>
        AssetManager?.LoadDataAsset(abName, "Assets/Corvane/Config/" + assetName + ".asset", callback, null);

    public TextAsset? GetConfig(string name)
    {
        if (_configs.TryGetValue(name, out var config)) return config;
        Log.Error("ConfigManager 找不到配置,name:" + name);
        return null;
    }
}
