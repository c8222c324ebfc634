namespace Corvane.Engine;

/// <summary>
/// The content that ships inside the application, a folder with "package.json" at its root: the built-in resources
/// under "resources/", loaded by path, and the package's scenes, registered with the scenes when it is mounted.
/// </summary>
[ScriptVisible]
public sealed class ContentPackage
{
    public const string IndexName = "package.json";

    ContentPackage(string folder, AssetStore store, string? firstScene)
    {
        Folder = folder;
        Store = store;
        FirstScene = firstScene;
    }

    /// <summary>The scene that opens the game; none when the package names none.</summary>
    public string? FirstScene { get; }

    /// <summary>The package's folder, the application's read-only content folder.</summary>
    [ScriptVisible]
    public string Folder { get; }

    internal AssetStore Store { get; }

    /// <summary>The mounted package; none until one is mounted.</summary>
    public static ContentPackage? Current => Engine.Current.Content.Package;

    /// <summary>Mounts the package in a folder, replacing the one mounted before; none, with an error logged, when it cannot be read.</summary>
    public static ContentPackage? Mount(string folder)
    {
        BundleIndex index;
        try
        {
            index = BundleIndex.Parse(File.ReadAllBytes(Path.Combine(folder, IndexName)));
        }
        catch (Exception failure)
        {
            Log.Error($"The package in {folder} cannot be read: {failure.Message}");
            return null;
        }
        var content = Engine.Current.Content;
        content.Package?.Store.Dispose();
        var package = new ContentPackage(folder, new AssetStore(index.Name, new FolderFiles(folder), index.Assets, content), index.FirstScene);
        content.Package = package;
        foreach (var entry in index.Assets)
            if (entry.Kind == AssetKinds.Scene) Engine.Current.Scenes.Register(new BundleScene(package.Store, entry));
        return package;
    }
}
