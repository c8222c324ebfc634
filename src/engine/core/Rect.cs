using System.Numerics;

namespace Corvane.Engine;

/// <summary>An axis-aligned rectangle from its lower-left corner.</summary>
[ScriptVisible]
public readonly record struct Rect(
    [property: ScriptVisible] float X,
    [property: ScriptVisible] float Y,
    [property: ScriptVisible] float Width,
    [property: ScriptVisible] float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>How scripts make one, for a camera's viewport or a raw image's part of its texture.</summary>
    [ScriptVisible]
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;
}
