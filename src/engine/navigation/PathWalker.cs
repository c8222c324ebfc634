using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Walks its object over a <see cref="NavMap2D"/>, around the obstacles grown by its radius: a new destination is
/// planned at once, the path is planned again whenever the map changes, and the walk speeds up by the acceleration
/// and slows down to stop on the destination. It tells its listeners when a walk starts (with the path), passes a
/// corner, arrives, or cannot be made. The kinds differ in the plane they walk on.
/// </summary>
[ScriptVisible]
public abstract class PathWalker : Behaviour
{
    [Saved] float maxSpeed = 3.5f;
    [Saved] float acceleration = 8f;
    [Saved] float stoppingDistance;
    [Saved] float radius = 0.5f;
    [Saved] bool autoBraking = true;

    readonly List<Vector2> path = new(16);
    int next;
    int planVersion;
    float speed;
    Vector2 destination;
    NavMap2D? map;

    /// <summary>A walk started, along the path given (the start and the destination included).</summary>
    public event Action<IReadOnlyList<Vector2>>? NavigationStarted;

    /// <summary>The walk came within the stopping distance of its destination.</summary>
    public event Action? DestinationReached;

    /// <summary>The destination is off the map, inside an obstacle, or cut off from the agent.</summary>
    public event Action? DestinationInvalid;

    /// <summary>The walk passed a corner of its path on the way.</summary>
    public event Action<Vector2>? CornerReached;

    /// <summary>The map walked on; the main map of this kind's plane when none is set.</summary>
    [ScriptVisible]
    public NavMap2D? Map
    {
        get => map is { IsAlive: true } ? map : DefaultMap;
        set => map = value;
    }

    private protected abstract NavMap2D? DefaultMap { get; }

    /// <summary>The object's position on the map's plane.</summary>
    private protected abstract Vector2 OnPlane { get; }

    /// <summary>Places the object at the point of the map's plane.</summary>
    private protected abstract void PlaceAt(Vector2 point);

    /// <summary>Told of each frame's step along the path, for a kind that turns to face it.</summary>
    private protected virtual void Stepped(Vector2 from, Vector2 to) { }

    /// <summary>While stopped the walk keeps its path and stands still.</summary>
    [ScriptVisible]
    public bool IsStopped { get; set; }

    [ScriptVisible]
    public float MaxSpeed { get => maxSpeed; set => maxSpeed = Math.Max(0f, value); }

    /// <summary>Speed gained, and lost when braking, per second.</summary>
    [ScriptVisible]
    public float Acceleration { get => acceleration; set => acceleration = Math.Max(0f, value); }

    [ScriptVisible]
    public float StoppingDistance { get => stoppingDistance; set => stoppingDistance = Math.Max(0f, value); }

    /// <summary>How far the agent keeps from every obstacle and from the outline.</summary>
    [ScriptVisible]
    public float Radius { get => radius; set => radius = Math.Max(0f, value); }

    /// <summary>Whether the walk slows down so as to stop on its destination.</summary>
    [ScriptVisible]
    public bool AutoBraking { get => autoBraking; set => autoBraking = value; }

    /// <summary>The destination on the map's plane.</summary>
    public Vector2 PlaneDestination => destination;

    [ScriptVisible]
    public bool IsWalking => path.Count > 0;

    [ScriptVisible]
    public float Speed => speed;

    /// <summary>The current path, start and destination included; empty while standing.</summary>
    public IReadOnlyList<Vector2> Path => path;

    /// <summary>Plans a walk from where the agent stands; an unreachable destination is reported and leaves it standing.</summary>
    private protected void Head(Vector2 goal)
    {
        destination = goal;
        Plan();
    }

    /// <summary>Ends the walk where the agent stands.</summary>
    [ScriptVisible]
    public void Stop()
    {
        path.Clear();
        speed = 0f;
    }

    /// <summary>Whether this agent could stand on the point.</summary>
    private protected bool Accepts(Vector2 point) => Map is { } ground && ground.PointIsValid(point, radius);

    void Plan()
    {
        var ground = Map;
        var from = OnPlane;
        if (ground is null || !ground.FindPath(from, destination, path, radius))
        {
            Stop();
            DestinationInvalid?.Invoke();
            return;
        }
        planVersion = ground.Version;
        next = 1;
        NavigationStarted?.Invoke(path);
    }

    protected override void OnFrame()
    {
        if (path.Count == 0 || IsStopped) return;
        if (Map is not { } ground)
        {
            Stop();
            return;
        }
        if (ground.Version != planVersion)
        {
            Plan();
            if (path.Count == 0) return;
        }
        var delta = Time.Delta;
        var here = OnPlane;
        var began = here;
        var remaining = Remaining(here);
        if (remaining <= stoppingDistance)
        {
            Arrive();
            return;
        }
        speed = acceleration > 0 ? Math.Min(maxSpeed, speed + acceleration * delta) : maxSpeed;
        if (autoBraking && acceleration > 0) speed = Math.Min(speed, MathF.Sqrt(2f * acceleration * (remaining - stoppingDistance)));
        var step = speed * delta;
        while (step > 0 && next < path.Count)
        {
            var corner = path[next];
            var gap = Vector2.Distance(here, corner);
            if (gap > step)
            {
                here += (corner - here) * (step / gap);
                break;
            }
            step -= gap;
            here = corner;
            next++;
            if (next < path.Count) CornerReached?.Invoke(corner);
            if (path.Count == 0) return;
        }
        PlaceAt(here);
        Stepped(began, here);
        if (next >= path.Count || Remaining(here) <= stoppingDistance) Arrive();
    }

    float Remaining(Vector2 here)
    {
        if (next >= path.Count) return 0f;
        var total = Vector2.Distance(here, path[next]);
        for (var i = next + 1; i < path.Count; i++) total += Vector2.Distance(path[i - 1], path[i]);
        return total;
    }

    void Arrive()
    {
        Stop();
        DestinationReached?.Invoke();
    }
}
