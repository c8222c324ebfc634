using Corvane.Engine;

/// <summary>
/// An outline of eight shadow copies, four diagonal and four straight, built in one reused list. For the fancy text
/// shader the copies' second texture coordinates are cleared, so that only the glyphs themselves get its effect.
/// </summary>
public class BetterOutline : Shadow
{
    const string FancyTextShader = "Text Effects/Fancy Text";
    const float Diagonal = 0.707f;
    readonly List<UiVertex> verts = new();

    public override void ModifyMesh(UiMeshBuilder mesh)
    {
        if (!IsActiveAndEnabled) return;
        VertexStreams.Read(mesh, verts);
        var count = verts.Count;
        var d = EffectDistance;
        Span<(float X, float Y)> offsets =
        [
            (-Diagonal * d.X, -Diagonal * d.Y), (-Diagonal * d.X, Diagonal * d.Y), (Diagonal * d.X, -Diagonal * d.Y), (Diagonal * d.X, Diagonal * d.Y),
            (-d.X, 0f), (d.X, 0f), (0f, -d.Y), (0f, d.Y),
        ];
        var start = 0;
        foreach (var (x, y) in offsets)
        {
            VertexStreams.ApplyShadow(verts, EffectColor, start, start + count, x, y, UseGraphicAlpha);
            start += count;
        }
        if (GetComponent<Text>() is { } text && text.Material.ShaderName == FancyTextShader)
        {
            for (var i = 0; i < verts.Count - count; i++)
            {
                var vertex = verts[i];
                vertex.Uv1 = default;
                verts[i] = vertex;
            }
        }
        VertexStreams.Write(mesh, verts);
    }
}
