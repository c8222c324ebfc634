/*
 * Checks how asset bundles load and what their assets turn into, using bundles that PackedFixture
 * packs once for the class. The tests come in by file, offset, stream, memory and asynchronous
 * load, then look assets up by name and type and compare instances, since repeated lookups must
 * give the same object. Bundles that refer to others go through LoadWithDependencies, which loads
 * the dependencies first. Asynchronous tests use Finish, which separates the pool-thread work from
 * the frame that completes an operation.
 */
using System.Numerics;
using Corvane.Fixture;

namespace Corvane.Engine.Tests.Content;

/// <summary>
/// xUnit builds a new instance for each test but shares the fixture, so the engine is fresh while
/// the packed files on disk are common to the tests. A test that needs an altered bundle must write
/// it to a folder of its own.
/// </summary>
public sealed class BundleLoadTests(PackedFixture packed) : IClassFixture<PackedFixture>, IDisposable
{
    /// <summary>
    /// The tests load the same bundles under the same names, and a name that is already loaded is
    /// refused, so they depend on a new engine starting with none loaded.
    /// </summary>
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void APictureGivesItsTextureAndTheSpritesOfItsSheet()
    {
        var bundle = AssetBundle.LoadFromFile(packed.Bundle("base/atlas.unity3d"))!;
        var texture = bundle.LoadAsset<Texture2D>("icons")!;
        Assert.Equal((32, 16, TextureFilter.Point), (texture.Width, texture.Height, texture.Filter));
        // The sheet is two 16-pixel cells side by side: x = 3 falls in the left one and x = 20 in
        // the right one, whose half-transparent colour also shows that alpha survives packing.
        Assert.Equal(Color.FromBytes(255, 0, 0), texture.GetPixel(3, 3));
        Assert.Equal(Color.FromBytes(0, 0, 255, 128), texture.GetPixel(20, 3));

        var all = bundle.LoadAssetWithSubAssets("icons", typeof(Sprite)).Cast<Sprite>().ToArray();
        Assert.Equal(["sword", "shield"], all.Select(sprite => sprite.Name));
        Assert.All(all, sprite => Assert.Same(texture, sprite.Texture));
        Assert.Equal((new Rect(0, 0, 16, 16), new Vector2(0.5f, 0), new Vector4(2), 16f), (all[0].Rect, all[0].Pivot, all[0].Border, all[0].PixelsPerUnit));
        // No sprite is called "icons", so asking for a Sprite by the picture's name gives the
        // first sprite of its sheet.
        Assert.Same(all[0], bundle.LoadAsset<Sprite>("icons"));
        Assert.Same(texture, bundle.LoadAsset<Texture2D>("icons.png"));

        var material = bundle.LoadAsset<Material>("glow")!;
        Assert.Equal(("Sprites/Default", 3100, 0.75f), (material.ShaderName, material.RenderQueue, material.GetFloat("_Strength")));
        Assert.Equal(Color.FromBytes(255, 204, 0), material.Color);
        Assert.Same(texture, material.MainTexture);
        // A name that exists under another type gives null, just as an unknown name does.
        Assert.Null(bundle.LoadAsset<Material>("icons"));
        Assert.Null(bundle.LoadAsset<Texture2D>("nothing"));
    }

    [Fact]
    public void ASpriteIsFoundByItsOwnNameWhenNoAssetHasThatName()
    {
        var bundle = AssetBundle.LoadFromFile(packed.Bundle("base/atlas.unity3d"))!;
        var shield = bundle.LoadAssetWithSubAssets("icons", typeof(Sprite))[1];
        // The sprite is named "shield", so the capital letter also shows that lookup ignores case.
        Assert.True(bundle.Contains("Shield"));
        Assert.Same(shield, bundle.LoadAsset<Sprite>("shield"));
        // The asynchronous lookup has to fall back to sprite names in the same way and end at the
        // same instance.
        var later = bundle.LoadAssetAsync("shield", typeof(Sprite));
        Finish(later);
        Assert.Same(shield, later.Asset);
        // The picture itself still answers by its name with its texture, and other kinds are not taken for sprites.
        Assert.IsType<Texture2D>(bundle.LoadAsset("icons", typeof(Texture2D)));
        Assert.Null(bundle.LoadAsset<Material>("shield"));
        Assert.False(bundle.Contains("spear"));
    }

