using System.Numerics;

namespace Corvane.Engine.Tests.Rendering;

public sealed class GeometryUtilityTests
{
    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(0, 0, -10, false)]
    [InlineData(0, 0, 2000, false)]
    [InlineData(30, 0, 10, false)]
    [InlineData(0, 7, 10, true)]
    [InlineData(0, 0, 0.2, true)]
    public void A_box_counts_as_seen_while_any_part_of_it_is_inside_the_view_volume(float x, float y, float z, bool seen)
    {
        using var engine = new TestEngine();
        Screen.SetSize(200, 100);
        // Looking along z from the origin with a vertical field of 60 degrees: at z = 10 the view reaches y = 5.77.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 60;
        var box = new Bounds(new Vector3(x, y, z), new Vector3(2, 2, 2));
        Assert.Equal(seen, GeometryUtility.TestPlanesAABB(GeometryUtility.CalculateFrustumPlanes(camera), box));
    }
}
