/*
 * Packs a small content folder into a bundle, loads it back and plays the clip found inside.
 * PackAndLoad writes the bundle list, the clip and a template that refers to the clip, then runs
 * the packer and opens its output. One test follows a good clip from file to fired events and
 * unloading; the other feeds in unreadable clips and expects the pack itself to fail.
 */
using Corvane.Fixture;

namespace Corvane.Engine.Tests;

/// <summary>A .clip.json in a content folder becomes a clip asset whose events reach the behaviours of the object that plays it.</summary>
public sealed class ClipAssetTests : IDisposable
{
    const string Wave = """
        { "length": 1.0,
          "curves": [ { "path": "arm", "property": "localPosition.x", "keys": [[0, 0], [1, 10]] } ],
          "events": [ { "time": 0.25, "function": "Hit", "string": "Delay,1" },
                      { "time": 0.75, "function": "Count", "int": 2 } ] }
        """;

    /// <summary>
    /// The asset name "wave" is the clip's file name without .clip.json, and "arm" must match the
    /// path in the clip's curve.
    /// </summary>
    const string Template = """
        { "name": "Rig",
          "components": [ { "type": "Animation", "fields": { "clip": { "asset": "wave" } } },
                          { "type": "EventReceiver" } ],
          "children": [ { "name": "arm" } ] }
        """;

    readonly TestEngine engine = new();
    readonly TemporaryFolder content = new();
    readonly TemporaryFolder output = new();

    public void Dispose()
    {
        engine.Dispose();
        content.Dispose();
        output.Dispose();
    }

    AssetBundle PackAndLoad(string clip)
    {
        File.WriteAllText(content.File("content.json"), """{ "bundles": [ { "name": "cutscene/rig.unity3d" } ] }""");
        // The folder path cutscene/rig matches the bundle's name without its extension.
        var folder = Directory.CreateDirectory(Path.Combine(content.Path, "cutscene", "rig")).FullName;
        File.WriteAllText(Path.Combine(folder, "wave.clip.json"), clip);
        File.WriteAllText(Path.Combine(folder, "rig.template.json"), Template);
        Packer.Packer.Pack(content.Path, output.Path);
        return AssetBundle.LoadFromFile(Path.Combine(output.Path, Packer.Packer.CdnFolder, "cutscene/rig.unity3d"))!;
    }

    [Fact]
    public void A_packed_clip_takes_its_asset_name_and_plays_by_itself_firing_its_events_in_order()
    {
        var bundle = PackAndLoad(Wave);
        var clip = bundle.LoadAsset<AnimationClip>("wave")!;
        Assert.Equal("wave", clip.Name);
        Assert.Equal(2, clip.Events.Count);

        var copy = EngineObject.Instantiate(bundle.LoadAsset<SceneObject>("rig")!);
        // Eighty frames of a sixtieth of a second are about 1.33 seconds, enough to pass both
        // events and the clip's end at 1.0.
        engine.Frames(80);
        Assert.Equal(["hit:Delay,1", "count:2"], copy.GetComponent<EventReceiver>()!.Calls);
        Assert.Equal(10f, copy.Transform.Find("arm")!.LocalPosition.X, 3);

        // Unloading with true also destroys the assets loaded from the bundle.
        bundle.Unload(true);
        Assert.False(clip.IsAlive);
    }

    /// <summary>
    /// The cases are an unknown wrap mode, a key with a time but no value, and an array where an
    /// object is expected.
    /// </summary>
    [Theory]
    [InlineData("""{ "wrapMode": "Sideways" }""")]
    [InlineData("""{ "curves": [ { "path": "arm", "keys": [[0]] } ] }""")]
    [InlineData("""[ 1, 2 ]""")]
    public void A_clip_that_cannot_be_read_stops_the_pack_naming_its_file(string clip)
    {
        var failure = Assert.ThrowsAny<Exception>(() => PackAndLoad(clip));
        Assert.Contains("wave.clip.json", failure.Message);
    }
}
