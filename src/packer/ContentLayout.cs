/*
 * Sorts the files of a content folder into assets and assigns them to bundles or to the package.
 * Collect is the way in: it takes the bundles of the settings first, then the script bundles, then
 * resources and scenes, with Assets and Scripts both listing files through Files. The first
 * conflict ends it with a PackException, so a layout that is returned has passed all these checks.
 * It works from names and paths only; no asset is opened here.
 */
using Corvane.Engine;

namespace Corvane.Packer;

/// <summary>
/// Which content file goes where: the assets of each bundle (from its folder, and one script bundle per folder under
/// "lua/"), and the package's own scenes and built-in resources.
/// </summary>
internal sealed class ContentLayout
{
    public const string ScriptsFolder = "lua";
    public const string PackageName = "package";

    /// <summary>
    /// Sorted by ordinal comparison, so that walking the bundles gives the same order on every
    /// machine.
    /// </summary>
    public SortedDictionary<string, List<SourceAsset>> Bundles { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Shipped { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Only bundles of the settings have an entry; script bundles have none.
    /// </summary>
    public Dictionary<string, IReadOnlyList<string>> DeclaredDependencies { get; } = new(StringComparer.Ordinal);

    public List<SourceAsset> Package { get; } = new();

    public static ContentLayout Collect(string root, PackSettings settings)
    {
        var layout = new ContentLayout();
        foreach (var bundle in settings.Bundles)
        {
            CheckName(bundle.Name, bundle.Place + ".name", settings.Platform);
            // Tested before the assignment below, which would silently replace the first bundle's
            // assets.
            if (layout.Bundles.ContainsKey(bundle.Name))
                throw new PackException(PackSettings.FileName, bundle.Place + ".name", $"a second bundle named \"{bundle.Name}\"");
            var folder = Path.Combine(root, bundle.Folder);
            if (!Directory.Exists(folder))
                throw new PackException(PackSettings.FileName, bundle.Place + ".folder", $"there is no folder \"{bundle.Folder}\"");
            // The empty prefix stores each file under its path within the bundle's folder.
            layout.Bundles[bundle.Name] = Assets(bundle.Name, root, bundle.Folder, "");
            if (bundle.Ship) layout.Shipped.Add(bundle.Name);
            layout.DeclaredDependencies[bundle.Name] = bundle.Dependencies;
        }
        foreach (var (name, assets) in Scripts(root))
        {
            // There is always a first asset to blame, since Scripts makes a bundle only when it
            // has a file for it.
            if (layout.Bundles.ContainsKey(name))
                throw new PackException(assets[0].Main.ContentPath, "", $"its script bundle \"{name}\" is also a bundle of the settings");
            layout.Bundles[name] = assets;
            if (settings.ShipScripts) layout.Shipped.Add(name);
        }
        // This folder and the scenes folder may be missing, unlike a bundle's. The fixed prefixes
        // keep their stored paths apart within the one package, whatever the settings call the
        // folders.
        if (Directory.Exists(Path.Combine(root, settings.ResourcesFolder)))
            layout.Package.AddRange(Assets(PackageName, root, settings.ResourcesFolder, "resources/"));
        if (Directory.Exists(Path.Combine(root, settings.ScenesFolder)))
            foreach (var scene in Assets(PackageName, root, settings.ScenesFolder, "scenes/"))
            {
                if (scene.Kind != AssetKinds.Scene) throw new PackException(scene.Main.ContentPath, "", "only scenes (.scene.json) belong in the scenes folder");
                layout.Package.Add(scene);
            }
        return layout;
    }

    /// <summary>Every file of a content folder, relative to it with "/" between names, in ordinal order.</summary>
    public static List<string> Files(string root, string folder)
    {
        var full = Path.Combine(root, folder);
        if (!Directory.Exists(full)) return [];
        // The file system promises no order, so the names are sorted, and only after the
        // separators are made alike, since these count in the comparison.
        return Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(full, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The assets of a folder; a picture takes the sprite sheet beside it as its second file.</summary>
    static List<SourceAsset> Assets(string bundle, string root, string folder, string storedPrefix)
    {
        var files = Files(root, folder);
        var present = files.ToHashSet(StringComparer.Ordinal);
        var assets = new List<SourceAsset>();
        foreach (var file in files)
        {
            var contentPath = folder.TrimEnd('/') + "/" + file;
            if (file.EndsWith(SourceKinds.SpriteSheetEnding, StringComparison.OrdinalIgnoreCase))
            {
                // The picture's name is the sheet's without ".json", compared in exact letter
                // case. A sheet becomes no asset itself, so a lone one would otherwise vanish from
                // the pack unnoticed.
                if (!present.Contains(file[..^".json".Length])) throw new PackException(contentPath, "", "a sprite sheet without its picture");
                continue;
            }
            // An empty prefix means a bundle, and BundleWriter adds the index to the same archive
            // under this name. Package files carry a prefix and can't meet it.
            if (storedPrefix.Length == 0 && file == BundleIndex.EntryName)
                throw new PackException(contentPath, "", $"\"{BundleIndex.EntryName}\" is the name of a bundle's index");
            var (kind, name) = SourceKinds.Of(file);
            var sources = new List<SourceFile> { new(contentPath, storedPrefix + file) };
            // For "hero.png" this looks for "hero.png.json". The picture must stay first: it is
            // the main file, and AssetChecker reads the sheet as the second.
            if (kind == AssetKinds.Picture && present.Contains(file + ".json"))
                sources.Add(new SourceFile(contentPath + ".json", storedPrefix + file + ".json"));
            assets.Add(new SourceAsset(bundle, name, kind, sources));
        }
        return assets;
    }

    /// <summary>
    /// One bundle per folder under "lua/", named as the script loader looks for it: "lua/lua.unity3d" for the top
    /// folder, "lua/lua_logic.unity3d" for "Logic", "lua/lua_a_b.unity3d" for "a/b". Its assets are the folder's files.
    /// </summary>
    static SortedDictionary<string, List<SourceAsset>> Scripts(string root)
    {
        var bundles = new SortedDictionary<string, List<SourceAsset>>(StringComparer.Ordinal);
        // Remembers which folder took each bundle name, because different folders can give the
        // same one: "a/b" and "a_b" both make "lua/lua_a_b.unity3d".
        var folders = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Files(root, ScriptsFolder))
        {
            var slash = file.LastIndexOf('/');
            var folder = slash < 0 ? "" : file[..slash];
            var name = "lua/lua" + (folder.Length == 0 ? "" : "_" + folder.ToLowerInvariant().Replace('/', '_')) + ".unity3d";
            var contentPath = ScriptsFolder + "/" + file;
            if (folders.TryGetValue(name, out var other) && other != folder)
                throw new PackException(contentPath, "", $"the folders \"{other}\" and \"{folder}\" would both make the script bundle \"{name}\"");
            folders[name] = folder;
            var fileName = file[(slash + 1)..];
            if (!bundles.TryGetValue(name, out var assets)) bundles[name] = assets = new List<SourceAsset>();
            // Stored under the bare file name, as the folder is already in the bundle's name. The
            // kind is Text whatever the ending; only the name is taken from SourceKinds.
            assets.Add(new SourceAsset(name, SourceKinds.Of(fileName).Name, AssetKinds.Text, [new SourceFile(contentPath, fileName)]));
        }
        return bundles;
    }

    /// <summary>Bundle names are looked up in lower case, and a name without an extension would be given ".unity3d".</summary>
    static void CheckName(string name, string place, string platform)
    {
        // Only a whole part ".." is refused, as it would lead out of the folder; "a..b" passes.
        if (name.Length == 0 || name.StartsWith('/') || name.EndsWith('/') || name.Contains('\\') || name.Split('/').Contains(".."))
            throw new PackException(PackSettings.FileName, place, $"\"{name}\" is not a bundle name");
        if (name != name.ToLowerInvariant()) throw new PackException(PackSettings.FileName, place, $"\"{name}\" must be lower case");
        // Only the last part counts: "v1.0/ui" is refused although it has a dot.
        if (!name[(name.LastIndexOf('/') + 1)..].Contains('.'))
            throw new PackException(PackSettings.FileName, place, $"\"{name}\" needs an extension such as .unity3d");
        // Capitals have been refused above, so an exact comparison is enough to find the script
        // prefix.
        if (name == platform || name.StartsWith(ScriptsFolder + "/", StringComparison.Ordinal))
            throw new PackException(PackSettings.FileName, place, $"\"{name}\" is reserved for the manifest or the script bundles");
    }
}
