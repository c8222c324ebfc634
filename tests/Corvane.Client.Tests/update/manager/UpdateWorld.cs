using System.Security.Cryptography;
using System.Text;
using Corvane.Fixture;
using Corvane.Packer;

namespace Corvane.Client.Tests.Update;

/// <summary>
/// One device and its servers for the update flow: a package with its resource version and list, content servers
/// that publish releases, and a data folder that outlives each start. <see cref="Start"/> runs one start of the
/// client up to the update manager, the way the start sequence hands over to it.
/// </summary>
sealed class UpdateWorld : IDisposable
{
    readonly TemporaryFolder folder = new();

    public UpdateWorld(int servers = 1)
    {
        Content = folder.Make("package");
        PackManifest();
        for (var i = 0; i < servers; i++) Sites.Add(new ContentSite());
    }

    public List<ContentSite> Sites { get; } = new();

    public ContentSite Site => Sites[0];

    public string Content { get; }

    public string AppData => folder.File("app");

    /// <summary>The update's data folder, below the application's own as on the phone.</summary>
    public string Data => Path.Combine(AppData, "corvane") + "/";

    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string List(IReadOnlyDictionary<string, byte[]> files) =>
        string.Concat(files.Select(file => $"{file.Key}|{Md5(file.Value)}|{file.Value.Length}\n"));

    /// <summary>
    /// Puts into the package the manifest bundle that the bundle manager reads once the update is done, packed from
    /// empty content under the package's naming; the update's own files are written beside it by each test.
    /// </summary>
    public void PackManifest(PackageNaming? naming = null)
    {
        using var empty = new TemporaryFolder();
        using var packed = new TemporaryFolder();
        File.WriteAllText(Path.Combine(empty.Path, "content.json"), """{"bundles":[]}""");
        Packer.Packer.Pack(empty.Path, packed.Path, naming);
        var manifest = (naming ?? PackageNaming.Plain).BundleName("Android");
        var target = Path.Combine(Content, manifest);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Path.Combine(packed.Path, Packer.Packer.PackageFolder, manifest), target, overwrite: true);
    }

    /// <summary>
    /// The package's own resource version and list; its bundles themselves are not needed here. The list names the
    /// manifest, as a packed one does: the bundle manager reads it only once the index holds it.
    /// </summary>
    public void Package(string version, IReadOnlyDictionary<string, byte[]> files)
    {
        File.WriteAllText(Path.Combine(Content, "Res.txt"), version);
        var listed = new Dictionary<string, byte[]>(files);
        listed.TryAdd("Android", File.ReadAllBytes(Path.Combine(Content, "Android")));
        File.WriteAllText(Path.Combine(Content, "files.txt"), List(listed));
    }

    /// <summary>Puts a release on every content server: its files and their list.</summary>
    public string Publish(IReadOnlyDictionary<string, byte[]> files)
    {
        var list = List(files);
        foreach (var site in Sites)
        {
            site.Files.Clear();
            foreach (var (name, bytes) in files) site.Files[name] = bytes;
            site.Files["files.txt"] = Encoding.UTF8.GetBytes(list);
        }
        return list;
    }

    public PackageConfig Config(string version, int kind, int errorCount = 3) => new()
    {
        UpdateFlag = true,
        CDNUptURL = Sites.Select(site => site.Root).ToArray(),
        CDNErrorCount = errorCount,
        ResVersion = version,
        WebClientType = kind,
    };

    public UpdateClient Start(PackageConfig config, bool launcher = false, string appVersion = "1.0.0", Action<PlayDownloadManager>? content = null,
        DeviceInfo? device = null) => new(this, config, launcher, appVersion, content, device);

    /// <summary>The index as the next start would read it, without keeping it open.</summary>
    public IReadOnlyDictionary<string, LocalResourceData> ReadIndex()
    {
        var copy = Path.Combine(folder.Path, "index-copy.txt");
        File.Copy(Data + "files.txt", copy, overwrite: true);
        var index = new RVFilesInfo(copy);
        var records = index.Records.ToDictionary();
        index.Close();
        return records;
    }

    /// <summary>
    /// Whether the data folder keeps the promise for the release: every file the index calls downloaded holds exactly
    /// the bytes its record names, and when "Res.txt" says the release is complete, every file of it is at hand.
    /// </summary>
    public void AssertPromise(IReadOnlyDictionary<string, byte[]> release, string version)
    {
        var index = ReadIndex();
        foreach (var record in index.Values.Where(record => record.IsOutside && record.MD5.Length > 0))
        {
            var path = Data + record.FileName;
            if (!File.Exists(path)) continue;
            Assert.Equal(record.MD5, Md5(File.ReadAllBytes(path)));
        }
        if (File.Exists(Data + "Res.txt") && File.ReadAllText(Data + "Res.txt") == version)
        {
            foreach (var (name, bytes) in release)
            {
                Assert.True(index.TryGetValue(name, out var record), name + " is not in the index");
                Assert.Equal(Md5(bytes), record!.MD5);
            }
        }
    }

    public void Dispose()
    {
        foreach (var site in Sites) site.Dispose();
        folder.Dispose();
    }
}
