using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Leaves a strip behind its object as it moves: a point is dropped wherever the object has gone at least
/// <see cref="MinVertexDistance"/> from the last one, and each point lives <see cref="Time"/> seconds of scaled game
/// time, so the trail stands still while time does. The strip faces the camera; its width and colour run from the
/// start values at the object to the end values at the oldest point, its texture once along it. An object that
/// comes back from being inactive starts a fresh trail, so a pooled holder does not draw a streak from where it was
/// parked. Points live in a ring that grows only when a longer trail comes, so a steady trail allocates nothing.
/// </summary>
[ScriptVisible]
public sealed class TrailRenderer : StripRenderer
{
    [Saved] float time = 0.5f;
    [Saved] float minVertexDistance = 0.1f;
    [Saved] bool emitting = true;
    Vector3[] points = new Vector3[16];
    float[] born = new float[16];
    int first;
    int count;

    public TrailRenderer()
        : base("Trail", 0f, Color.White with { A = 0f })
    {
    }

    /// <summary>Seconds a point stays.</summary>
    [ScriptVisible]
    public float Time { get => time; set => time = Finite(value); }

    [ScriptVisible]
    public float MinVertexDistance { get => minVertexDistance; set => minVertexDistance = Finite(value); }

    /// <summary>Whether new points are dropped; the old ones age away either way.</summary>
    [ScriptVisible]
    public bool Emitting { get => emitting; set => emitting = value; }

    /// <summary>How many points the trail holds now.</summary>
    [ScriptVisible]
    public int PositionCount => count;

    /// <summary>Forgets every point.</summary>
    [ScriptVisible]
    public void Clear() => first = count = 0;

    public override Bounds Bounds
    {
        get
        {
            var min = Transform.Position;
            var max = min;
            for (var i = 0; i < count; i++)
            {
                min = Vector3.Min(min, Point(i));
                max = Vector3.Max(max, Point(i));
            }
            return Bounds.FromMinMax(min - HalfWidth, max + HalfWidth);
        }
    }

    public override void Submit(DrawList list)
    {
        if (count == 0) return;
        var material = SharedMaterial ?? LineRenderer.DefaultMaterial;
        if (!material.IsAlive) return;
        var head = Transform.Position;
        var now = Engine.Current.Time.Elapsed;
        var total = count + 1;
        // Room for the whole ring, so that the strip grows only when the ring does.
        strip.Begin(points.Length + 1, list.Camera);
        for (var i = 0; i < total; i++)
        {
            var along = InOrder(Math.Min(i + 1, total - 1), head) - InOrder(Math.Max(i - 1, 0), head);
            var age = i == 0 ? 0f : time > 0f ? Math.Clamp((float)(now - born[Index(count - i)]) / time, 0f, 1f) : 1f;
            Add(InOrder(i, head), along, age, i / (float)(total - 1));
        }
        list.Submit(strip.Finish(material, this));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void OnLateFrame()
    {
        var now = (float)Engine.Current.Time.Elapsed;
        // A hair early, so that a point due exactly now does not outlive its time by rounding and grow the trail by one.
        while (count > 0 && now - born[first] >= time - 1e-4f)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        if (!emitting) return;
        var position = Transform.Position;
        if (count > 0 && Vector3.Distance(Point(count - 1), position) < minVertexDistance) return;
        if (count == points.Length) Grow();
        var slot = Index(count);
        points[slot] = position;
        born[slot] = now;
        count++;
    }

    Vector3 Point(int i) => points[Index(i)];

    /// <summary>The strip's i-th point: the head at the object first, then the points from newest to oldest.</summary>
    Vector3 InOrder(int i, Vector3 head) => i == 0 ? head : Point(count - i);

    int Index(int i) => (first + i) % points.Length;

    void Grow()
    {
        var grownPoints = new Vector3[points.Length * 2];
        var grownBorn = new float[points.Length * 2];
        for (var i = 0; i < count; i++)
        {
            grownPoints[i] = Point(i);
            grownBorn[i] = born[Index(i)];
        }
        points = grownPoints;
        born = grownBorn;
        first = 0;
    }
}