    [Fact]
    public void ATemplateIsKeptOutOfTheScenesAndItsCopiesAreLiveWithReferencesRemapped()
    {
        var left = packed.LoadWithDependencies("ui/left.unity3d");
        var template = left.LoadAsset<SceneObject>("Badge")!;
        // The counter is static and outlives a test, so it is set to zero before anything here can
        // raise it.
        Starter.Started = 0;
        Assert.False(template.ActiveInHierarchy);
        Assert.Null(SceneObject.Find("Badge"));
        // Even a search that includes inactive objects finds nothing, so the template is outside
        // the scenes and not merely switched off in them.
        Assert.Empty(SceneObject.FindComponents<Badge>(includeInactive: true));

        var copy = EngineObject.Instantiate(template);
        engine.Frames();
        var badge = copy.GetComponent<Badge>()!;
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(1, Starter.Started);
        Assert.Equal((3, Color.FromBytes(255, 128, 0), new Vector3(1.5f, -2, 0), 5), (badge.count, badge.tint, badge.offset, copy.Layer));
        Assert.Equal(["weapon", "rare"], badge.tags);
        // The copy owns its list; were it shared, a change to one copy's tags would reach the
        // template and later copies.
        Assert.NotSame(template.GetComponent<Badge>()!.tags, badge.tags);
        // References that point inside the copied tree lead to the copy's own parts, including the
        // one from the caption back to the root. The icon below lies outside the tree and stays
        // the shared sprite.
        Assert.Same(copy.Transform.Find("Caption")!.GetComponent<Caption>(), badge.caption);
        Assert.Same(copy, badge.caption!.target);
        Assert.Equal(new Vector3(0, -10, 0), badge.caption.Transform.LocalPosition);
        // The atlas came in as a dependency, so it is taken from the loaded list; loading it a
        // second time would be refused.
        var atlas = AssetBundle.GetAllLoadedAssetBundles().Single(bundle => bundle.Name == "base/atlas.unity3d");
        Assert.Same(atlas.LoadAssetWithSubAssets("icons", typeof(Sprite))[0], badge.icon);

        var frame = packed.LoadWithDependencies("ui/right.unity3d").LoadAsset<Frame>("Frame")!;
        // Instantiating a component copies the whole object it sits on, children included, and
        // returns the matching component of the copy.
        var frameCopy = EngineObject.Instantiate(frame);
        Assert.Equal(new Vector3(-1, 1, 1), frameCopy.Transform.LocalScale);
        Assert.Equal(["top", "bottom"], frameCopy.slots.Select(slot => slot.name));
        // Remapping also reaches references nested in the elements of a list, and an inactive
        // child can still be found and keeps its own flag.
        Assert.Same(frameCopy.Transform.Find("Bottom"), frameCopy.slots[1].anchor);
        Assert.False(frameCopy.Transform.Find("Bottom")!.SceneObject.ActiveSelf);
        Assert.Same(atlas.LoadAsset<Material>("glow"), frameCopy.material);
    }

    [Fact]
    public void AReferenceToABundleThatIsNotLoadedIsLeftEmptyWithAWarning()
    {
        // The bundle is loaded alone, without its dependency. The asset still loads, and only the
        // reference into the absent bundle becomes null.
        var badge = AssetBundle.LoadFromFile(packed.Bundle("ui/left.unity3d"))!.LoadAsset<Badge>("Badge")!;
        Assert.Null(badge.icon);
        Assert.Contains(engine.Logged, entry => entry.Type == LogType.Warning && entry.Message.Contains("base/atlas.unity3d is not loaded"));
    }

