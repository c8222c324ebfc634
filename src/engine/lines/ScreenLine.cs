using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A line drawn flat on the screen over everything a camera shows: world points projected through the draw camera
/// when <see cref="Draw"/> is called, joined by strips of a width in screen pixels that carry the line's texture
/// once along each piece. Consecutive pairs of points make separate pieces (point 0 to 1, 2 to 3, ...), or, when
/// <see cref="Continuous"/> is set, every point joins the next. Between two draws the line keeps its place on the
/// screen, whatever the camera does. Made by <see cref="Create"/> on an object of its own, with an overlay canvas;
/// destroy that object to take the line away.
/// </summary>
[ScriptVisible]
public sealed class ScreenLine : Graphic
{
    readonly List<Vector3> points = new();
    Vector2[] projected = [];
    bool[] visible = [];
    int drawnCount;
    Texture? texture;
    float width = 1f;

    /// <summary>The camera that projects every screen line's points; none means the main camera.</summary>
    [ScriptVisible]
    public static Camera? DrawCamera { get; set; }

    /// <summary>Makes a line object named <paramref name="name"/>, with room for <paramref name="capacity"/> points.</summary>
    [ScriptVisible]
    public static ScreenLine Create(string? name, int capacity, Texture? texture, float widthInPixels, int sortingOrder = 0)
    {
        var item = new SceneObject(string.IsNullOrEmpty(name) ? "Line" : name, typeof(RectTransform));
        var canvas = item.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        var line = item.AddComponent<ScreenLine>();
        line.RaycastTarget = false;
        line.points.Capacity = Math.Clamp(capacity, 0, 100_000);
        line.Texture = texture;
        line.Width = widthInPixels;
        return line;
    }

    /// <summary>The world points, in order; change them and call <see cref="Draw"/> to show the change.</summary>
    public List<Vector3> Points => points;

    [ScriptVisible]
    public int PointCount => points.Count;

    /// <summary>Every point joins the next (true), or pairs of points make separate pieces (false, the default).</summary>
    [ScriptVisible]
    public bool Continuous { get; set; }

    [ScriptVisible]
    public Texture? Texture
    {
        get => texture;
        set
        {
            texture = value;
            SetMaterialDirty();
        }
    }

    /// <summary>Width in screen pixels.</summary>
    [ScriptVisible]
    public float Width
    {
        get => width;
        set
        {
            width = float.IsFinite(value) ? Math.Max(value, 0f) : 0f;
            SetVerticesDirty();
        }
    }

    public override Texture MainTexture => texture is { IsAlive: true } own ? own : base.MainTexture;

    [ScriptVisible]
    public void SetPoint(int index, Vector3 point)
    {
        if ((uint)index < (uint)points.Count) points[index] = point;
    }

    [ScriptVisible]
    public void AddPoint(Vector3 point) => points.Add(point);

    [ScriptVisible]
    public void ClearPoints() => points.Clear();

    /// <summary>
    /// Replaces the points with a circle of <paramref name="segments"/> pieces around <paramref name="center"/>, lying
    /// in the plane across <paramref name="axis"/> (world up for none), each piece two points of its own unless the
    /// line is continuous.
    /// </summary>
    [ScriptVisible]
    public void MakeCircle(Vector3 center, Vector3 axis, float radius, int segments)
    {
        points.Clear();
        segments = Math.Clamp(segments, 3, 10_000);
        if (!(axis.LengthSquared() > 1e-12f)) axis = Vector3.UnitY;
        axis = Vector3.Normalize(axis);
        var across = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        var u = Vector3.Normalize(across) * radius;
        var v = Vector3.Cross(axis, Vector3.Normalize(across)) * radius;
        if (Continuous)
            for (var i = 0; i <= segments; i++) points.Add(PointOnCircle(center, u, v, i, segments));
        else
            for (var i = 0; i < segments; i++)
            {
                points.Add(PointOnCircle(center, u, v, i, segments));
                points.Add(PointOnCircle(center, u, v, i + 1, segments));
            }
    }

    /// <summary>
    /// Projects the points through the draw camera now and shows the line there. Pieces with an end behind the camera
    /// are left out. Without a camera nothing is shown.
    /// </summary>
    [ScriptVisible]
    public void Draw()
    {
        var camera = DrawCamera is { IsAlive: true } set ? set : Camera.Main;
        if (projected.Length < points.Count)
        {
            projected = new Vector2[points.Capacity];
            visible = new bool[points.Capacity];
        }
        drawnCount = camera is null ? 0 : points.Count;
        for (var i = 0; i < drawnCount; i++)
        {
            var screen = camera!.WorldToScreenPoint(points[i]);
            visible[i] = screen.Z > 0f && float.IsFinite(screen.X) && float.IsFinite(screen.Y);
            projected[i] = new Vector2(screen.X, screen.Y);
        }
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        var step = Continuous ? 1 : 2;
        var half = width / 2f / Math.Max(Transform.LossyScale.X, 1e-6f);
        for (var i = 0; i + 1 < drawnCount; i += step)
        {
            if (!visible[i] || !visible[i + 1]) continue;
            // The overlay canvas's world space is the screen's pixels; its rectangle is placed by the time it builds meshes.
            var a = Local(projected[i]);
            var b = Local(projected[i + 1]);
            var along = b - a;
            if (!(along.LengthSquared() > 1e-12f)) continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * half;
            var first = builder.AddVertex(new Vector3(a - side, 0f), Color, new Vector2(0f, 0f));
            builder.AddVertex(new Vector3(a + side, 0f), Color, new Vector2(0f, 1f));
            builder.AddVertex(new Vector3(b + side, 0f), Color, new Vector2(1f, 1f));
            builder.AddVertex(new Vector3(b - side, 0f), Color, new Vector2(1f, 0f));
            builder.AddTriangle(first, first + 1, first + 2);
            builder.AddTriangle(first + 2, first + 3, first);
        }
    }

    Vector2 Local(Vector2 screen)
    {
        var local = Transform.InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(local.X, local.Y);
    }

    static Vector3 PointOnCircle(Vector3 center, Vector3 u, Vector3 v, int i, int segments)
    {
        var (sin, cos) = MathF.SinCos(i * MathF.Tau / segments);
        return center + u * cos + v * sin;
    }
}
