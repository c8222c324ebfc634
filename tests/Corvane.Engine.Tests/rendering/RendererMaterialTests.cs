/*
 * Checks when a renderer makes and frees its own material copies, and how VectorMath.Slerp blends
 * direction and length. Reading Material or Materials makes a copy that belongs to the renderer,
 * while assigning shared materials drops that copy at once.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public sealed class RendererMaterialTests
{
    [Fact]
    public void CopiesMadeForChangesAreFreedWhenTheSharedMaterialsGoBackAndTheSharedOnesSurviveTheRenderer()
    {
        using var engine = new TestEngine();
        var shared = new Material("Unlit") { Name = "asset" };
        var renderer = new SceneObject("wall").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        // The first read copies the shared material; later reads return the same copy, so changes
        // to it add up.
        var copy = renderer.Material!;
        Assert.NotSame(shared, copy);
        Assert.Same(copy, renderer.Material);
        copy.ShaderName = "Sprite";
        renderer.SharedMaterials = [shared];
        Assert.False(copy.IsAlive);
        // Sharing again: the next change copies again instead of touching the asset.
        var second = renderer.Materials[0]!;
        Assert.NotSame(shared, second);
        Assert.Equal("Unlit", shared.ShaderName);
        // A material handed in is not the renderer's to free.
        var handed = new Material("Unlit");
        renderer.SharedMaterial = handed;
        Assert.False(second.IsAlive);
        EngineObject.DestroyImmediate(renderer.SceneObject);
        Assert.True(shared.IsAlive);
        Assert.True(handed.IsAlive);
    }

    /// <summary>
    /// Half way the direction has turned 45 degrees and the length is (10 + 20) / 2 = 15, or 10.607
    /// on each axis. A t of 2 is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0f)]
    [InlineData(0.5f, 10f * 0.70710677f * 1.5f, 10f * 0.70710677f * 1.5f, 0f)]
    [InlineData(1f, 0f, 20f, 0f)]
    [InlineData(2f, 0f, 20f, 0f)]
    public void SlerpTurnsTheDirectionEvenlyAndTheLengthLinearly(float t, float x, float y, float z)
    {
        var turned = VectorMath.Slerp(new Vector3(10, 0, 0), new Vector3(0, 20, 0), t);
        Assert.Equal(x, turned.X, 3);
        Assert.Equal(y, turned.Y, 3);
        Assert.Equal(z, turned.Z, 3);
        // Opposite vectors leave the plane of the turn open, so just the length is checked.
        Assert.Equal(15f, VectorMath.Slerp(new Vector3(10, 0, 0), new Vector3(-20, 0, 0), 0.5f).Length(), 3);
    }
}
