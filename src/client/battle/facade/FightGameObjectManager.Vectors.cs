using Corvane.Engine;

// One transform value of a role's sub-object, written or read as up to four numbers.
public partial class FightGameObjectManager
{
    [ScriptVisible]
    public void SetFightRoleVector(int id, int pathType, TransformOperateType type, float x, float y, float z, float w)
    {
        if (GetFightRoleObj(id, (FightRolePathType)pathType) is { } target) TransformValues.Write(target.Transform, type, x, y, z, w);
    }

    /// <summary>Vector kinds fill x, y, z; rotations all four; the rectangle's size and pivot x and y; anything else four zeros.</summary>
    [ScriptVisible]
    public void GetFightRoleVector(int id, int pathType, TransformOperateType type, out float x, out float y, out float z, out float w)
    {
        var read = GetFightRoleObj(id, (FightRolePathType)pathType) is { } target ? TransformValues.Read(target.Transform, type) : default;
        (x, y, z, w) = (read.X, read.Y, read.Z, read.W);
    }
}
