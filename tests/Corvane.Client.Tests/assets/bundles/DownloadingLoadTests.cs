using System.Text;
using Corvane.Client.Tests.Update;
using Corvane.Fixture;

namespace Corvane.Client.Tests.Assets.Bundles;

/// <summary>
/// Loads while the game plays and downloads: a packed game whose package lacks one bundle that the content server
/// on loopback has, started through the update flow with the real play-while-downloading manager and one transfer slot.
/// </summary>
public class DownloadingLoadTests
{
    const string Near = "role/near.unity3d";
    const string Far = "role/far.unity3d";
    const string First = "role/filler1.unity3d";
    const string Second = "role/filler2.unity3d";

    [Fact]
    public void A_missing_bundle_jumps_the_queue_and_loads_once_fetched_while_a_present_one_loads_at_once()
    {
        using var world = new UpdateWorld();
        using var packed = new TemporaryFolder();
        var (package, release) = Pack(packed);
        foreach (var (name, bytes) in package)
        {
            var target = Path.Combine(world.Content, name);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, bytes);
        }
        world.Package("1", package);
        var fillers = new[] { First, Second }.ToDictionary(name => name, name => Encoding.UTF8.GetBytes("filler " + name));
        world.Publish(fillers.Concat(release).ToDictionary());
        // The fillers hold the only slot until the test lets them go.
        world.Site.Rule = (path, _) => fillers.ContainsKey(path) ? Fault.Hold : Fault.None;
        var oneSlot = DeviceInfo.OfThisMachine(world.AppData, Platform.Android) with { ProcessorCount = 1 };
        using var run = world.Start(world.Config("2", 2), device: oneSlot);
        run.UntilScripts();
        Assert.Equal([First, Second, Far], run.Play.Order);
        var resources = AppFacade.Instance.GetManager<ResourceManager>(ManagerName.Resource)!;

        // A present bundle loads while the only slot is held, and asks for no download.
        EngineObject?[]? near = null;
        resources.LoadAsset<SceneObject>(Near, ["Near"], loaded => near = loaded, null, true);
        run.Client.FramesUntil(() => near is not null);
        Assert.Equal("Near", near![0]!.Name);
        Assert.Equal([First, Second, Far], run.Play.Order);

        // Only the missing bundle is asked for; its present dependency is not.
        EngineObject?[]? far = null;
        resources.LoadAsset<SceneObject>(Far, ["Far"], loaded => far = loaded, null, true);
        Assert.Equal([First, Far, Second], run.Play.Order);
        run.Client.Frames(5);
        Assert.Null(far);

        world.Site.Release();
        run.Client.FramesUntil(() => far is not null);
        Assert.Equal("Far", far![0]!.Name);
        Assert.True(GameManager.IsOutside(Far));
        var asked = world.Site.Requests.Select(target => target.Split('?')[0]).ToList();
        // The second filler may start only once the missing bundle is in.
        var second = asked.IndexOf("/" + Second);
        Assert.True(second < 0 || second > asked.IndexOf("/" + Far));
        Assert.Equal((1, 2), (resources.GetAssetBundleRef(Far), resources.GetAssetBundleRef(Near)));
        Assert.Empty(run.Client.Errors);
    }

    /// <summary>The package's bundles (the manifest and the near one) and every bundle of the release.</summary>
    static (Dictionary<string, byte[]> Package, Dictionary<string, byte[]> Release) Pack(TemporaryFolder folder)
    {
        var content = folder.Make("content");
        File.WriteAllText(Path.Combine(content, "content.json"), $$"""
            {
              "platform": "Android",
              "bundles": [
                { "name": "{{Near}}", "ship": true },
                { "name": "{{Far}}", "ship": false, "dependencies": ["{{Near}}"] }
              ]
            }
            """);
        foreach (var name in new[] { "near", "far" })
        {
            Directory.CreateDirectory(Path.Combine(content, "role", name));
            var title = char.ToUpperInvariant(name[0]) + name[1..];
            File.WriteAllText(Path.Combine(content, "role", name, title + ".template.json"), $$"""{ "name": "{{title}}" }""");
        }
        var output = folder.Make("out");
        Packer.Packer.Pack(content, output);
        var release = new[] { "Android", Near, Far }.ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(output, Packer.Packer.CdnFolder, name)));
        return (release.Where(bundle => bundle.Key != Far).ToDictionary(), release);
    }
}
