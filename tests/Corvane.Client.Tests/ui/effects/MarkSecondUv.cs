using System.Numerics;

namespace Corvane.Client.Tests.Ui.Effects;

/// <summary>A mesh effect that writes a second texture coordinate into every vertex, as a fancy text shader's data would be.</summary>
public sealed class MarkSecondUv : MeshEffect
{
    public override void ModifyMesh(UiMeshBuilder mesh)
    {
        foreach (ref var vertex in mesh.Vertices) vertex.Uv1 = new Vector4(1, 1, 0, 0);
    }
}
