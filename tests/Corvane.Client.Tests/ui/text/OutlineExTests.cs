/*
 * Checks the text outline effect at two levels: the mesh it writes, and the material and canvas
 * channels it needs. The mesh tests call ModifyMesh directly on a hand-filled UiMeshBuilder, so
 * they run no frame. The other tests run client.Frames() first, because the effect finds its
 * canvas and swaps the material during a frame.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Client.Tests;

public class OutlineExTests
{
    /// <summary>
    /// Moving a corner outwards has to move its atlas coordinates in proportion. In u, 0.2 over 10
    /// units is 0.02 a unit, so a width of 2 gives 0.1 - 0.04 = 0.06. In v, 0.4 over 20 units is
    /// the same 0.04, subtracted when v runs up (0.2 to 0.16) and added when it runs down (0.6 to
    /// 0.64).
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.6f, 0.16f)]
    [InlineData(0.6f, 0.2f, 0.64f)]
    public void Each_corner_moves_out_by_the_width_and_carries_the_glyph_rectangle_and_the_outline(float vBottom, float vTop, float vWidened)
    {
        using var client = new TestClient();
        var outline = UiObjects.Text(UiObjects.Canvas().Transform).SceneObject.AddComponent<OutlineEx>();
        var color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        outline.SetOutline(color, 2);
        // A glyph 10 by 20 units over atlas u 0.1 to 0.3; some atlases run v downwards.
        var mesh = new UiMeshBuilder();
        mesh.AddQuad(Vector2.Zero, new Vector2(10, 20), Color.White, new Vector2(0.1f, vBottom), new Vector2(0.3f, vTop));
        outline.ModifyMesh(mesh);

        // The glyph comes twice, as outline and then as glyph.
        Assert.Equal(12, mesh.VertexCount);
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f, 1f, 1f, 1f, 1f], mesh.Vertices.ToArray().Select(v => v.Uv0.Z));
        // The glyph layer is widened as well, so both layers cover the same area.
        Assert.Equal(mesh.Vertices[0].Position, mesh.Vertices[6].Position);
        var lowerLeft = mesh.Vertices[0];
        Assert.Equal(new Vector3(-2, -2, 0), lowerLeft.Position);
        Assert.Equal(0.06f, lowerLeft.Uv0.X, 5);
        Assert.Equal(vWidened, lowerLeft.Uv0.Y, 5);
        Assert.Equal(new Vector3(12, 22, 0), mesh.Vertices[2].Position);
        // Both layers carry the unwidened atlas rectangle, its minimum in Uv1 and maximum in Uv2
        // even when v runs downwards. The colour is split, red and green in Uv3 and blue and alpha
        // in Tangent, and the width travels in Normal.Z.
        foreach (var v in mesh.Vertices)
        {
            Assert.Equal(new Vector2(0.1f, Math.Min(vBottom, vTop)), new Vector2(v.Uv1.X, v.Uv1.Y));
            Assert.Equal(new Vector2(0.3f, Math.Max(vBottom, vTop)), new Vector2(v.Uv2.X, v.Uv2.Y));
            Assert.Equal(new Vector4(0.1f, 0.2f, 0, 0), v.Uv3);
            Assert.Equal(new Vector4(0, 0, 0.3f, 0.4f), v.Tangent);
            Assert.Equal(new Vector3(0, 0, 2), v.Normal);
        }
    }

    [Fact]
    public void Each_copy_of_the_text_draws_its_outlines_before_its_glyphs()
    {
        using var client = new TestClient();
        var text = UiObjects.Text(UiObjects.Canvas().Transform);
        text.SceneObject.AddComponent<Shadow>();
        var outline = text.SceneObject.AddComponent<OutlineEx>();
        outline.SetOutline(Color.Black, 1);
        // Two glyphs, and the shadow's copy of them before the text's own.
        var mesh = new UiMeshBuilder();
        mesh.AddQuad(Vector2.Zero, Vector2.One, Color.White, Vector2.Zero, Vector2.One);
        mesh.AddQuad(new Vector2(2, 0), new Vector2(3, 1), Color.White, Vector2.Zero, Vector2.One);
        mesh.Replicate(1);
        outline.ModifyMesh(mesh);
        // Two glyphs in two copies are 24 vertices, which the outline doubles to 48, so there are
        // four blocks of 12. Single throws if a block mixes layers.
        var layers = mesh.Vertices.ToArray().Chunk(12).Select(block => block.Select(v => v.Uv0.Z).Distinct().Single());
        Assert.Equal([0f, 1f, 0f, 1f], layers);
    }

    [Fact]
    public void The_outline_material_comes_with_the_first_frame_asks_the_canvas_for_its_channels_and_goes_when_disabled()
    {
        using var client = new TestClient();
        var canvas = UiObjects.Canvas();
        var text = UiObjects.Text(canvas.Transform);
        var outline = text.SceneObject.AddComponent<OutlineEx>();
        outline.SetOutline(Color.Black, 1);
        Assert.Same(UiMaterials.Default, text.Material);
        client.Frames();
        Assert.Same(OutlineEx.GetMaterial(), text.Material);
        Assert.Equal("Custom/UI/OutlineEx", OutlineEx.GetShader()!.Name);
        // HasFlag with a combined value needs both channels to be set.
        Assert.True(canvas.AdditionalShaderChannels.HasFlag(AdditionalCanvasShaderChannels.TexCoord3 | AdditionalCanvasShaderChannels.Tangent));
        outline.Enabled = false;
        Assert.Same(UiMaterials.Default, text.Material);
    }

    [Fact]
    public void Without_a_canvas_it_logs_and_leaves_the_channels_alone()
    {
        using var client = new TestClient();
        var loose = new SceneObject("loose", typeof(RectTransform)).AddComponent<Text>();
        loose.SceneObject.AddComponent<OutlineEx>().SetOutline(Color.Black, 1);
        client.Frames();
        // This compares whole log entries, so the message has to end with the object's name.
        Assert.Contains("Canvas == null, loose", client.Errors);
    }
}
