/*
 * Guards against per-frame garbage in the engine's steady state. The tests share one pattern:
 * build a scene, run it until first-use allocations are done, read the thread's allocated byte
 * count, run the same kind of frames again and demand a difference of zero. The scenes cover
 * skinned models with particles, a mix of UI and pooled objects, and a canvas whose content
 * changes. Setup must stay ahead of the first reading, as whatever it allocates on this thread
 * would otherwise count.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>
/// Tests of one collection do not run at the same time, which lets them share the window and the
/// static switches.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SteadyFrameTests(Window window)
{
    const string RiggedStrip = "/usr/share/assimp/models/glTF2/simple_skin/simple_skin.gltf";

    [Fact]
    public void A_frame_of_twelve_animated_skinned_models_and_five_thousand_particles_allocates_nothing()
    {
        using var frame = window.Begin();
        var camera = Scenery.PixelCamera(Color.Black);
        camera.Orthographic = true;
        // Half the height is 10, so 20 units show and the twelve models, at x from -6 to 5, are in
        // view.
        camera.OrthographicSize = 10f;
        var model = Model.Load(RiggedStrip)!;
        for (var i = 0; i < 12; i++)
        {
            var root = model.Instantiate();
            root.Transform.Position = new Vector3(i - 6, 0, 0);
            root.GetComponentInChildren<SkinnedMeshRenderer>()!.SharedMaterial = new Material("Corvane/Vertex Color");
        }
        var item = new SceneObject("particles");
        var system = item.AddComponent<ParticleSystem>();
        // The limit is raised before Emit asks for 5000, so that the full number fits.
        system.MaxParticles = 5000;
        // A lifetime of 1000 seconds far outlasts the 40 frames, and the zero rate below adds
        // none, so the count holds at 5000.
        system.StartLifetime = 1000f;
        system.RateOverTime = 0f;
        system.StartSize = 0.05f;
        system.Emit(5000);
        system.Play();
        item.AddComponent<ParticleSystemRenderer>();
        for (var i = 0; i < 10; i++) frame.Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) frame.Frame();
        // The difference is stored before the asserts, which may allocate themselves. The counter
        // covers the current thread, not work done on others.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(5000, system.ParticleCount);
        Assert.Equal(0, allocated);
    }

    const string Arm = """
        { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
          "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm" } ],
          "attachments": { "arm": { "arm": { "type": "region", "sprite": "white", "x": 20, "width": 40, "height": 6 } } },
          "animations": { "spin": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 360 } ] } } } } }
        """;

    [Fact]
    public void A_frame_of_ui_skeletons_rich_labels_pools_afterimages_and_the_log_console_allocates_nothing()
    {
        using var frame = window.Begin();
        // The echo switch is static and outlives the test, so its value is kept here and put back
        // in the finally block.
        var echo = Log.EchoToTerminal;
        Log.EchoToTerminal = false;
        try
        {
            Scenery.PixelCamera(Color.Black);
            var white = Scenery.Solid(Color.White);
            var sprite = new Sprite(white, new Rect(0, 0, 8, 8), new Vector2(0.5f), 1f) { Name = "white" };
            var data = SkeletonData.FromJson(Arm, _ => sprite, "arm");
            var root = UiScenery.Canvas().Transform;
            for (var i = 0; i < 4; i++)
            {
                var skeleton = UiScenery.Box("skeleton", root, new Rect(20 + 40 * i, 60, 0, 0)).AddComponent<UiSkeleton>();
                skeleton.StartingAnimation = "spin";
                skeleton.SkeletonData = data;
            }
            var sprites = new TextSpriteAsset("icons", [sprite]);
            var label = UiScenery.Box("label", root, new Rect(0, 0, 160, 30)).AddComponent<RichLabel>();
            label.SpriteAsset = sprites;
            label.Value = "Gold <sprite=0> 120";
            var world = new SceneObject("world label").AddComponent<WorldRichLabel>();
            world.SpriteAsset = sprites;
            world.Text = "<sprite=0> Ready";
            var pool = InstancePools.Create("steady");
            var template = new SceneObject("Spark").Transform;
            // The cull delay of 100 is longer than the 42 frames this test runs, so no delayed
            // cull falls into the measurement.
            pool.CreateTemplatePool(new TemplatePool(template) { PreloadAmount = 3, CullDespawned = true, CullAbove = 0, CullDelay = 100 });
            var skin = new SceneObject("skin");
            skin.AddComponent<SkeletonAnimation>().SkeletonData = data;
            LogConsole.WindowAllowed = true;
            // An entry gives the log console something to show.
            Log.Info("steady");
            for (var i = 0; i < 10; i++) frame.Frame();
            var ghost = new SceneObject("ghost").AddComponent<MeshAfterimage>();
            var renderer = skin.GetComponent<MeshRenderer>()!;
            var skinMesh = skin.GetComponent<MeshFilter>()!.SharedMesh!;
            Material?[] ghostMaterials = [new Material("Fight/Special/Ghost") { MainTexture = white }];
            // Begin runs twice before the measurement, so that both a first start and a restart
            // have made what they need.
            for (var i = 0; i < 2; i++)
            {
                ghost.Begin(skinMesh, ghostMaterials, Color.White, false, 0.5f, renderer.SortingLayerName, 0);
                frame.Frame();
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            // Ten of the 30 frames restart the ghost. At speed 0.5 a fade takes two seconds, so
            // the ghost is still active at the end, and the assert below confirms that it was part
            // of the measurement.
            for (var i = 0; i < 30; i++)
            {
                // An afterimage begun again takes the moving skeleton's mesh as it is now, into its own.
                if (i % 3 == 0) ghost.Begin(skinMesh, ghostMaterials, Color.White, false, 0.5f, renderer.SortingLayerName, 0);
                frame.Frame();
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(ghost.SceneObject.ActiveSelf);
            Assert.Equal(0, allocated);
        }
        finally
        {
            LogConsole.WindowAllowed = false;
            Log.EchoToTerminal = echo;
        }
    }

    [Fact]
    public void A_canvas_whose_elements_come_and_go_allocates_nothing_once_it_has_shown_its_most()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var root = UiScenery.Canvas().Transform;
        Sprite[] sprites = [Square(Color.White), Square(Color.Red)];
        // Runs of ten images on one texture, so that the batches and the vertex count (up to 600, across the mesh's
        // steps of room) rise and fall with the number shown, as a burst of floating numbers makes them.
        var images = new Image[150];
        // A grid of 15 columns and 10 rows, with images of 8 pixels every 10, so none overlap.
        for (var i = 0; i < images.Length; i++)
            images[i] = UiScenery.Image($"i{i}", root, new Rect(i % 15 * 10, i / 15 * 10, 8, 8), Color.White, sprites[i / 10 % 2]);
        // The largest count comes first, so buffers reach full size at once; later counts shrink
        // and grow within it.
        int[] shown = [150, 20, 90, 5, 130, 1, 60];
        void Cycle()
        {
            foreach (var count in shown)
            {
                for (var i = 0; i < images.Length; i++) images[i].SceneObject.SetActive(i < count);
                frame.Frame();
            }
        }
        // The unmeasured round shows every count once. The measured rounds then repeat the same
        // sizes, including the jump from 60 back to 150.
        Cycle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Batches gather by texture: the large one moves from the first submesh to the second, the total staying, and
        // no submesh takes a new list.
        void Large(int sprite, int from)
        {
            for (var i = 0; i < images.Length; i++)
            {
                // The last cycle left 60 images active, so the rest must be switched on again.
                images[i].SceneObject.SetActive(true);
                // Images outside the stretch of 120 keep their alternating sprite. In order,
                // Large(0, 0) gives runs of 130, 10 and 10 images, and Large(1, 20) gives 10, 130
                // and 10.
                images[i].Sprite = sprites[i >= from && i < from + 120 ? sprite : i / 10 % 2];
            }
            frame.Frame();
        }
        // The first arrangement may still allocate, so the count is read again after it.
        Large(0, 0);
        before = GC.GetAllocatedBytesForCurrentThread();
        Large(1, 20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A new texture per call keeps the two sprites from sharing a batch.
    /// </summary>
    static Sprite Square(Color color) => new(Scenery.Solid(color), new Rect(0, 0, 8, 8), new Vector2(0.5f));
}
