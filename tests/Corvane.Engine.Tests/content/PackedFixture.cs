using Corvane.Fixture;

namespace Corvane.Engine.Tests.Content;

/// <summary>The content fixture packed once for a test class, with the paths of its output.</summary>
public sealed class PackedFixture : IDisposable
{
    readonly TemporaryFolder output = FixtureContent.NewFolder();

    public PackedFixture() => Packer.Packer.Pack(FixtureContent.Folder, output.Path);

    public string Package => Path.Combine(output.Path, Packer.Packer.PackageFolder);

    public string Cdn => Path.Combine(output.Path, Packer.Packer.CdnFolder);

    /// <summary>A bundle file of the cdn folder, which holds every bundle.</summary>
    public string Bundle(string name) => Path.Combine(Cdn, name);

    /// <summary>Loads the bundles with their full dependencies first, as the manifest lists them.</summary>
    public AssetBundle LoadWithDependencies(string name)
    {
        var manifest = AssetBundle.LoadFromFile(Bundle("Android"))!;
        var dependencies = manifest.LoadAsset<BundleManifest>(BundleManifest.AssetName)!.GetAllDependencies(name);
        manifest.Unload(true);
        foreach (var dependency in dependencies) AssetBundle.LoadFromFile(Bundle(dependency));
        return AssetBundle.LoadFromFile(Bundle(name))!;
    }

    public void Dispose() => output.Dispose();
}
