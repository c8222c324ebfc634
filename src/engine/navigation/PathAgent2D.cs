using System.Numerics;

namespace Corvane.Engine;

/// <summary>A path walker on a flat map's x-y plane: the map's z is the object's own.</summary>
[ScriptVisible]
public sealed class PathAgent2D : PathWalker
{
    private protected override NavMap2D? DefaultMap => NavMap2D.Main;

    private protected override Vector2 OnPlane => new(Transform.Position.X, Transform.Position.Y);

    private protected override void PlaceAt(Vector2 point) => Transform.Position = new Vector3(point, Transform.Position.Z);

    [ScriptVisible]
    public Vector2 Destination => PlaneDestination;

    [ScriptVisible]
    public Vector2 Position => OnPlane;

    [ScriptVisible]
    public void SetDestination(Vector2 goal) => Head(goal);

    /// <summary>Whether this agent could stand on the point.</summary>
    [ScriptVisible]
    public bool IsValid(Vector2 point) => Accepts(point);
}
