using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// How a mesh hangs on bones: one <see cref="BoneWeight"/> per vertex, and per bone its bind pose (the inverse of the
/// bone's placement relative to the mesh when the two were bound). Shared, like the mesh, by every copy of a model.
/// </summary>
[ScriptVisible]
public sealed class MeshSkin : EngineObject
{
    public MeshSkin(BoneWeight[] weights, Matrix4x4[] bindPoses)
    {
        Weights = weights;
        BindPoses = bindPoses;
        Name = "Skin";
    }

    public BoneWeight[] Weights { get; }

    public Matrix4x4[] BindPoses { get; }

    [ScriptVisible]
    public int BoneCount => BindPoses.Length;
}
