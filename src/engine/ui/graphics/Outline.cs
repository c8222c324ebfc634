using System.Numerics;

namespace Corvane.Engine;

/// <summary>Draws four shadows, one toward each diagonal, so the graphic gets an outline of the effect distance.</summary>
[ScriptVisible]
public class Outline : Shadow
{
    public override void ModifyMesh(UiMeshBuilder mesh)
    {
        if (mesh.VertexCount == 0) return;
        var d = EffectDistance;
        var block = mesh.Replicate(4);
        Tint(mesh, 0, block, new Vector2(d.X, d.Y));
        Tint(mesh, block, block, new Vector2(d.X, -d.Y));
        Tint(mesh, block * 2, block, new Vector2(-d.X, d.Y));
        Tint(mesh, block * 3, block, new Vector2(-d.X, -d.Y));
    }
}
