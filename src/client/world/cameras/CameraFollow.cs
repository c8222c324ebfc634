using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// A 2D follow camera that keeps its view over a map plane: it trails the target at an offset, with x and y held
/// inside the bounds where the view stays on the map.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    static CameraFollow? mInstance;

    public Transform? target;
    public MeshRenderer? map;
    public float speed = 1f;
    public Vector3 offset = new(0f, 0f, -20f);
    public float topBoundary, bottomBoundary, leftBoundary, rightBoundary;

    public static CameraFollow? GetInstance() => mInstance is { IsAlive: true } ? mInstance : null;

    public void SetSpeed(float value) => speed = value;

    /// <summary>Follows the role over the map object's plane; the grid and spacing arguments have no effect.</summary>
    public void SetFollowRole(SceneObject? roleObj, SceneObject? mapObj, int row, int column, float topSpacing, float bottomSpacing, float leftSpacing, float rightSpacing)
    {
        target = roleObj?.Transform;
        map = mapObj?.GetComponent<MeshRenderer>();
        if (target is not null) Transform.Position = target.Position + offset;
        UpdateMapInfo();
    }

    /// <summary>Works out the bounds from the map's size and the camera's view, around the world origin.</summary>
    public void UpdateMapInfo()
    {
        if (map is not { IsAlive: true } || GetComponent<Camera>() is not { } camera) return;
        var size = map.Bounds.Size;
        var half = camera.OrthographicSize;
        var b = size.Y - 2f * half;
        var a = size.X - 2f * half * Screen.Width / Screen.Height;
        (topBoundary, bottomBoundary) = b / 2f < 0 ? (0f, 0f) : (b / 2f, -b / 2f);
        (leftBoundary, rightBoundary) = a / 2f < 0 ? (0f, 0f) : (-a / 2f, a / 2f);
    }

    protected override void OnCreate() => mInstance = this;

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    protected override void OnLateFrame()
    {
        if (target is not { IsAlive: true }) return;
        var desired = target.Position + offset;
        desired.X = Math.Max(Math.Min(desired.X, rightBoundary), leftBoundary);
        desired.Y = Math.Max(Math.Min(desired.Y, topBoundary), bottomBoundary);
        Transform.Position = VectorMath.Slerp(Transform.Position, desired, speed * Time.Delta);
    }
}
