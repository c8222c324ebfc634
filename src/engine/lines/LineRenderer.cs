using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Draws a strip through its points that always turns its face to the camera, its width and colour running from the
/// start values at the first point to the end values at the last. Points are in world space unless
/// <see cref="UseWorldSpace"/> is off, when they move with the object. Its material (none: the built-in particle
/// shader, alpha blended) samples the main texture along the line as <see cref="TextureMode"/> says, placed by the
/// material's texture scale and offset, so that a sheet's cell or a scroll is chosen on the material. The strip is
/// rebuilt for each camera in arrays that grow only with the number of points, so a steady line allocates nothing.
/// </summary>
[ScriptVisible]
public sealed class LineRenderer : StripRenderer
{
    static Material? defaultMaterial;

    [Saved] Vector3[] positions = [];
    [Saved] int positionCount;
    [Saved] bool useWorldSpace = true;
    [Saved] LineTextureMode textureMode;

    public LineRenderer()
        : base("Line", 0.1f, Color.White)
    {
    }

    public static Material DefaultMaterial
    {
        get
        {
            if (defaultMaterial is null || !defaultMaterial.IsAlive) defaultMaterial = new Material("Corvane/Particle") { Name = "Default Line" };
            return defaultMaterial;
        }
    }

    /// <summary>How many of the points are drawn; raising it adds points at the origin.</summary>
    [ScriptVisible]
    public int PositionCount
    {
        get => positionCount;
        set
        {
            positionCount = Math.Clamp(value, 0, 100_000);
            if (positions.Length < positionCount) Array.Resize(ref positions, Math.Max(positionCount, positions.Length * 2));
        }
    }

    /// <summary>Sets a point; an index outside the drawn points does nothing.</summary>
    [ScriptVisible]
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)positionCount) positions[index] = position;
    }

    /// <summary>A point, or zero outside the drawn points.</summary>
    [ScriptVisible]
    public Vector3 GetPosition(int index) => (uint)index < (uint)positionCount ? positions[index] : Vector3.Zero;

    /// <summary>Replaces every point with the given ones.</summary>
    [ScriptVisible]
    public void SetPositions(Vector3[]? points)
    {
        var source = points ?? [];
        PositionCount = source.Length;
        source.CopyTo(positions, 0);
    }

    [ScriptVisible]
    public bool UseWorldSpace { get => useWorldSpace; set => useWorldSpace = value; }

    [ScriptVisible]
    public LineTextureMode TextureMode { get => textureMode; set => textureMode = value; }

    public override Bounds Bounds
    {
        get
        {
            if (positionCount == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = WorldPoint(0);
            var max = min;
            for (var i = 1; i < positionCount; i++)
            {
                var at = WorldPoint(i);
                min = Vector3.Min(min, at);
                max = Vector3.Max(max, at);
            }
            return Bounds.FromMinMax(min - HalfWidth, max + HalfWidth);
        }
    }

    public override void Submit(DrawList list)
    {
        if (positionCount < 2) return;
        var material = SharedMaterial ?? DefaultMaterial;
        if (!material.IsAlive) return;
        strip.Begin(positionCount, list.Camera);
        var length = 0f;
        var total = TextureMode == LineTextureMode.Stretch ? Length() : 1f;
        for (var i = 0; i < positionCount; i++)
        {
            if (i > 0) length += Vector3.Distance(WorldPoint(i - 1), WorldPoint(i));
            var share = i / (float)(positionCount - 1);
            var along = WorldPoint(Math.Min(i + 1, positionCount - 1)) - WorldPoint(Math.Max(i - 1, 0));
            Add(WorldPoint(i), along, share, total > 0f ? length / total : 0f);
        }
        list.Submit(strip.Finish(material, this));
    }

    Vector3 WorldPoint(int index) => useWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);

    float Length()
    {
        var length = 0f;
        for (var i = 1; i < positionCount; i++) length += Vector3.Distance(WorldPoint(i - 1), WorldPoint(i));
        return length;
    }
}
