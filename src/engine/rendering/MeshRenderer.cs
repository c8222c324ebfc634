using System.Numerics;

namespace Corvane.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, each submesh with the material of the same index.</summary>
[ScriptVisible]
public sealed class MeshRenderer : Renderer
{
    public override Bounds Bounds =>
        GetComponent<MeshFilter>()?.SharedMesh is { } mesh
            ? mesh.Bounds.Transformed(Transform.LocalToWorld)
            : new Bounds(Transform.Position, Vector3.Zero);

    public override void Submit(DrawList list)
    {
        if (GetComponent<MeshFilter>()?.SharedMesh is not { } mesh || !mesh.IsAlive || mesh.VertexCount == 0) return;
        var count = Math.Min(mesh.SubMeshCount, MaterialCount);
        for (var i = 0; i < count; i++)
            if (MaterialAt(i) is { } material && material.IsAlive) list.Submit(Command(mesh, i, material));
    }
}
