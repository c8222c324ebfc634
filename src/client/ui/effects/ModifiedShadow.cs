using Corvane.Engine;

/// <summary>
/// A shadow-type effect whose subclasses rewrite the graphic's triangle stream in <see cref="ModifyVertices"/>; by
/// itself it leaves the graphic as it is.
/// </summary>
[ScriptVisible]
public class ModifiedShadow : Shadow
{
    [ScriptVisible]
    public override void ModifyMesh(UiMeshBuilder mesh)
    {
        if (IsActiveAndEnabled) VertexStreams.Rewrite(mesh, ModifyVertices);
    }

    [ScriptVisible]
    public virtual void ModifyVertices(List<UiVertex> verts) { }
}