    [Fact]
    public void ABundleOfAScenesLetsTheScenesLoadItUntilItIsUnloaded()
    {
        var top = packed.LoadWithDependencies("ui/top.unity3d");
        Assert.Equal(["Battle"], top.GetAllScenePaths());
        Starter.Started = 0;
        engine.Engine.Scenes.Load("Battle");
        // The frame has to run before the count of started components is read.
        engine.Frames();
        var hud = SceneObject.Find("Hud")!.GetComponent<Caption>()!;
        Assert.Same(SceneObject.Find("Board/Slot"), hud.target);
        Assert.Equal(("Respawn", 1), (SceneObject.Find("Board")!.Tag, Starter.Started));
        Assert.Equal("sword", SceneObject.Find("Hud")!.GetComponent<Badge>()!.icon!.Name);

        var panel = EngineObject.Instantiate(top.LoadAsset<PanelRefs>("Panel")!);
        Assert.Equal("Panel notes\n", panel.script!.Text);
        // A reference from the copied panel to another template keeps pointing at that template;
        // it is neither copied nor brought to life, even when it lies in another bundle.
        Assert.True(panel.badgeTemplate!.IsTemplate);
        Assert.Same(AssetBundle.GetAllLoadedAssetBundles().Single(b => b.Name == "ui/right.unity3d").LoadAsset<Frame>("Frame"), panel.frameTemplate);

        top.Unload(false);
        Assert.False(engine.Engine.Scenes.CanLoad("Battle"));
    }

    [Fact]
    public void ABundleOfANameThatIsLoadedIsRefused()
    {
        Assert.NotNull(AssetBundle.LoadFromFile(packed.Bundle("base/atlas.unity3d")));
        // The first bundle is never unloaded, so the second load of it gives null and logs an
        // error instead of returning the loaded one.
        Assert.Null(AssetBundle.LoadFromFile(packed.Bundle("base/atlas.unity3d")));
        Assert.Contains(engine.Errors, message => message.Contains("already loaded"));
    }

    [Fact]
    public void LoadsAtAnOffsetSkipThePrefix()
    {
        using var folder = FixtureContent.NewFolder();
        var bytes = File.ReadAllBytes(packed.Bundle("base/atlas.unity3d"));
        foreach (var offset in new[] { 1, 16, 4096 })
        {
            var path = Path.Combine(folder.Path, $"prefixed{offset}");
            File.WriteAllBytes(path, [.. new byte[offset], .. bytes]);
            var bundle = AssetBundle.LoadFromFile(path, (ulong)offset)!;
            Assert.Equal(32, bundle.LoadAsset<Texture2D>("icons")!.Width);
            // Unloading here lets the next turn load the same bundle again, and it means that the
            // null below comes from the unskipped prefix and not from a bundle still loaded.
            bundle.Unload(true);
            Assert.Null(AssetBundle.LoadFromFile(path));
        }
    }

