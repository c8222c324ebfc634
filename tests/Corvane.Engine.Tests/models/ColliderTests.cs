/*
 * Checks ray casts against capsule, mesh and box colliders, and the pointer presses that reach a
 * collider's object. Most rays start at z = -10 and run along z, so an expected distance is the
 * surface's z plus 10. Each test starts its own engine, because Physics, Screen and Input are
 * static and work on the current one.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public sealed class ColliderTests
{
    static readonly Ray AlongZ = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    /// <summary>
    /// The columns are the ray's origin, its direction, the distance and the normal; a distance of
    /// -1 means that a miss is expected. The pole is met at 9 because the capsule reaches 1 below
    /// its centre. From inside, the distance is 0 and the normal points back along the ray.
    /// </summary>
    [Theory]
    // A capsule standing on y, 0.5 wide: the side at z = -0.5, a cap's pole, a miss beside it, a ray from inside.
    [InlineData(0f, 0f, -10f, 0f, 0f, 1f, 9.5f, 0f, 0f, -1f)]
    [InlineData(0f, -10f, 0f, 0f, 1f, 0f, 9f, 0f, -1f, 0f)]
    [InlineData(0.6f, 0f, -10f, 0f, 0f, 1f, -1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, -1f)]
    public void ACapsuleIsMetOnItsSideOrItsCaps(float ox, float oy, float oz, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        using var engine = new TestEngine();
        new SceneObject("capsule").AddComponent<CapsuleCollider>();
        var hitSomething = Physics.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out var hit);
        Assert.Equal(distance >= 0, hitSomething);
        if (!hitSomething) return;
        Assert.Equal(distance, hit.Distance, 4);
        Assert.Equal(new Vector3(nx, ny, nz), hit.Normal);
    }

    [Fact]
    public void AMeshIsMetOnItsNearestTriangleFromEitherSideAndMovesWithItsObject()
    {
        using var engine = new TestEngine();
        var mesh = new Mesh();
        // Two squares facing away from each other, at z = 1 and z = 3 in the object's space.
        mesh.SetPositions([new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1), new(-1, -1, 3), new(1, -1, 3), new(1, 1, 3), new(-1, 1, 3)]);
        // The second square lists its corners in the opposite turning order, so the two face
        // opposite ways. The forward ray meets z = 1 after 11 units, and the one from z = 10 meets
        // z = 3 after 7.
        mesh.SetIndices([0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6]);
        var shape = new SceneObject("shape");
        shape.AddComponent<MeshCollider>().SharedMesh = mesh;
        Assert.True(Physics.Raycast(AlongZ, out var hit));
        Assert.Equal(11f, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.5f, 0.5f, 10), -Vector3.UnitZ), out var back));
        Assert.Equal(7f, back.Distance, 4);
        // The squares now span x from 4 to 6, so the ray at x = 0 misses. This also clears its way
        // for the second object.
        shape.Transform.Position = new Vector3(5, 0, 0);
        Assert.False(Physics.Raycast(AlongZ, out _));
        // Without a mesh of its own it takes its filter's.
        var filtered = new SceneObject("filtered");
        filtered.AddComponent<MeshFilter>().SharedMesh = mesh;
        filtered.AddComponent<MeshCollider>();
        Assert.True(Physics.Raycast(AlongZ, out var fromFilter));
        Assert.Equal("filtered", fromFilter.SceneObject.Name);
    }

    [Fact]
    public void AllHitsComeNearestFirstWithinTheMaskAndTheBufferWithoutAllocating()
    {
        using var engine = new TestEngine();
        // The boxes are created out of order, so nearest-first results cannot come from the order
        // of creation.
        foreach (var (name, z, layer) in new[] { ("c", 6f, 0), ("a", 2f, 0), ("masked", 3f, 7), ("b", 4f, 0) })
        {
            var box = new SceneObject(name);
            box.Layer = layer;
            box.Transform.Position = new Vector3(0, 0, z);
            box.AddComponent<BoxCollider>();
        }
        // Three boxes pass the mask but only two fit, so the buffer must keep the nearest two and
        // the count must stop at 2.
        var buffer = new RaycastHit[2];
        // A first call outside the measurement takes the one-time allocations, so that the
        // measured calls can be held to zero bytes.
        Physics.RaycastNonAlloc(AlongZ, buffer, layerMask: ~(1 << 7));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var count = Physics.RaycastNonAlloc(AlongZ, buffer, layerMask: ~(1 << 7));
        var first = Physics.Raycast(AlongZ, out var nearest, 100f, 1 << 7);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, count);
        Assert.Equal(["a", "b"], buffer.Select(hit => hit.SceneObject.Name));
        Assert.True(first);
        Assert.Equal("masked", nearest.SceneObject.Name);
        Assert.Equal(["a", "masked", "b", "c"], Physics.RaycastAll(AlongZ).Select(hit => hit.SceneObject.Name));
        // Box b, centred 14 units away, begins beyond the range of 13, and mask 1 lets only layer
        // 0 through, which drops the masked box.
        Assert.Equal(["a"], Physics.RaycastAll(AlongZ, 13f, 1).Select(hit => hit.SceneObject.Name));
    }

    sealed class PressCounter : Behaviour, IColliderPressHandler
    {
        public readonly List<string> Heard = [];

        public void OnColliderPressed() => Heard.Add("pressed");

        public void OnColliderReleased() => Heard.Add("released");
    }

    [Fact]
    public void APressOnACollidersObjectIsReleasedWhereverThePointerEnds()
    {
        using var engine = new TestEngine();
        Screen.SetSize(100, 100);
        var eye = new SceneObject("eye") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(0, 0, 5);
        target.AddComponent<BoxCollider>();
        var counter = target.AddComponent<PressCounter>();
        var input = new InputState();
        Input.State = input;
        // The target sits at the middle of the 100 by 100 screen, so a press at x = 90 misses it
        // and must not be heard.
        input.MouseButton(0, true, new Vector2(90, 50));
        engine.Frames();
        Assert.Empty(counter.Heard);
        input.BeginFrame();
        input.MouseButton(0, false, new Vector2(90, 50));
        input.BeginFrame();
        input.MouseButton(0, true, new Vector2(50, 50));
        engine.Frames();
        input.BeginFrame();
        input.MouseMoved(new Vector2(80, 50));
        // The pointer moved 30 pixels and the axis reads 3, a tenth per pixel; an axis name that
        // is not known reads 0.
        Assert.Equal(3f, Input.GetAxis("Mouse X"));
        Assert.Equal(0f, Input.GetAxis("Mouse Z"));
        // The button comes up 30 pixels from where it went down, and the release still goes to the
        // object that took the press.
        input.MouseButton(0, false, new Vector2(80, 50));
        engine.Frames();
        Assert.Equal(["pressed", "released"], counter.Heard);
    }
}
