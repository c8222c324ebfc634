using System.Numerics;
using Corvane.Engine;

// Battle roles face left or right by the sign of their local depth scale; their rotation is never touched.
public static partial class GameObjectTool
{
    /// <summary>Nearer than this along z, a target is straight ahead and the facing stays.</summary>
    const float FacingDeadZone = 0.1f;

    /// <summary>The camp whose roles face the negative depth.</summary>
    const int FacingBackCamp = 2;

    /// <summary>Faces toward the depth <paramref name="z"/> of a point; <paramref name="x"/> and <paramref name="y"/> are not read.</summary>
    [ScriptVisible]
    public static void ChangeOrientation(Transform trans, float x, float y, float z)
    {
        var own = trans.Position.Z;
        if (MathF.Abs(z - own) < FacingDeadZone) return;
        SetDepthSign(trans, z > own);
    }

    /// <summary>Faces the negative depth for camp 2 and the positive depth for every other camp.</summary>
    [ScriptVisible]
    public static void ChangeOrientation(Transform trans, int camp) => SetDepthSign(trans, camp != FacingBackCamp);

    [ScriptVisible]
    public static void LookAt(SceneObject obj, SceneObject target) => FaceTo(obj, target);

    /// <summary>Faces the object toward the target's depth.</summary>
    [ScriptVisible]
    public static void FaceTo(SceneObject obj, SceneObject target)
    {
        var at = target.Transform.Position;
        ChangeOrientation(obj.Transform, at.X, at.Y, at.Z);
    }

    /// <summary>Faces the negative depth for a negative <paramref name="scaleZ"/>, else the positive.</summary>
    [ScriptVisible]
    public static void SetRoleScale(Transform trans, float scaleZ) => SetDepthSign(trans, scaleZ >= 0);

    static void SetDepthSign(Transform trans, bool positive)
    {
        var scale = trans.LocalScale;
        var size = MathF.Abs(scale.Z);
        trans.LocalScale = scale with { Z = positive ? size : -size };
    }
}
