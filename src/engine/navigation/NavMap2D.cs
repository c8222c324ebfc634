using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The ground of a flat map: an outline to walk inside and obstacles to walk around, given in content (this object's
/// <c>outline</c> and the <see cref="NavObstacle2D"/> objects under it) or by calls. A world map lies on the x-y
/// plane; a scene's ground (<c>lying</c>) on the x-z plane, read as (x, z). Each agent radius gets its own inset
/// area, made on first use and made again after any change.
/// </summary>
[ScriptVisible]
public sealed class NavMap2D : Behaviour
{
    [Saved] Vector2[] outline = [];
    [Saved] bool lying;

    readonly List<NavPolygon> outlines = [];
    readonly List<NavPolygon> obstacles = [];
    readonly Dictionary<float, PathPlanner?> planners = [];
    readonly List<NavObstacle2D> marked = [];
    bool gathered;

    /// <summary>The map that agents without a map of their own walk on: the last one enabled.</summary>
    [ScriptVisible]
    public static NavMap2D? Main { get; private set; }

    /// <summary>The ground that navigation-mesh agents without a map of their own walk on: the last lying map enabled.</summary>
    [ScriptVisible]
    public static NavMap2D? MainGround { get; private set; }

    /// <summary>Whether the map lies on the x-z plane, as a scene's ground, rather than on x-y.</summary>
    [ScriptVisible]
    public bool Lying
    {
        get => lying;
        set
        {
            if (IsActiveAndEnabled) OnDisable();
            lying = value;
            if (IsActiveAndEnabled) OnEnable();
        }
    }

    /// <summary>Counts changes, so that agents know to plan again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the outline; refused, with a log line, when it cannot bound an area.</summary>
    [ScriptVisible]
    public bool SetOutline(Vector2[] points)
    {
        Gather();
        var polygon = new NavPolygon(points);
        if (!Accept(polygon, "outline")) return false;
        outline = points;
        outlines.Clear();
        outlines.Add(polygon);
        Changed();
        return true;
    }

    /// <summary>Adds an obstacle, with holes of walkable ground inside it; refused, with a log line, when it cannot bound an area.</summary>
    public bool AddObstacle(Vector2[] shell, params Vector2[][] holes)
    {
        Gather();
        var polygon = new NavPolygon(shell, holes);
        if (!Accept(polygon, $"obstacle {obstacles.Count + 1}")) return false;
        obstacles.Add(polygon);
        Changed();
        return true;
    }

    [ScriptVisible]
    public bool AddObstacle(Vector2[] shell) => AddObstacle(shell, []);

    [ScriptVisible]
    public void ClearObstacles()
    {
        Gather();
        obstacles.Clear();
        Changed();
    }

    /// <summary>Whether an agent of that radius may stand on the point: inside the outline and clear of every obstacle.</summary>
    [ScriptVisible]
    public bool PointIsValid(Vector2 point, float radius = 0f) => Planner(radius) is { } planner && planner.Holds(point.X, point.Y);

    /// <summary>The shortest path for an agent of that radius, both ends included; false when the goal cannot be reached.</summary>
    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> path, float radius = 0f)
    {
        if (Planner(radius) is { } planner) return planner.Find(from, to, path);
        path.Clear();
        return false;
    }

    internal PathPlanner? Planner(float radius)
    {
        Gather();
        if (planners.TryGetValue(radius, out var planner)) return planner;
        var area = outlines.Count > 0 ? WalkableArea.Build(outlines, obstacles, radius) : null;
        planner = area is null ? null : new PathPlanner(area);
        planners[radius] = planner;
        return planner;
    }

    /// <summary>The inset area for that radius as a polygon set, for checks that compare against it.</summary>
    internal NetTopologySuite.Geometries.Geometry? Inset(float radius)
    {
        Gather();
        return outlines.Count > 0 ? WalkableArea.Inset(outlines, obstacles, radius) : null;
    }

    /// <summary>The nearest point to this one where an agent of that radius may stand; the point itself when it may.</summary>
    public Vector2 Nearest(Vector2 point, float radius = 0f)
    {
        if (Planner(radius) is not { } planner) return point;
        if (planner.Holds(point.X, point.Y)) return point;
        var (x, y) = planner.Area.NearestOnWall(point.X, point.Y);
        return new Vector2((float)x, (float)y);
    }

    protected override void OnEnable()
    {
        if (lying) MainGround = this;
        else Main = this;
    }

    protected override void OnDisable()
    {
        if (Main == this) Main = null;
        if (MainGround == this) MainGround = null;
    }

    bool Accept(NavPolygon polygon, string what)
    {
        if (WalkableArea.Refusal(polygon) is not { } reason) return true;
        Log.Error($"NavMap2D \"{Name}\": the {what} is refused, as {reason}");
        return false;
    }

    void Changed()
    {
        planners.Clear();
        Version++;
    }

    // Content is read once, on the first question or change, when the objects under the map are all in place.
    void Gather()
    {
        if (gathered) return;
        gathered = true;
        if (outline.Length > 0 && Accept(new NavPolygon(outline), "outline")) outlines.Add(new NavPolygon(outline));
        SceneObject.GetComponentsInChildren(marked, includeInactive: true);
        foreach (var obstacle in marked)
        {
            var points = obstacle.WorldPoints(lying);
            var polygon = new NavPolygon(points);
            if (Accept(polygon, $"obstacle \"{obstacle.Name}\"")) obstacles.Add(polygon);
        }
        marked.Clear();
    }
}