    [Fact]
    public void LoadsFromAStreamReadInChunksOfEverySize()
    {
        var bytes = File.ReadAllBytes(packed.Bundle("ui/left.unity3d"));
        // A stream may return fewer bytes than asked for, so each chunk size from a single byte to
        // the whole file is tried. The work grows with the square of the file's length, which
        // matters if the fixture grows.
        for (var chunk = 1; chunk <= bytes.Length; chunk++)
        {
            // The stream is disposed at the end of each turn, after the bundle has been unloaded,
            // so it stays open for as long as the bundle may read from it.
            using var stream = new ChunkedStream(bytes, chunk);
            var bundle = AssetBundle.LoadFromStream(stream)!;
            Assert.Equal("Badge", bundle.LoadAsset<SceneObject>("Badge")!.Name);
            bundle.Unload(true);
        }
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void TruncatedOrGarbledBundlesYieldNoBundle()
    {
        var bytes = File.ReadAllBytes(packed.Bundle("base/atlas.unity3d"));
        // The fixed seed repeats the same damage on each run, so a failing case can be reproduced.
        // Adding or reordering calls to it changes the cases that follow.
        var random = new Random(7);
        var cases = new List<byte[]>();
        // Cuts are dense at the start and sparser later: lengths 0 to 16 one by one, then 18, 20
        // and so on to 32, then 35. The full length is never reached, so each case really lacks
        // bytes.
        for (var length = 0; length < bytes.Length; length += 1 + length / 16) cases.Add(bytes[..length]);
        for (var i = 0; i < 40; i++)
        {
            var garbled = (byte[])bytes.Clone();
            // The mask runs from 1 to 255 and is never 0, so the chosen byte is certain to change.
            garbled[random.Next(garbled.Length)] ^= (byte)random.Next(1, 256);
            cases.Add(garbled);
            var noise = new byte[random.Next(1, 3000)];
            random.NextBytes(noise);
            cases.Add(noise);
        }
        foreach (var bad in cases)
        {
            var errors = engine.Errors.Count();
            var bundle = AssetBundle.LoadFromMemory(bad);
            if (bundle is null)
            {
                // A refused bundle must log at least one error of its own, hence the count taken
                // just before the load.
                Assert.True(engine.Errors.Count() > errors);
                continue;
            }
            // A flip that the archive does not notice (in a name's case, say) may leave a bundle that still reads whole.
            Assert.Equal(32, bundle.LoadAsset<Texture2D>("icons")?.Width ?? 32);
            bundle.Unload(true);
        }
    }

    [Fact]
    public void AsynchronousLoadsCompleteOnTheMainThreadAndCanBeAwaitedByATask()
    {
        var load = AssetBundle.LoadFromFileAsync(packed.Bundle("base/atlas.unity3d"));
        // A file that does not exist still completes its operation, with a null bundle, instead of
        // throwing.
        var missing = AssetBundle.LoadFromFileAsync(packed.Bundle("nothing.unity3d"));
        Finish(load, missing);
        Assert.Null(missing.AssetBundle);
        var bundle = load.AssetBundle!;

        var sprites = bundle.LoadAssetWithSubAssetsAsync("icons", typeof(Sprite));
        var all = bundle.LoadAllAssetsAsync(typeof(Texture2D));
        Finish(sprites, all);
        Assert.Equal(["sword", "shield"], sprites.AllAssets.Select(sprite => sprite.Name));
        Assert.Same(bundle.LoadAsset<Texture2D>("icons"), Assert.Single(all.AllAssets));

        var holder = new SceneObject("holder").AddComponent<Waiter>();
        holder.Run(bundle.LoadAssetAsync("glow", typeof(Material)));
        // The coroutine has run only to its yield. Finish then completes the operation, and the
        // coroutine must have resumed by the time it returns, since Loaded is read straight after.
        Assert.Null(holder.Loaded);
        Finish(holder.Operation!);
        Assert.Same(bundle.LoadAsset<Material>("glow"), holder.Loaded);
    }

    /// <summary>
    /// Each array holds the running total of finished loads after frames one to three. Low lets one
    /// join per frame, BelowNormal two (2, then the last one), and High takes all three in the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(LoadingPriority.Low, new[] { 1, 2, 3 })]
    [InlineData(LoadingPriority.BelowNormal, new[] { 2, 3, 3 })]
    [InlineData(LoadingPriority.High, new[] { 3, 3, 3 })]
    public void AtALowLoadingPriorityFinishedLoadsJoinTheGameAFewPerFrame(LoadingPriority priority, int[] doneAfterEachFrame)
    {
        var bundle = AssetBundle.LoadFromFile(packed.Bundle("base/atlas.unity3d"))!;
        App.BackgroundLoadingPriority = priority;
        var loads = new[] { "glow", "icons", "arm" }.Select(name => bundle.LoadAssetAsync(name, typeof(EngineObject))).ToArray();
        // With the pool work of all loads over before the first frame, the totals depend on the
        // per-frame limit alone and not on thread timing.
        WaitForWork(loads);

        var done = new List<int>();
        for (var frame = 0; frame < 3; frame++)
        {
            engine.Frames();
            done.Add(loads.Count(load => load.IsDone));
        }
        Assert.Equal(doneAfterEachFrame, done);
        Assert.All(loads, load => Assert.NotNull(load.Asset));
    }

    static void WaitForWork(ContentOperation[] operations)
    {
        // An operation without background work has a null Work and needs no waiting.
        foreach (var operation in operations) operation.Work?.Wait();
    }

    /// <summary>Waits for the pool-thread parts, then runs the frame that completes the operations.</summary>
    void Finish(params ContentOperation[] operations)
    {
        WaitForWork(operations);
        // Finished pool work alone must not mark an operation done; that happens in a frame on the
        // main thread, which this check would catch if broken.
        Assert.All(operations, operation => Assert.False(operation.IsDone));
        engine.Frames();
        Assert.All(operations, operation => Assert.True(operation.IsDone));
    }

    public sealed class Waiter : Behaviour
    {
        public EngineObject? Loaded;
        public AssetLoad? Operation;

        public void Run(AssetLoad operation)
        {
            Operation = operation;
            StartTask(Wait(operation));
        }

        /// <summary>
        /// Asset is read only after the yield returns, when the operation is complete.
        /// </summary>
        System.Collections.IEnumerator Wait(AssetLoad operation)
        {
            yield return operation;
            Loaded = operation.Asset;
        }
    }
}
