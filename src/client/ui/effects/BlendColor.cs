using Corvane.Engine;

namespace UiEffect;

/// <summary>Blends one colour into the red, green and blue of every vertex of its graphic; each vertex keeps its alpha.</summary>
public class BlendColor : MeshEffect
{
    public enum BLEND_MODE
    {
        Multiply = 0,
        Additive = 1,
        Subtractive = 2,
        Override = 3,
    }

    public BLEND_MODE blendMode = BLEND_MODE.Multiply;
    public Color color = new(0.5f, 0.5f, 0.5f, 1f);

    public override void ModifyMesh(UiMeshBuilder mesh)
    {
        if (IsActiveAndEnabled) VertexStreams.Rewrite(mesh, ModifyVertices);
    }

    public void ModifyVertices(List<UiVertex> list)
    {
        if (!IsActiveAndEnabled || list.Count == 0) return;
        for (var i = 0; i < list.Count; i++)
        {
            var vertex = list[i];
            var c = vertex.Color;
            var blended = blendMode switch
            {
                BLEND_MODE.Multiply => c * color,
                BLEND_MODE.Additive => c + color,
                BLEND_MODE.Subtractive => c - color,
                BLEND_MODE.Override => color,
                _ => c,
            };
            vertex.Color = new Color(Channel(blended.R), Channel(blended.G), Channel(blended.B), c.A);
            list[i] = vertex;
        }
    }

    /// <summary>Marks the graphic's mesh for rebuild, after a change of mode or colour.</summary>
    public void Refresh() => Changed();

    // Vertex colours are stored as bytes, so the blend is too.
    static float Channel(float value) => MathF.Round(Math.Clamp(value, 0f, 1f) * 255f) / 255f;
}
