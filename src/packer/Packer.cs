using System.Text;
using Corvane.Engine;

namespace Corvane.Packer;

/// <summary>
/// Packs a content folder. "package" is what ships in the application: the shipped bundles, the manifest (named
/// like the platform), "files.txt" of those, "Res.txt", "package.json" with the package's scenes and built-in
/// resources, and its plain folders such as "language/"; the content's "package-config.json" is put beside them. "cdn" holds every bundle, the manifest and "files.txt", as
/// plain files for any static web server. The same content always gives the same bytes.
/// </summary>
public static class Packer
{
    public const string PackageFolder = "package";
    public const string CdnFolder = "cdn";
    public const string VersionFile = "Res.txt";
    public const string PackageSettingsFile = "settings.json";
    public const string PackageConfigFile = "package-config.json";

    /// <summary>Packs <paramref name="contentFolder"/> into <paramref name="outFolder"/>; a fault in the content throws <see cref="PackException"/>.</summary>
    public static void Pack(string contentFolder, string outFolder, PackageNaming? naming = null)
    {
        naming ??= PackageNaming.Plain;
        var settings = PackSettings.Read(contentFolder);
        var layout = ContentLayout.Collect(contentFolder, settings);
        var checker = new AssetChecker(contentFolder, layout);
        checker.CheckAll();

        var bundles = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (name, assets) in layout.Bundles) bundles[name] = BundleWriter.Write(name, Stored(contentFolder, assets));
        var manifest = Manifest(settings, layout, checker, bundles);
        var manifestBundle = BundleWriter.Write(settings.Platform,
            [(BundleManifest.AssetName, AssetKinds.Manifest, [(BundleManifest.FileName, manifest.ToBytes())])]);

        var output = new OutputFolder(outFolder);
        var shipped = bundles.Where(bundle => layout.Shipped.Contains(bundle.Key)).Select(bundle => (bundle.Key, bundle.Value))
            .Prepend((settings.Platform, manifestBundle)).ToList();
        foreach (var (name, bytes) in shipped) output.Write(PackageFolder, naming.BundleName(name), naming.BundleBytes(name, bytes));
        output.Write(PackageFolder, naming.TextName("", ResourceList.FileName), naming.TextBytes(ResourceList.Write(shipped)));
        output.Write(PackageFolder, naming.TextName("", VersionFile), naming.TextBytes(Encoding.UTF8.GetBytes(settings.ResourceVersion)));
        WritePackageContent(contentFolder, settings, layout, output, naming);

        var all = bundles.Select(bundle => (bundle.Key, bundle.Value)).Prepend((settings.Platform, manifestBundle)).ToList();
        foreach (var (name, bytes) in all) output.Write(CdnFolder, name, bytes);
        output.Write(CdnFolder, ResourceList.FileName, ResourceList.Write(all));
        output.Commit();
        // What the local configuration server answers for this package; it lies beside "package" and "cdn".
        var packageConfig = Path.Combine(contentFolder, PackageConfigFile);
        if (File.Exists(packageConfig)) AtomicFile.Write(Path.Combine(outFolder, PackageConfigFile), File.ReadAllBytes(packageConfig));
    }

    static IEnumerable<(string, string, IReadOnlyList<(string, byte[])>)> Stored(string root, IEnumerable<SourceAsset> assets) =>
        assets.Select(asset => (asset.Name, asset.Kind,
            (IReadOnlyList<(string, byte[])>)asset.Files.Select(file => (file.StoredPath, File.ReadAllBytes(Path.Combine(root, file.ContentPath)))).ToList()));

    static BundleManifest Manifest(PackSettings settings, ContentLayout layout, AssetChecker checker, IReadOnlyDictionary<string, byte[]> bundles)
    {
        var direct = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var name in bundles.Keys) direct[name] = new SortedSet<string>(checker.References.GetValueOrDefault(name) ?? [], StringComparer.Ordinal);
        foreach (var bundle in settings.Bundles)
            for (var i = 0; i < bundle.Dependencies.Count; i++)
            {
                var dependency = bundle.Dependencies[i];
                if (!bundles.ContainsKey(dependency) || dependency == bundle.Name)
                    throw new PackException(PackSettings.FileName, $"{bundle.Place}.dependencies[{i}]", $"\"{dependency}\" is not another bundle");
                direct[bundle.Name].Add(dependency);
            }
        var full = Dependencies.Full(direct);
        return new BundleManifest(bundles.Select(bundle =>
            new ManifestEntry(bundle.Key, BundleWriter.Md5(bundle.Value), direct[bundle.Key].ToArray(), full[bundle.Key])));
    }

    /// <summary>The package's scenes and built-in resources as their files, with their index, and its plain folders.</summary>
    static void WritePackageContent(string root, PackSettings settings, ContentLayout layout, OutputFolder output, PackageNaming naming)
    {
        var entries = new List<AssetEntry>();
        foreach (var asset in layout.Package)
        {
            var stored = new List<StoredFile>();
            foreach (var file in asset.Files)
            {
                var bytes = File.ReadAllBytes(Path.Combine(root, file.ContentPath));
                output.Write(PackageFolder, file.StoredPath, bytes);
                stored.Add(new StoredFile(file.StoredPath, bytes.Length, BundleWriter.Md5(bytes)));
            }
            entries.Add(new AssetEntry(asset.Name, asset.Kind, stored));
        }
        if (settings.FirstScene is { } first && !entries.Any(entry => entry.Kind == AssetKinds.Scene && entry.Name == first))
            throw new PackException(PackSettings.FileName, "$.firstScene", $"the package has no scene named \"{first}\"");
        output.Write(PackageFolder, ContentPackage.IndexName, new BundleIndex(ContentLayout.PackageName, entries, settings.FirstScene).ToBytes());
        foreach (var folder in settings.PackageFolders)
            foreach (var file in ContentLayout.Files(root, folder))
                output.Write(PackageFolder, naming.TextName(folder.TrimEnd('/') + "/", file), naming.TextBytes(File.ReadAllBytes(Path.Combine(root, folder, file))));
        // The package's own keys and identity travel with it as they are.
        if (File.Exists(Path.Combine(root, PackageSettingsFile)))
            output.Write(PackageFolder, PackageSettingsFile, File.ReadAllBytes(Path.Combine(root, PackageSettingsFile)));
    }
}
