using System.Numerics;
using Corvane.Engine;

public static partial class GameObjectTool
{
    /// <summary>Writes the value that <paramref name="type"/> names; UI rectangle codes need a UI rectangle, unknown codes do nothing.</summary>
    [ScriptVisible]
    public static void SetVector(SceneObject? obj, int type, float x, float y, float z, float w)
    {
        if (obj is null) return;
        var transform = obj.Transform;
        var rect = transform as RectTransform;
        switch ((TransformOperateType)type)
        {
            case TransformOperateType.Position: transform.Position = new Vector3(x, y, z); break;
            case TransformOperateType.Rotation: transform.Rotation = new Quaternion(x, y, z, w); break;
            case TransformOperateType.EulerAngles: transform.EulerAngles = new Vector3(x, y, z); break;
            case TransformOperateType.LocalPosition: transform.LocalPosition = new Vector3(x, y, z); break;
            case TransformOperateType.LocalRotation: transform.LocalRotation = new Quaternion(x, y, z, w); break;
            case TransformOperateType.LocalEulerAngles: transform.LocalEulerAngles = new Vector3(x, y, z); break;
            case TransformOperateType.LocalScale: transform.LocalScale = new Vector3(x, y, z); break;
            case TransformOperateType.RTPosition when rect is not null:
                rect.AnchoredPosition = new Vector2(x, y);
                rect.LocalPosition = rect.LocalPosition with { Z = z };
                break;
            case TransformOperateType.RTSizeDelta when rect is not null: rect.SizeDelta = new Vector2(x, y); break;
            case TransformOperateType.RTPivot when rect is not null: rect.Pivot = new Vector2(x, y); break;
        }
    }

    /// <summary>Reads what <see cref="SetVector"/> writes: quaternions fill all four, vectors three, sizes and pivots two.</summary>
    [ScriptVisible]
    public static void GetVector(SceneObject? obj, int type, out float x, out float y, out float z, out float w)
    {
        (x, y, z, w) = (0, 0, 0, 0);
        if (obj is null) return;
        var transform = obj.Transform;
        var rect = transform as RectTransform;
        Vector4 read;
        switch ((TransformOperateType)type)
        {
            case TransformOperateType.Position: read = Of(transform.Position); break;
            case TransformOperateType.Rotation: read = Of(transform.Rotation); break;
            case TransformOperateType.EulerAngles: read = Of(transform.EulerAngles); break;
            case TransformOperateType.LocalPosition: read = Of(transform.LocalPosition); break;
            case TransformOperateType.LocalRotation: read = Of(transform.LocalRotation); break;
            case TransformOperateType.LocalEulerAngles: read = Of(transform.LocalEulerAngles); break;
            case TransformOperateType.LocalScale: read = Of(transform.LocalScale); break;
            case TransformOperateType.RTPosition when rect is not null: read = Of(new Vector3(rect.AnchoredPosition, rect.LocalPosition.Z)); break;
            case TransformOperateType.RTSizeDelta when rect is not null: read = Of(new Vector3(rect.SizeDelta, 0)); break;
            case TransformOperateType.RTPivot when rect is not null: read = Of(new Vector3(rect.Pivot, 0)); break;
            default: return;
        }
        (x, y, z, w) = (read.X, read.Y, read.Z, read.W);
    }

    static Vector4 Of(Vector3 value) => new(value, 0);

    static Vector4 Of(Quaternion value) => new(value.X, value.Y, value.Z, value.W);
}
