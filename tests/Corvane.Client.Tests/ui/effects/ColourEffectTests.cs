/*
 * Checks effects that change a graphic's mesh or colour: two outlines, a vertex colour blend and a
 * pulsing image colour. The mesh tests add an effect to a graphic, rebuild it and read the
 * vertices back, relying on copies being written before the original so that the original lies
 * last. The pulse is instead advanced frame by frame and read from the image's colour.
 */
using System.Numerics;
using UiEffect;

namespace Corvane.Client.Tests.Ui.Effects;

public class ColourEffectTests
{
    /// <summary>
    /// The colour the outline's copies have when none is set on it.
    /// </summary>
    static readonly Color Shadow = new(0, 0, 0, 0.5f);

    static Image Quad(UiScreen screen, Color color)
    {
        var image = screen.Spawn("Button").GetComponent<Image>()!;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Marks the mesh dirty first, so the rebuild runs the effects again with their present
    /// settings. Colours are listed per index, not per vertex, so a quad counts as six however its
    /// vertices are shared.
    /// </summary>
    static Color[] Colours(Graphic graphic)
    {
        graphic.SetVerticesDirty();
        graphic.Rebuild();
        var vertices = graphic.Mesh.Vertices.ToArray();
        return graphic.Mesh.Indices.ToArray().Select(index => vertices[index].Color).ToArray();
    }

    [Fact]
    public void The_circle_outline_draws_its_rings_of_copies_under_the_glyphs_and_reserves_room_for_them_at_once()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        var image = Quad(screen, Color.Red); // six vertices as a triangle stream
        var outline = image.SceneObject.AddComponent<CircleOutline>();

        var colours = Colours(image);
        Assert.Equal(66, colours.Length); // 4 + 6 copies, then the quad itself
        Assert.All(colours[..60], colour => Assert.Equal(Shadow, colour));
        Assert.All(colours[60..], colour => Assert.Equal(Color.Red, colour));
        var positions = image.Mesh.Vertices.ToArray();
        // The first copy lies half a unit out at 45 degrees, about (0.354, -0.354) from the
        // matching vertex of the quad at 60.
        Assert.Equal(positions[60].Position + new Vector3(0.5f * MathF.Cos(MathF.PI / 4), -0.5f * MathF.Sin(MathF.PI / 4), 0), positions[0].Position);

        // Starting from a list with room for just six, a capacity of exactly 66 shows that the
        // space was reserved in one go instead of by repeated doubling.
        var list = new List<UiVertex>(new UiVertex[6]);
        outline.ModifyVertices(list);
        Assert.Equal(66, list.Capacity);
        // Values too low are raised to the minimum, one ring and two samples, which leaves two
        // copies and the quad: 18 indices.
        outline.circleCount = 0;
        outline.firstSample = 1;
        Assert.Equal((1, 2), (outline.circleCount, outline.firstSample));
        Assert.Equal(6 * 3, Colours(image).Length);
    }

    [Fact]
    public void The_better_outline_draws_eight_copies_and_clears_their_second_coordinates_for_the_fancy_text_shader()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        var text = screen.Spawn("Button").Transform.Find("Label")!.SceneObject.AddComponent<Text>();
        text.Value = "A";
        // Added ahead of the outline, so the copies are made from vertices that already carry the
        // mark.
        text.SceneObject.AddComponent<MarkSecondUv>();
        text.SceneObject.AddComponent<BetterOutline>();
        text.Rebuild();
        // Eight copies and the original make nine equal parts.
        var glyph = text.Mesh.VertexCount / 9;
        Assert.True(glyph > 0);
        Assert.All(text.Mesh.Vertices.ToArray(), vertex => Assert.Equal(new Vector4(1, 1, 0, 0), vertex.Uv1));

        // Only with this shader are the copies' second coordinates cleared; the last part, the
        // original glyph, keeps its own.
        text.Material = new Material("Text Effects/Fancy Text");
        text.SetVerticesDirty();
        text.Rebuild();
        var vertices = text.Mesh.Vertices.ToArray();
        Assert.All(vertices[..^glyph], vertex => Assert.Equal(Vector4.Zero, vertex.Uv1));
        Assert.All(vertices[^glyph..], vertex => Assert.Equal(new Vector4(1, 1, 0, 0), vertex.Uv1));
    }

    /// <summary>
    /// The rows start from (0.4, 0.6, 0.8) and fit a blend colour of 0.5 in each channel. Additive
    /// gives 0.9, 1.1 and 1.3, held at 1; Subtractive gives -0.1, held at 0, then 0.1 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(BlendColor.BLEND_MODE.Multiply, 0.2f, 0.3f, 0.4f)]
    [InlineData(BlendColor.BLEND_MODE.Additive, 0.9f, 1f, 1f)]
    [InlineData(BlendColor.BLEND_MODE.Subtractive, 0f, 0.1f, 0.3f)]
    [InlineData(BlendColor.BLEND_MODE.Override, 0.5f, 0.5f, 0.5f)]
    public void Blending_a_colour_changes_red_green_and_blue_in_bytes_and_keeps_the_vertex_alpha(BlendColor.BLEND_MODE mode, float r, float g, float b)
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        var image = Quad(screen, new Color(0.4f, 0.6f, 0.8f, 0.25f));
        var blend = image.SceneObject.AddComponent<BlendColor>();
        blend.blendMode = mode;
        blend.Refresh();

        Assert.All(Colours(image), colour =>
        {
            Assert.Equal(r, colour.R, 1f / 255);
            Assert.Equal(g, colour.G, 1f / 255);
            Assert.Equal(b, colour.B, 1f / 255);
            Assert.Equal(0.25f, colour.A);
            // A channel times 255 must be a whole number, which shows that the blend was rounded
            // to bytes.
            Assert.Equal(colour.R * 255f, MathF.Round(colour.R * 255f), 3);
        });
    }

    [Fact]
    public void A_pulse_steps_once_a_frame_and_turns_back_when_a_channel_drops_below_the_dark_colour()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        var image = Quad(screen, Color.White);
        var pulse = image.SceneObject.AddComponent<WBImageColor>();
        // Red falls by 0.02 a frame from 1: 0.3 is still above the dark limit, so the turn comes
        // at 0.28 after 36 steps, and 40 frames leave room to see it rise again. The alpha step of
        // 0 keeps alpha at 1.
        pulse.StartGradient(0.02f, 0.02f, 0.02f, 0f);

        var reds = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            screen.Frame();
            reds.Add(image.Color.R);
        }
        pulse.StopGradient();
        // Frames after the stop must leave the colour at the last one recorded.
        screen.Frames(5);

        var lowest = reds.IndexOf(reds.Min());
        Assert.Equal(0.28f, reds[lowest], 3); // the first value below 0.294
        Assert.Equal(0.3f, reds[lowest + 1], 3);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(reds[^1], image.Color.R);
        pulse.SetDark();
        Assert.Equal(pulse.dark, image.Color);
        pulse.SetRaycastTarget(false);
        Assert.False(image.RaycastTarget);
    }
}
