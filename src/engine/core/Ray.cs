using System.Numerics;

namespace Corvane.Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
[ScriptVisible]
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    [ScriptVisible]
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
