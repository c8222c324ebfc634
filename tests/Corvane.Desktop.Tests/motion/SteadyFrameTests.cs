using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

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
        system.MaxParticles = 5000;
        system.StartLifetime = 1000f;
        system.RateOverTime = 0f;
        system.StartSize = 0.05f;
        system.Emit(5000);
        system.Play();
        item.AddComponent<ParticleSystemRenderer>();
        for (var i = 0; i < 10; i++) frame.Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) frame.Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(5000, system.ParticleCount);
        Assert.Equal(0, allocated);
    }
}
