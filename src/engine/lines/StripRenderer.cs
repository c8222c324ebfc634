using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The part the line and trail renderers share: a camera-facing strip whose width and colour run from their start
/// values to their end values, built into one reused mesh. Scripts see its members on each of the two renderers; it
/// is no type of their own.
/// </summary>
public abstract class StripRenderer : Renderer
{
    [Saved] float startWidth = 0.1f;
    [Saved] float endWidth;
    [Saved] Color startColor = Color.White;
    [Saved] Color endColor;
    private protected readonly StripBuilder strip;

    private protected StripRenderer(string name, float endWidth, Color endColor)
    {
        strip = new StripBuilder(name);
        this.endWidth = endWidth;
        this.endColor = endColor;
    }

    /// <summary>Width in world units at the start.</summary>
    [ScriptVisible]
    public float StartWidth { get => startWidth; set => startWidth = Finite(value); }

    /// <summary>Width in world units at the end.</summary>
    [ScriptVisible]
    public float EndWidth { get => endWidth; set => endWidth = Finite(value); }

    /// <summary>Sets both widths.</summary>
    [ScriptVisible]
    public float WidthMultiplier
    {
        get => startWidth;
        set => startWidth = endWidth = Finite(value);
    }

    [ScriptVisible]
    public Color StartColor { get => startColor; set => startColor = value; }

    [ScriptVisible]
    public Color EndColor { get => endColor; set => endColor = value; }

    /// <summary>Half the wider width on every axis, the room a strip takes around its points.</summary>
    private protected Vector3 HalfWidth => new(Math.Max(startWidth, endWidth) / 2f);

    /// <summary>Adds a point of the strip that lies <paramref name="share"/> of the way from the start (0) to the end (1).</summary>
    private protected void Add(Vector3 point, Vector3 along, float share, float textureAt) =>
        strip.Add(point, along, startWidth + (endWidth - startWidth) * share, Color.Lerp(startColor, endColor, share), textureAt);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        strip.Dispose();
    }

    private protected static float Finite(float value) => float.IsFinite(value) ? Math.Max(value, 0f) : 0f;
}
