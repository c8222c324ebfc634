using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// What the canvas needs of a camera: rays through screen points, screen points of world points, and the plane a
/// camera canvas lies on. The renderer's cameras implement it; overlay canvases use none, which means the identity
/// (world space is screen pixels).
/// </summary>
public interface IUiCamera
{
    UiRay ScreenPointToRay(Vector2 screenPoint);

    Vector2 WorldToScreenPoint(Vector3 world);

    /// <summary>Maps screen pixels (x, y, 0) to world space on the plane this far in front of the camera.</summary>
    Matrix4x4 ScreenToPlane(float planeDistance);
}
