using System.Numerics;
using Corvane.Engine;

// One transform value of a role's sub-object, written or read as up to four numbers.
public partial class FightGameObjectManager
{
    [ScriptVisible]
    public void SetFightRoleVector(int id, int pathType, TransformOperateType type, float x, float y, float z, float w)
    {
        if (GetFightRoleObj(id, (FightRolePathType)pathType) is not { } target) return;
        var transform = target.Transform;
        var vector = new Vector3(x, y, z);
        switch (type)
        {
            case TransformOperateType.Position: transform.Position = vector; break;
            case TransformOperateType.Rotation: transform.Rotation = new Quaternion(x, y, z, w); break;
            case TransformOperateType.EulerAngles: transform.EulerAngles = vector; break;
            case TransformOperateType.LocalPosition: transform.LocalPosition = vector; break;
            case TransformOperateType.LocalRotation: transform.LocalRotation = new Quaternion(x, y, z, w); break;
            case TransformOperateType.LocalEulerAngles: transform.LocalEulerAngles = vector; break;
            case TransformOperateType.LocalScale: transform.LocalScale = vector; break;
            case TransformOperateType.RTPosition when transform is RectTransform rect:
                rect.AnchoredPosition = new Vector2(x, y);
                rect.LocalPosition = rect.LocalPosition with { Z = z };
                break;
            case TransformOperateType.RTSizeDelta when transform is RectTransform rect: rect.SizeDelta = new Vector2(x, y); break;
            case TransformOperateType.RTPivot when transform is RectTransform rect: rect.Pivot = new Vector2(x, y); break;
        }
    }

    /// <summary>Vector kinds fill x, y, z; rotations all four; the rectangle's size and pivot x and y; anything else four zeros.</summary>
    [ScriptVisible]
    public void GetFightRoleVector(int id, int pathType, TransformOperateType type, out float x, out float y, out float z, out float w)
    {
        (x, y, z, w) = (0f, 0f, 0f, 0f);
        if (GetFightRoleObj(id, (FightRolePathType)pathType) is not { } target) return;
        var transform = target.Transform;
        switch (type)
        {
            case TransformOperateType.Position: (x, y, z) = Split(transform.Position); break;
            case TransformOperateType.Rotation: (x, y, z, w) = Split(transform.Rotation); break;
            case TransformOperateType.EulerAngles: (x, y, z) = Split(transform.EulerAngles); break;
            case TransformOperateType.LocalPosition: (x, y, z) = Split(transform.LocalPosition); break;
            case TransformOperateType.LocalRotation: (x, y, z, w) = Split(transform.LocalRotation); break;
            case TransformOperateType.LocalEulerAngles: (x, y, z) = Split(transform.LocalEulerAngles); break;
            case TransformOperateType.LocalScale: (x, y, z) = Split(transform.LocalScale); break;
            case TransformOperateType.RTPosition when transform is RectTransform rect: (x, y, z) = (rect.AnchoredPosition.X, rect.AnchoredPosition.Y, rect.LocalPosition.Z); break;
            case TransformOperateType.RTSizeDelta when transform is RectTransform rect: (x, y) = (rect.SizeDelta.X, rect.SizeDelta.Y); break;
            case TransformOperateType.RTPivot when transform is RectTransform rect: (x, y) = (rect.Pivot.X, rect.Pivot.Y); break;
        }
    }

    static (float, float, float) Split(Vector3 v) => (v.X, v.Y, v.Z);

    static (float, float, float, float) Split(Quaternion q) => (q.X, q.Y, q.Z, q.W);
}
