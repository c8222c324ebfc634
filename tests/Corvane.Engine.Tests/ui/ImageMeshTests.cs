/*
 * Checks the vertices that images produce for sliced, tiled, filled and aspect-preserving drawing,
 * and the alpha that canvas groups give them. Make builds a bordered sprite image and runs one
 * canvas update so its mesh is ready; a test that changes the image later has to run another
 * update before reading the mesh. Area then compares the drawn surface with the expected one,
 * while single vertices pin down positions and texture coordinates.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class ImageMeshTests
{
    // A 32 x 32 sprite with an 8-pixel border, at 100 pixels per unit on a canvas of the same reference: 1 unit a pixel.
    static Image Make(UiTestSupport ui, ImageType type, Vector2 size)
    {
        var texture = UiTestSupport.SolidTexture(32, 32);
        var image = ui.Add<Image>("Image", Vector2.Zero, size);
        image.Sprite = new Sprite(texture, new Rect(0, 0, 32, 32), new Vector2(0.5f), 100, new Vector4(8, 8, 8, 8));
        image.Type = type;
        CanvasUpdates.Run();
        return image;
    }

    /// <summary>
    /// Adds up half the absolute cross product of each triangle's edges, so winding does not
    /// matter. Overlapping triangles count twice, so a gap lowers the total and an overlap raises
    /// it.
    /// </summary>
    static float Area(UiMeshBuilder mesh)
    {
        var area = 0f;
        var v = mesh.Vertices;
        var i = mesh.Indices;
        for (var t = 0; t < i.Length; t += 3)
        {
            var a = v[i[t]].Position;
            var b = v[i[t + 1]].Position;
            var c = v[i[t + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    /// <summary>
    /// Nine quads are four corners, four edges and the middle. At 8 x 8 the two borders want 16, so
    /// each shrinks to 4 and the corners alone cover the image.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 8, 9)]
    [InlineData(40, 40, 8, 9)]
    // Smaller than both borders: they shrink together, and the middle has no size left to draw.
    [InlineData(8, 8, 4, 4)]
    public void A_sliced_image_keeps_its_border_at_its_size(float width, float height, float corner, int quads)
    {
        using var ui = new UiTestSupport();
        var image = Make(ui, ImageType.Sliced, new Vector2(width, height));
        var mesh = image.Mesh;
        Assert.Equal(quads * 4, mesh.VertexCount);
        // The first quad is the lower-left corner.
        var v = mesh.Vertices;
        Assert.Equal(new Vector3(-width / 2, -height / 2, 0), v[0].Position);
        Assert.Equal(new Vector3(-width / 2 + corner, -height / 2 + corner, 0), v[2].Position);
        // The border is 8 of 32 texels, so the coordinate stays 0.25 even where the corner is
        // drawn at half size.
        Assert.Equal(new Vector2(0.25f, 0.25f), new Vector2(v[2].Uv0.X, v[2].Uv0.Y));
        Assert.Equal(width * height, Area(mesh), 2);
    }

    [Fact]
    public void A_tiled_image_repeats_its_middle_and_cuts_the_last_tile()
    {
        using var ui = new UiTestSupport();
        // Two 8-pixel borders on each axis, around a middle of 40 x 16.
        var image = Make(ui, ImageType.Tiled, new Vector2(16 + 40, 16 + 16));
        // Eight border quads, then a middle of 40 x 16 in tiles of 16 x 16: two whole and a half.
        Assert.Equal((8 + 3) * 4, image.Mesh.VertexCount);
        // The last four vertices are the cut tile: 40 - 2 * 16 leaves it 8 wide.
        var last = image.Mesh.Vertices[^4..];
        Assert.Equal(8, last[2].Position.X - last[0].Position.X, 3);
        // The sprite's middle runs from 0.25 to 0.75, so half a tile must end at 0.5. The texture
        // is cut, not squeezed.
        Assert.Equal(0.25f + 0.5f * 0.5f, last[2].Uv0.X, 3);
        Assert.Equal(56 * 32, Area(image.Mesh), 1);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f)]
    [InlineData(FillMethod.Radial180, 2, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f)]
    [InlineData(FillMethod.Radial360, 3, 0.75f)]
    [InlineData(FillMethod.Radial360, 2, 0.125f)]
    [InlineData(FillMethod.Radial360, 1, 1f)]
    [InlineData(FillMethod.Radial360, 0, 0f)]
    // Radial fills sweep an angle, so the area of a square is its share only at multiples of 45 degrees.
    public void A_filled_square_covers_its_share(FillMethod method, int origin, float amount)
    {
        using var ui = new UiTestSupport();
        var image = Make(ui, ImageType.Filled, new Vector2(100, 100));
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        // Make has already built a mesh with the fill settings the image started with, so a second
        // update is needed to apply these.
        CanvasUpdates.Run();
        Assert.Equal(100 * 100 * amount, Area(image.Mesh), 0);
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        using var ui = new UiTestSupport();
        var texture = UiTestSupport.SolidTexture(64, 32);
        var image = ui.Add<Image>("Image", Vector2.Zero, new(10, 10));
        image.Sprite = new Sprite(texture, new Rect(0, 0, 64, 32), new Vector2(0.5f), 50);
        image.SetNativeSize();
        // At 50 pixels per unit against the canvas's 100, each texel takes two units: 64 x 32
        // becomes 128 x 64.
        Assert.Equal(new Vector2(128, 64), image.RectTransform.Rect.Size);
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        image.PreserveAspect = true;
        CanvasUpdates.Run();
        // A 2:1 sprite in a 100 x 100 rectangle is drawn 100 x 50 and centred, so it reaches 50 to
        // each side but only 25 up and down.
        Assert.Equal(new Vector3(-50, -25, 0), image.Mesh.Vertices[0].Position);
        Assert.Equal(new Vector3(50, 25, 0), image.Mesh.Vertices[2].Position);
    }

    [Fact]
    public void Canvas_groups_fade_what_is_under_them_unless_a_group_ignores_its_parents()
    {
        using var ui = new UiTestSupport();
        var panel = ui.Add("Panel", Vector2.Zero, new(100, 100));
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var faded = ui.Add<Image>("Faded", Vector2.Zero, new(10, 10), panel.Transform);
        var own = ui.Add("Own", new(20, 0), new(10, 10), panel.Transform);
        var group = own.AddComponent<CanvasGroup>();
        group.Alpha = 0.8f;
        group.IgnoreParentGroups = true;
        own.AddComponent<Image>();
        var list = ui.DrawList;
        Assert.Equal(0.5f, list.Vertices[0].Color.A, 3);
        // Faded has the first four vertices, so vertex 4 is the first of Own. Multiplied by the
        // parent group it would be 0.4; ignoring that group leaves 0.8.
        Assert.Equal(0.8f, list.Vertices[4].Color.A, 3);
        Assert.True(faded.IsAlive);
    }
}
