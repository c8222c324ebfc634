/*
 * Turns a list of overlay draws into one mesh and hands it out in pieces. Build walks the draws in
 * order, appends boxes and glyphs to one vertex builder, notes which stretch of indices uses which
 * texture, then copies everything into the mesh. Submit only reads those runs, so it can be
 * repeated between builds. MeasureHeight uses the same text generator and settings as Build, so
 * that measured and drawn text wrap alike.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The debug overlay's drawing as one mesh: boxes on the white texture and texts on the default font's glyphs, one
/// submesh for each run of draws on the same texture, so that what is drawn later lies on top.
/// </summary>
internal sealed class DebugGuiMesh
{
    readonly Mesh mesh = new() { Name = "Debug overlay" };
    readonly UiMeshBuilder vertices = new();
    /// <summary>
    /// Holds one text at a time, before Build copies its glyphs into the shared vertices.
    /// </summary>
    readonly UiMeshBuilder glyphs = new();
    readonly TextGenerator generator = new();
    readonly List<(Texture2D Texture, int First, int Count)> runs = new();
    Vector3[] positions = [];
    Color[] colors = [];
    Vector4[] uvs = [];

    public void Build(List<DebugGuiDraw> draws, int screenHeight)
    {
        // Both are emptied together, since the runs are offsets into this builder's indices.
        vertices.Clear();
        runs.Clear();
        foreach (var draw in draws)
        {
            // Drawn from the lower left of the screen; the overlay's rectangles are given from the top left.
            var bottom = screenHeight - draw.Position.Y - draw.Position.Height;
            // On a screen 600 high, a box at Y 10 with height 20 gets bottom 570 and so reaches up
            // to 590.
            var min = new Vector2(draw.Position.X, bottom);
            if (draw.Text is null)
            {
                var start = vertices.IndexCount;
                vertices.AddQuad(min, min + new Vector2(draw.Position.Width, draw.Position.Height), draw.Color, Vector2.Zero, Vector2.One);
                AddRun(UiMaterials.WhiteTexture, start);
                continue;
            }
            if (draw.Text.Length == 0) continue;
            generator.Populate(draw.Text, Settings(draw, new Vector2(draw.Position.Width, draw.Position.Height)), glyphs);
            var first = vertices.VertexCount;
            var startIndex = vertices.IndexCount;
            // The generator is given only the rectangle's size, so the glyphs still have to be
            // moved to its corner.
            var offset = new Vector3(min, 0);
            foreach (var vertex in glyphs.Vertices)
            {
                var moved = vertex;
                moved.Position += offset;
                vertices.AddVertex(moved);
            }
            var indices = glyphs.Indices;
            // Glyph indices count from the text's own first vertex: with 8 vertices already
            // present, index 2 becomes 10.
            for (var i = 0; i < indices.Length; i += 3) vertices.AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
            AddRun(Font.Default.Atlas.Texture, startIndex);
        }
        Upload();
    }

    public float MeasureHeight(string text, DebugGuiStyle style, float width) =>
        generator.GetPreferredHeight(text, Settings(new DebugGuiDraw(default, text, style.TextColor, style.FontSize, TextAnchor.UpperLeft), new Vector2(width, 0)));

    public void Submit(DrawList list)
    {
        for (var i = 0; i < runs.Count; i++)
            list.Submit(new DrawCommand(mesh, i, UiMaterials.Default, Matrix4x4.Identity)
            {
                MainTexture = runs[i].Texture,
                SortingLayer = int.MaxValue,
                SortingOrder = int.MaxValue,
            });
    }

    /// <summary>
    /// Text wraps at the width but may overflow the height, so MeasureHeight can pass a height of
    /// 0.
    /// </summary>
    static TextSettings Settings(in DebugGuiDraw draw, Vector2 extents) => new(Font.Default, draw.FontSize, FontStyle.Normal, draw.Color,
        RichText: false, LineSpacing: 1f, draw.Anchor, HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, BestFit: false, 0, 0,
        extents, Vector2.Zero, ScaleFactor: 1f);

    void AddRun(Texture2D texture, int startIndex)
    {
        var count = vertices.IndexCount - startIndex;
        if (count == 0) return;
        // Extending the last run works because Build adds a run straight after its indices,
        // leaving no gap. Two boxes of 6 indices each become one run (0, 12), and a text after
        // them starts at 12.
        if (runs.Count > 0 && runs[^1].Texture == texture) runs[^1] = (texture, runs[^1].First, runs[^1].Count + count);
        else runs.Add((texture, startIndex, count));
    }

    void Upload()
    {
        var built = vertices.Vertices;
        Fit(ref positions, built.Length);
        Fit(ref colors, built.Length);
        Fit(ref uvs, built.Length);
        for (var i = 0; i < built.Length; i++)
        {
            positions[i] = built[i].Position;
            colors[i] = built[i].Color;
            uvs[i] = built[i].Uv0;
        }
        mesh.SetPositions(positions);
        mesh.SetColors(colors);
        mesh.SetWideTexCoords(0, uvs);
        // With no runs one submesh remains, but Submit loops over the runs and so issues no
        // command.
        mesh.SubMeshCount = Math.Max(runs.Count, 1);
        var indices = vertices.Indices;
        for (var i = 0; i < runs.Count; i++) mesh.SetIndices(indices.Slice(runs[i].First, runs[i].Count), i);
    }

    // Exactly the vertex count, as the mesh takes whole arrays; kept while the count stays.
    static void Fit<T>(ref T[] array, int count)
    {
        if (array.Length != count) array = new T[count];
    }
}
