using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A path walker on a scene's ground (a lying <see cref="NavMap2D"/>, on x-z): the object keeps its height, turns
/// about y toward where it walks at its angular speed, can be warped or nudged, and a nudge stays on the ground.
/// </summary>
[ScriptVisible]
public sealed class NavMeshAgent : PathWalker
{
    [Saved] float angularSpeed = 120f;
    [Saved] int obstacleAvoidanceType = 4;

    private protected override NavMap2D? DefaultMap => NavMap2D.MainGround;

    private protected override Vector2 OnPlane => new(Transform.Position.X, Transform.Position.Z);

    private protected override void PlaceAt(Vector2 point) => Transform.Position = new Vector3(point.X, Transform.Position.Y, point.Y);

    /// <summary>Degrees per second that the object turns toward its walk.</summary>
    [ScriptVisible]
    public float AngularSpeed { get => angularSpeed; set => angularSpeed = Math.Max(0f, value); }

    /// <summary>The avoidance quality asked for (0 none to 4 high); agents do not steer round each other, so it is kept only.</summary>
    [ScriptVisible]
    public int ObstacleAvoidanceType { get => obstacleAvoidanceType; set => obstacleAvoidanceType = value; }

    [ScriptVisible]
    public Vector3 Destination => new(PlaneDestination.X, Transform.Position.Y, PlaneDestination.Y);

    [ScriptVisible]
    public bool IsOnNavMesh => Accepts(OnPlane);

    [ScriptVisible]
    public void SetDestination(Vector3 goal) => Head(new Vector2(goal.X, goal.Z));

    /// <summary>Puts the object at the point at once, ending any walk; answers whether the point is on the ground.</summary>
    [ScriptVisible]
    public bool Warp(Vector3 position)
    {
        Stop();
        Transform.Position = position;
        return IsOnNavMesh;
    }

    /// <summary>Moves the object by the offset at once, as far as the ground lets it.</summary>
    [ScriptVisible]
    public void Move(Vector3 offset)
    {
        var wanted = OnPlane + new Vector2(offset.X, offset.Z);
        PlaceAt(Map is { } ground ? ground.Nearest(wanted, Radius) : wanted);
    }

    private protected override void Stepped(Vector2 from, Vector2 to)
    {
        var step = to - from;
        if (step.LengthSquared() < 1e-10f || angularSpeed <= 0) return;
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(step.X, step.Y));
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, wanted)), 0f, 1f)) * 180f / MathF.PI;
        var allowed = angularSpeed * Time.Delta;
        Transform.Rotation = angle <= allowed ? wanted : Quaternion.Slerp(current, wanted, allowed / angle);
    }
}
