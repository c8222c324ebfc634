using Corvane.Engine;

namespace UiEffect;

/// <summary>
/// Tints a graphic's vertices with a colour gradient: bottom to top, left to right, or both multiplied. The gradient
/// spans the vertices' bounds taken together with the object's pivot, so a text that lies wholly above its pivot
/// starts its gradient at the pivot rather than at its lowest glyph. Each vertex keeps its own alpha.
/// </summary>
public class GradientColor : MeshEffect
{
    // One list for every gradient: meshes are rebuilt one at a time on the main thread.
    static readonly List<UiVertex> stream = new();

    public DIRECTION direction = DIRECTION.Both;
    public Color colorTop = Color.White;
    public Color colorBottom = Color.Black;
    public Color colorLeft = Color.Red;
    public Color colorRight = Color.Blue;

    public override void ModifyMesh(UiMeshBuilder mesh)
    {
        if (!IsActiveAndEnabled) return;
        mesh.GetTriangleStream(stream);
        ModifyVertices(stream);
        mesh.Clear();
        mesh.AddTriangleStream(stream);
    }

    public void ModifyVertices(List<UiVertex> vertices)
    {
        if (!IsActiveAndEnabled || vertices.Count == 0) return;
        float minX = 0, maxX = 0, minY = 0, maxY = 0;
        foreach (var v in vertices)
        {
            minX = MathF.Min(minX, v.Position.X);
            maxX = MathF.Max(maxX, v.Position.X);
            minY = MathF.Min(minY, v.Position.Y);
            maxY = MathF.Max(maxY, v.Position.Y);
        }
        var width = maxX - minX;
        var height = maxY - minY;
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var vertical = Color.Lerp(colorBottom, colorTop, Fraction(v.Position.Y - minY, height));
            var horizontal = Color.Lerp(colorLeft, colorRight, Fraction(v.Position.X - minX, width));
            var tint = direction switch
            {
                DIRECTION.Vertical => vertical,
                DIRECTION.Horizontal => horizontal,
                DIRECTION.Both => vertical * horizontal,
                _ => Color.White,
            };
            var tinted = v.Color * tint;
            v.Color = new Color(Byte(tinted.R), Byte(tinted.G), Byte(tinted.B), v.Color.A);
            vertices[i] = v;
        }
    }

    /// <summary>Builds the graphic's mesh again, for a change made to the colours directly.</summary>
    public void Refresh() => Graphic?.SetVerticesDirty();

    static float Fraction(float along, float span) => span > 0f ? Math.Clamp(along / span, 0f, 1f) : 0f;

    // Vertex colours are stored as bytes on the device, so the tint is rounded as they will be.
    static float Byte(float channel) => MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f) / 255f;
}
