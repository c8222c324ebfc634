/*
 * Checks how a role is turned on the map, first through RoleDirectionScript and then through the
 * MapFacing table of eight rotations. A run sets the rotation, and coming to rest keeps it but may
 * ask the Lua MapPanel for another background, depending on where the marker stands in its parent.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class RoleDirectionScriptTests
{
    [Fact]
    public void TheRoleTurnsByItsRunAndComingToRestInsideTheAreaAsksForTheOtherBackgroundEachTime()
    {
        using var client = new TestClient();
        // Adds up the argument instead of counting calls, so the sum of 2 below depends on the
        // value passed as well as on the number of calls.
        using var scripts = new TestScripts("changes = 0; MapPanel = { ChangeMapBg = function(which) changes = changes + which end }");
        // Never handed to the component, yet this is the object it turns.
        var role = new SceneObject("TuoMaHeng");
        var parent = new SceneObject("map");
        var marker = new SceneObject("marker");
        marker.Transform.SetParent(parent.Transform, false);
        parent.Transform.Position = new Vector3(500, 500, 0);
        var direction = marker.AddComponent<RoleDirectionScript>();
        client.Frames();
        // Resting before any run leaves the role unturned, and the marker at its parent's origin
        // is outside the area.
        direction.SetRoleIdleRotation();
        Assert.Equal(Quaternion.Identity, role.Transform.Rotation);
        Assert.Equal(0, scripts.Get<int>("changes"));
        direction.SetRoleRunRotation(Vector2.Zero, new Vector2(0, 5));
        Assert.True(Quaternion.Dot(Euler.ToQuaternion(new Vector3(-40, 0, 0)), role.Transform.Rotation) > 0.99999f);
        // The area's middle, in the parent's space, wherever the parent stands.
        marker.Transform.LocalPosition = new Vector3(1250, -900, 0);
        direction.SetRoleIdleRotation();
        direction.SetRoleIdleRotation();
        Assert.Equal(2, scripts.Get<int>("changes"));
        Assert.True(Quaternion.Dot(Euler.ToQuaternion(new Vector3(-40, 0, 0)), role.Transform.Rotation) > 0.99999f);
        // Each point leaves the area in its own way, so a wrong limit on either axis would raise
        // the sum.
        foreach (var outside in new[] { new Vector3(1125, -926, 0), new Vector3(1100, -900, 0), new Vector3(1250, -700, 0) })
        {
            marker.Transform.LocalPosition = outside;
            direction.SetRoleIdleRotation();
        }
        Assert.Equal(2, scripts.Get<int>("changes"));
    }

    [Theory]
    [InlineData(22.5f, 1)]
    [InlineData(67.5f, 2)]
    [InlineData(337.5f, 0)]
    [InlineData(337.4f, 7)]
    [InlineData(180f, 4)]
    public void ASectorBoundaryBelongsToTheSectorAbove(float theta, int sector)
    {
        // Sectors are 45 degrees wide and centred on multiples of 45. Sector 1 therefore starts at
        // exactly 22.5, and 337.5 wraps round to 0 while 337.4 is still in 7.
        Vector3[] rows = [new(0, 90, -20), new(-40, 45, -30), new(-40, 0, 0), new(-40, -45, 30), new(0, 270, 30), new(15, 225, 10), new(15, 180, 0), new(15, 135, -10)];
        Assert.Equal(rows[sector], MapFacing.Rotation(theta));
        // Equal points fall back to the first row, whereas NaN gives a zero vector that is none of
        // the rows.
        Assert.Equal(rows[0], MapFacing.Rotation(Vector2.One, Vector2.One));
        Assert.Equal(Vector3.Zero, MapFacing.Rotation(float.NaN));
    }
}
