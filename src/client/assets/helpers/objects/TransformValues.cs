/*
 * Turns a type code into one property access on a transform, behind the flat four-number calls of
 * SetVector and GetVector. Write and Read are separate switches over the same codes and keep no
 * state, so a new kind needs an arm in both, with its numbers in the same order. Read's arms go
 * through Of to reach one four-number shape.
 */
using System.Numerics;
using Corvane.Engine;

/// <summary>
/// One transform value named by a <see cref="TransformOperateType"/>, written or read as up to four numbers: vectors
/// as x, y, z, rotations as a quaternion's four, a UI rectangle's size and pivot as x, y. The UI rectangle kinds need
/// a UI rectangle; any other kind writes nothing and reads zeros.
/// </summary>
static class TransformValues
{
    /// <summary>
    /// Numbers that a kind has no use for are ignored: w counts only for rotations, z not for size
    /// or pivot.
    /// </summary>
    public static void Write(Transform transform, TransformOperateType type, float x, float y, float z, float w)
    {
        // Null for a plain transform, which makes the guarded cases below fail and the call end
        // without a change.
        var rect = transform as RectTransform;
        switch (type)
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
                // Read after the anchored write, so x and y stay as that left them and only the
                // depth changes.
                rect.LocalPosition = rect.LocalPosition with { Z = z };
                break;
            case TransformOperateType.RTSizeDelta when rect is not null: rect.SizeDelta = new Vector2(x, y); break;
            case TransformOperateType.RTPivot when rect is not null: rect.Pivot = new Vector2(x, y); break;
        }
    }

    /// <summary>
    /// Zeros may be a real value or an unmatched kind; the caller can't tell which.
    /// </summary>
    public static Vector4 Read(Transform transform, TransformOperateType type)
    {
        var rect = transform as RectTransform;
        return type switch
        {
            TransformOperateType.Position => Of(transform.Position),
            TransformOperateType.Rotation => Of(transform.Rotation),
            TransformOperateType.EulerAngles => Of(transform.EulerAngles),
            TransformOperateType.LocalPosition => Of(transform.LocalPosition),
            TransformOperateType.LocalRotation => Of(transform.LocalRotation),
            TransformOperateType.LocalEulerAngles => Of(transform.LocalEulerAngles),
            TransformOperateType.LocalScale => Of(transform.LocalScale),
            TransformOperateType.RTPosition when rect is not null => Of(new Vector3(rect.AnchoredPosition, rect.LocalPosition.Z)),
            TransformOperateType.RTSizeDelta when rect is not null => Of(new Vector3(rect.SizeDelta, 0f)),
            TransformOperateType.RTPivot when rect is not null => Of(new Vector3(rect.Pivot, 0f)),
            _ => Vector4.Zero,
        };
    }

    /// <summary>
    /// Anchored (10, 20) at depth 5 comes out as (10, 20, 5, 0).
    /// </summary>
    static Vector4 Of(Vector3 value) => new(value, 0f);

    /// <summary>
    /// Components pass unconverted; no rotation reads as (0, 0, 0, 1).
    /// </summary>
    static Vector4 Of(Quaternion value) => new(value.X, value.Y, value.Z, value.W);
}
