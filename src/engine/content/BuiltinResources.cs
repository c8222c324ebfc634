namespace Corvane.Engine;

/// <summary>
/// The resources built into the package, by their path under "resources/" without the extension ("login",
/// "ui/frame"). Each is read on its first load and kept until nothing uses it and unused assets are freed.
/// </summary>
[ScriptVisible]
public static class BuiltinResources
{
    public static T? Load<T>(string path) where T : EngineObject => Load(path, typeof(T)) as T;

    /// <summary>The resource of that path and type; none when there is none or no package is mounted.</summary>
    [ScriptVisible]
    public static EngineObject? Load(string path, Type type)
    {
        if (ContentPackage.Current is not { } package)
        {
            Log.Error($"Resources.Load(\"{path}\"): no package is mounted");
            return null;
        }
        return package.Store.Load(path, type);
    }

    /// <summary>
    /// Every object of the type in the resource of that path or in the resources under it as a folder ("" for all):
    /// each sprite of a picture, for one.
    /// </summary>
    [ScriptVisible]
    public static EngineObject[] LoadAll(string path, Type type)
    {
        if (ContentPackage.Current is not { } package) return [];
        var folder = path.Length == 0 ? "" : path.TrimEnd('/') + "/";
        return package.Store.Entries
            .Where(entry => entry.Kind != AssetKinds.Scene && (entry.Name.StartsWith(folder, StringComparison.OrdinalIgnoreCase)
                || entry.Name.Equals(path, StringComparison.OrdinalIgnoreCase)))
            .SelectMany(entry => package.Store.Load(entry)?.All.Where(type.IsInstanceOfType) ?? [])
            .ToArray();
    }
}
