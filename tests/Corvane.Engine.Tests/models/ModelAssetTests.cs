/*
 * Packs a small content folder into a bundle, loads it and checks what a template with a
 * ModelInstance builds from it. PackAndLoad does the whole round trip, so a test chooses only the
 * bytes of the model file: a real model for the instancing test, plain text for the failing pack.
 * The engine and both folders belong to the test instance and go in Dispose.
 */
using Corvane.Fixture;

namespace Corvane.Engine.Tests;

/// <summary>A .glb in a content folder becomes a model asset that a template's <see cref="ModelInstance"/> shows.</summary>
public sealed class ModelAssetTests : IDisposable
{
    // The sample game's keeper: skinned boxes with two clips.
    static readonly string Cairn = Path.Combine(AppContext.BaseDirectory, "fixture", "cairn.glb");

    readonly TestEngine engine = new();
    readonly TemporaryFolder content = new();
    readonly TemporaryFolder output = new();

    public void Dispose()
    {
        engine.Dispose();
        content.Dispose();
        output.Dispose();
    }

    AssetBundle PackAndLoad(byte[] glb)
    {
        File.WriteAllText(content.File("content.json"), """{ "bundles": [ { "name": "model/box.unity3d" } ] }""");
        // The folder path repeats the bundle's name without its extension.
        var folder = Directory.CreateDirectory(Path.Combine(content.Path, "model", "box")).FullName;
        File.WriteAllBytes(Path.Combine(folder, "box.glb"), glb);
        // The template refers to the model by its file name without the extension. Both assets are
        // called box, so LoadAsset tells them apart by the type asked for.
        File.WriteAllText(Path.Combine(folder, "box.template.json"),
            """{ "name": "Box", "components": [ { "type": "ModelInstance", "fields": { "model": { "asset": "box" } } } ] }""");
        Packer.Packer.Pack(content.Path, output.Path);
        return AssetBundle.LoadFromFile(Path.Combine(output.Path, Packer.Packer.CdnFolder, "model/box.unity3d"))!;
    }

    [Fact]
    public void Each_copy_of_the_template_builds_the_model_once_and_the_bundle_takes_the_model_with_it()
    {
        var bundle = PackAndLoad(File.ReadAllBytes(Cairn));
        var model = bundle.LoadAsset<Model>("box")!;
        var template = bundle.LoadAsset<SceneObject>("box")!;
        // Loading builds nothing under the template itself; the model's objects appear under a
        // copy.
        Assert.Equal(0, template.Transform.ChildCount);

        var copy = EngineObject.Instantiate(template);
        engine.Frames();
        var shown = copy.GetComponent<ModelInstance>()!;
        Assert.Same(model, shown.Model);
        Assert.NotNull(shown.Root);
        Assert.NotNull(shown.Root!.GetComponentInChildren<SkinnedMeshRenderer>());
        Assert.NotNull(shown.Root.GetComponent<Animation>()!.GetState("idle"));
        Assert.Equal(1, copy.Transform.ChildCount);

        // A copy of a live instance takes the built objects along rather than building a second set.
        var again = EngineObject.Instantiate(copy);
        engine.Frames();
        Assert.Equal(1, again.Transform.ChildCount);
        // Root has to be the copy's own child. A Root still pointing into the first copy would
        // pass the child count above and fail here.
        Assert.Same(again.Transform.GetChild(0).SceneObject, again.GetComponent<ModelInstance>()!.Root);

        bundle.Unload(true);
        Assert.False(model.IsAlive);
    }

    [Fact]
    public void A_file_that_is_not_a_glb_stops_the_pack()
    {
        // ThrowsAny also accepts derived types, so the test pins down the file name in the message
        // and not the exception's type.
        var failure = Assert.ThrowsAny<Exception>(() => PackAndLoad("not a model"u8.ToArray()));
        Assert.Contains("box.glb", failure.Message);
    }
}
