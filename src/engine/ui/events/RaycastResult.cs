using System.Numerics;

namespace Corvane.Engine;

/// <summary>One graphic under a pointer: which, on which canvas, and where; the first in a list is the topmost.</summary>
public readonly record struct RaycastResult(SceneObject? SceneObject, Graphic? Graphic, Canvas? Canvas, int SortingOrder, int Depth,
    Vector2 ScreenPosition, Vector3 WorldPosition)
{
    public bool IsValid => SceneObject is { IsAlive: true };
}
