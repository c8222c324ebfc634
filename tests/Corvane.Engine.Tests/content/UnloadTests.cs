/*
 * Checks what unloading frees and what it must leave alone. Unload(true) destroys the bundle's
 * assets at once, whereas Unload(false) leaves them alive until an unused-asset pass finds that
 * nothing refers to them. The tests look at this from several sides: the alive flags, byte sizes
 * and device copies, the file handle, and the garbage collector. The last test applies the same
 * rules to the built-in resources of a mounted package.
 */
using System.Runtime.CompilerServices;
using Corvane.Fixture;

namespace Corvane.Engine.Tests.Content;

public sealed class UnloadTests(PackedFixture packed) : IClassFixture<PackedFixture>, IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Put in a texture's DeviceCopy slot to record whether destroying the texture disposes it.
    /// </summary>
    sealed class DeviceCopy : IDisposable
    {
        public bool Disposed;

        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void UnloadingWithTheObjectsDestroysTexturesTemplatesAndClosesTheFile()
    {
        using var folder = FixtureContent.NewFolder();
        var path = Path.Combine(folder.Path, "atlas");
        // A private copy of the file, so that the exclusive open further down can collide only
        // with this bundle's own handle.
        File.Copy(packed.Bundle("base/atlas.unity3d"), path);
        var bundle = AssetBundle.LoadFromFile(path)!;
        var texture = bundle.LoadAsset<Texture2D>("icons")!;
        var sprite = bundle.LoadAsset<Sprite>("icons")!;
        var material = bundle.LoadAsset<Material>("glow")!;
        var device = new DeviceCopy();
        texture.DeviceCopy = device;

        bundle.Unload(true);
        Assert.False(bundle.IsAlive || texture.IsAlive || sprite.IsAlive || material.IsAlive);
        Assert.Equal(0, texture.ByteSize);
        Assert.True(device.Disposed);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
        // Asking for the file with no sharing throws if the unloaded bundle still holds it open.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }
        Assert.Null(bundle.LoadAsset<Texture2D>("icons"));

        var left = packed.LoadWithDependencies("ui/left.unity3d");
        var template = left.LoadAsset<SceneObject>("Badge")!;
        var copy = EngineObject.Instantiate(template);
        // Destroying the bundle object acts like Unload(true): its template dies, but copies made
        // from it live on.
        EngineObject.DestroyImmediate(left);
        Assert.False(template.IsAlive);
        Assert.True(copy.IsAlive);
        Assert.DoesNotContain(left, AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void UnusedAssetsOfAnUnloadedBundleAreFreedOnceNothingUsesThem()
    {
        var left = packed.LoadWithDependencies("ui/left.unity3d");
        var atlas = AssetBundle.GetAllLoadedAssetBundles().Single(bundle => bundle.Name == "base/atlas.unity3d");
        var copy = EngineObject.Instantiate(left.LoadAsset<SceneObject>("Badge")!);
        var texture = atlas.LoadAsset<Texture2D>("icons")!;
        var material = atlas.LoadAsset<Material>("glow")!;
        var frame = new SceneObject("frame").AddComponent<Frame>();
        frame.material = material;
        atlas.Unload(false);
        left.Unload(false);
        Assert.True(texture.IsAlive);

        // Two chains hold the texture now: the copy's badge through its sprite, and the frame
        // through its material. The steps below cut them one at a time, and only the last frees
        // it. The local variables here do not count as uses.
        Finish(UnusedAssets.Unload());
        Assert.True(texture.IsAlive && material.IsAlive);
        Assert.True(copy.GetComponent<Badge>()!.icon!.IsAlive);

        EngineObject.DestroyImmediate(copy);
        Finish(UnusedAssets.Unload());
        Assert.True(texture.IsAlive, "the material in use holds the texture");
        EngineObject.DestroyImmediate(frame.SceneObject);
        Finish(UnusedAssets.Unload());
        Assert.False(texture.IsAlive || material.IsAlive);
        Assert.Equal(0, texture.ByteSize);
    }

    [Fact]
    public void AnUnloadedBundleLeavesNothingThatHoldsItsMemory()
    {
        var (bundle, texture) = LoadAndUnload(packed.Bundle("base/atlas.unity3d"));
        // The first collection may only queue finalizers; the second one frees what they were
        // still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(bundle.TryGetTarget(out _));
        Assert.False(texture.TryGetTarget(out _));
    }

    /// <summary>
    /// Strong references live only in this method's stack frame. Inlined into the test, they could
    /// stay reachable during the collections and make the check fail for no real reason.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference<AssetBundle>, WeakReference<Texture2D>) LoadAndUnload(string path)
    {
        var bundle = AssetBundle.LoadFromFile(path)!;
        var texture = bundle.LoadAsset<Texture2D>("icons")!;
        // Copying the material, which refers to the texture, brings the copy into the check: it
        // must not keep the texture reachable after the unload.
        EngineObject.Instantiate(bundle.LoadAsset<Material>("glow")!);
        bundle.Unload(true);
        return (new WeakReference<AssetBundle>(bundle), new WeakReference<Texture2D>(texture));
    }

    [Fact]
    public void ThePackageMountsItsScenesAndBuiltinResources()
    {
        var package = ContentPackage.Mount(packed.Package)!;
        Assert.Equal("First", package.FirstScene);
        engine.Engine.Scenes.Load(package.FirstScene!);
        Assert.Equal("launcher", SceneObject.Find("GameManager")!.GetComponent<Caption>()!.text);
        var output = SceneObject.Find("GameManager")!.GetComponent<AudioSource>()!.OutputGroup!;
        Assert.Equal(("Master/Music", 3), (output.Path, output.Mixer.FindMatchingGroups("Master").Length));
        Assert.NotNull(SceneObject.Find("Canvas/GuiCamera"));

        var frame = BuiltinResources.Load<Texture2D>("frame")!;
        Assert.Same(SceneObject.Find("Background")!.GetComponent<Badge>()!.icon!.Texture, frame);
        var login = BuiltinResources.Load<AudioClip>("login")!;
        Assert.InRange(login.Length, 0.19f, 0.21f);
        Assert.Null(BuiltinResources.Load<Texture2D>("login"));

        // Nothing in the scene uses the clip, so it goes, although a local variable still refers
        // to it. The picture stays because the Background badge's icon draws from it.
        UnusedAssets.UnloadNow();
        Assert.False(login.IsAlive);
        Assert.True(frame.IsAlive);
        // After the pass a new load must build a new clip, not hand back the destroyed one.
        Assert.NotSame(login, BuiltinResources.Load<AudioClip>("login"));
    }

    void Finish(ContentOperation operation)
    {
        Assert.False(operation.IsDone);
        engine.Frames();
        Assert.True(operation.IsDone);
    }
}
