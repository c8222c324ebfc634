using Corvane.Engine;

public static partial class GameObjectTool
{
    /// <summary>Writes the value that <paramref name="type"/> names; UI rectangle codes need a UI rectangle, unknown codes do nothing.</summary>
    [ScriptVisible]
    public static void SetVector(SceneObject? obj, int type, float x, float y, float z, float w)
    {
        if (obj is not null) TransformValues.Write(obj.Transform, (TransformOperateType)type, x, y, z, w);
    }

    /// <summary>Reads what <see cref="SetVector"/> writes: quaternions fill all four, vectors three, sizes and pivots two.</summary>
    [ScriptVisible]
    public static void GetVector(SceneObject? obj, int type, out float x, out float y, out float z, out float w)
    {
        var read = obj is null ? default : TransformValues.Read(obj.Transform, (TransformOperateType)type);
        (x, y, z, w) = (read.X, read.Y, read.Z, read.W);
    }
}
