using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Turns the scene's role "TuoMaHeng" by the direction it runs in and plays its clips; each time the role comes to
/// rest while this object stands inside the map-background area, the scripts are told to change the background.
/// </summary>
public sealed class RoleDirectionScript : Behaviour
{
    const string RoleName = "TuoMaHeng";

    // The area's corners, in the space of this object's parent.
    static readonly Vector2 changeMapPos0 = new(1125, -926), changeMapPos1 = new(1347, -753), changeMapPos2 = new(1331, -1043), changeMapPos3 = new(1383, -893);

    SceneObject? roleGo;
    Animation? animation;
    Vector3 curRunAngle, curIdleAngle;

    public void SetRoleRunRotation(Vector2 start, Vector2 end)
    {
        var theta = GetAngle(start, end);
        if (!float.IsNaN(theta)) curRunAngle = curIdleAngle = MapFacing.Rotation(theta);
        SetRoleRotation(curRunAngle);
        SetRoleAnimation("run");
    }

    public void SetRoleIdleRotation()
    {
        SetRoleRotation(curIdleAngle);
        IsChangMap();
        SetRoleAnimation("idle");
    }

    public void SetRoleAnimation(string name)
    {
        if (Role() is not { } role) return;
        animation ??= role.GetComponent<Animation>();
        if (animation is { IsAlive: true }) animation.Play(name);
    }

    public void SetRoleRotation(Vector3 angle)
    {
        if (Role() is { } role) role.Transform.EulerAngles = angle;
    }

    public float GetAngle(Vector2 from, Vector2 to) => MapFacing.Angle(from, to);

    public void IsChangMap()
    {
        var q = Transform.LocalPosition;
        if (isInside(changeMapPos0.X, changeMapPos0.Y, changeMapPos3.X, changeMapPos3.Y, changeMapPos1.X, changeMapPos1.Y,
                changeMapPos2.X, changeMapPos2.Y, q.X, q.Y))
            ScriptCalls.CallMethod("MapPanel", "ChangeMapBg", 1);
    }

    /// <summary>Inside the rectangle spanned by corners 1 and 4 and turned by the edge from corner 3 to 4; upright when y1 is y2. Borders are outside.</summary>
    public bool isInside(double x1, double y1, double x4, double y4, double x2, double y2, double x3, double y3, double x, double y)
    {
        if (y1 == y2) return isInside(x1, y1, x4, y4, x, y);
        var d = Math.Sqrt((x4 - x3) * (x4 - x3) + (y4 - y3) * (y4 - y3));
        double c = Math.Abs(x4 - x3) / d, s = Math.Abs(y4 - y3) / d;
        double f = c * y - s * x, g = c * x + s * y;
        return c * y4 - s * x4 < f && f < c * y1 - s * x1 && c * x1 + s * y1 < g && g < c * x4 + s * y4;
    }

    public bool isInside(double x1, double y1, double x4, double y4, double x, double y) => x1 < x && x < x4 && y4 < y && y < y1;

    protected override void OnStart()
    {
        roleGo = SceneObject.Find(RoleName);
        SetRoleAnimation("idle");
    }

    SceneObject? Role()
    {
        if (roleGo is not { IsAlive: true })
        {
            roleGo = SceneObject.Find(RoleName);
            animation = null;
        }
        return roleGo;
    }
}
