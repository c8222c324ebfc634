/*
 * Renders small scenes and compares single pixels with positions worked out by hand, covering
 * cameras, sorting, culling, viewports, render textures and submeshes. Each test leases the shared
 * window, sets up cameras and objects, runs a frame and reads pixels back. The screen is 160 by
 * 120, and the pixel camera shows one unit per pixel with the origin at (80, 60), rows counting
 * upwards. Probes often sit on both sides of an edge, so a shift of one pixel can fail a test.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class PictureTests(Window window)
{
    static readonly (byte, byte, byte) Red = (255, 0, 0), Green = (0, 255, 0), Blue = (0, 0, 255), Black = (0, 0, 0);

    [Fact]
    public void A_sprite_appears_where_the_camera_puts_it()
    {
        using var frame = window.Begin();
        var camera = Scenery.PixelCamera(Color.Black);
        // Ten pixels around (100, 70) cover columns 95 to 104 and rows 65 to 74, which is why 105
        // and 75 are already black.
        Scenery.Sprite(Scenery.Solid(Color.Red, 10, 10), new Vector3(20, 10, 0));
        frame.Frame();

        // The third component is the distance from the camera along its view, here 10 for a point
        // at z = 0.
        Assert.Equal(new Vector3(100, 70, 10), camera.WorldToScreenPoint(new Vector3(20, 10, 0)));
        Assert.Equal(Red, frame.Pixel(100, 70));
        Assert.Equal(Red, frame.Pixel(95, 65));
        Assert.Equal(Red, frame.Pixel(104, 74));
        Assert.Equal(Black, frame.Pixel(105, 70));
        Assert.Equal(Black, frame.Pixel(100, 75));
        Assert.Equal(Black, frame.Pixel(80, 60));
    }

    /// <summary>
    /// The last two numbers are the expected red and green channels. Red is created first, yet wins
    /// in the first and third cases, so creation order doesn't decide; -5 over -6 shows that only
    /// the comparison counts.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 255, 0)]
    [InlineData(0, 1, 0, 255)]
    [InlineData(-5, -6, 255, 0)]
    public void The_higher_sorting_order_is_drawn_over(int redOrder, int greenOrder, byte red, byte green)
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        Scenery.Sprite(Scenery.Solid(Color.Red), Vector3.Zero, redOrder);
        Scenery.Sprite(Scenery.Solid(Color.Green), Vector3.Zero, greenOrder);
        frame.Frame();
        Assert.Equal((red, green, (byte)0), frame.Pixel(80, 60));
    }

    [Fact]
    public void Among_equal_orders_the_farther_sprite_is_drawn_first()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        // The camera looks along positive z, so z = -1 is nearer. Green is created first and would
        // be covered if creation order decided.
        Scenery.Sprite(Scenery.Solid(Color.Green), new Vector3(0, 0, -1));
        Scenery.Sprite(Scenery.Solid(Color.Red), new Vector3(0, 0, 1));
        frame.Frame();
        Assert.Equal(Green, frame.Pixel(80, 60));
    }

    [Fact]
    public void The_culling_mask_hides_a_layer_and_a_second_camera_can_show_it()
    {
        using var frame = window.Begin();
        var main = Scenery.PixelCamera(Color.Black);
        // Every layer bit except bit 8 is set, so the main camera skips the red sprite.
        main.CullingMask = ~(1 << 8);
        var hidden = Scenery.Sprite(Scenery.Solid(Color.Red), new Vector3(-20, 0, 0));
        hidden.SceneObject.Layer = 8;
        Scenery.Sprite(Scenery.Solid(Color.Green), new Vector3(20, 0, 0));
        frame.Frame();
        Assert.Equal(Black, frame.Pixel(60, 60));
        Assert.Equal(Green, frame.Pixel(100, 60));

        var overlay = Scenery.PixelCamera(Color.Black);
        overlay.CullingMask = 1 << 8;
        // Clearing depth alone keeps the main camera's picture, so green survives; the higher
        // Depth makes the overlay draw after it.
        overlay.ClearFlags = CameraClearFlags.Depth;
        overlay.Depth = 1;
        frame.Frame();
        Assert.Equal(Red, frame.Pixel(60, 60));
        Assert.Equal(Green, frame.Pixel(100, 60));
    }

    [Fact]
    public void A_perspective_camera_projects_as_computed()
    {
        using var frame = window.Begin();
        var item = new SceneObject("camera");
        var camera = item.AddComponent<Camera>();
        camera.FieldOfView = 90f;
        camera.BackgroundColor = Color.Black;
        // At a distance of 20 a 90 degree view is 40 units high: 3 pixels per unit on a 120 pixel screen.
        var point = new Vector3(6, -4, 20);
        // Two units at 3 pixels each make 6 pixels around (98, 48): columns 95 to 100, so 102 is
        // outside.
        Scenery.Sprite(Scenery.Solid(Color.Blue, 2, 2), point);
        frame.Frame();

        var expected = new Vector2(80 + 6 * 3f, 60 - 4 * 3f);
        var screen = camera.WorldToScreenPoint(point);
        Assert.Equal(expected.X, screen.X, 3);
        Assert.Equal(expected.Y, screen.Y, 3);
        Assert.Equal(20f, screen.Z, 4);
        Assert.Equal(Blue, frame.Pixel(98, 48));
        Assert.Equal(Blue, frame.Pixel(95, 45));
        Assert.Equal(Black, frame.Pixel(102, 48));

        // Twice as far, the same sprite covers half the pixels in each direction.
        item.Transform.Position = new Vector3(0, 0, -20);
        frame.Frame();
        Assert.Equal(Blue, frame.Pixel(80 + 9, 60 - 6));
        Assert.Equal(Black, frame.Pixel(80 + 9 + 3, 60 - 6));
    }

    // A 32 x 32 render texture that an offscreen camera on layer 9 fills: a red sprite over its left half, the
    // camera's blue over its right.
    static RenderTexture RedAndBlueTexture()
    {
        var texture = new RenderTexture(32, 32);
        var offscreen = Scenery.PixelCamera(Color.Blue);
        // The orthographic size is half the view's height, so 32 units fill 32 pixels and the
        // sprite spans x -16 to 0.
        offscreen.OrthographicSize = 16;
        offscreen.TargetTexture = texture;
        offscreen.CullingMask = 1 << 9;
        Scenery.Sprite(Scenery.Solid(Color.Red, 16, 32), new Vector3(-8, 0, 0)).SceneObject.Layer = 9;
        return texture;
    }

    [Fact]
    public void A_camera_draws_into_a_render_texture_that_a_material_then_shows()
    {
        using var frame = window.Begin();
        var texture = RedAndBlueTexture();

        var main = Scenery.PixelCamera(Color.Black);
        // Layer 0 alone: the sprite on layer 9 must reach the screen through the texture, not
        // directly.
        main.CullingMask = 1;
        var shown = new SceneObject("shown");
        // Scaled to 40, the unit quad covers columns 60 to 99, with the texture's halves meeting
        // at 80.
        shown.Transform.LocalScale = new Vector3(40, 40, 1);
        shown.AddComponent<MeshFilter>().SharedMesh = Quad();
        shown.AddComponent<MeshRenderer>().SharedMaterial = new Material("Corvane/Unlit") { MainTexture = texture };
        frame.Frame();

        // The left half of the texture is the red sprite, the right half the offscreen camera's blue.
        Assert.Equal(Red, frame.Pixel(70, 60));
        Assert.Equal(Blue, frame.Pixel(90, 60));
        Assert.Equal(Black, frame.Pixel(110, 60));
        Assert.NotNull(texture.DeviceCopy);
    }

    [Fact]
    public void A_raw_image_on_the_canvas_shows_the_part_of_a_render_texture_its_uv_rectangle_names()
    {
        using var frame = window.Begin();
        var texture = RedAndBlueTexture();
        Scenery.PixelCamera(Color.Black).CullingMask = 1;
        // The box covers columns 40 to 119, so the two halves of the texture meet at column 80.
        var view = UiScenery.Box("view", UiScenery.Canvas().Transform, new Rect(40, 30, 80, 60)).AddComponent<RawImage>();
        view.Texture = texture;
        frame.Frame();

        // The texture's left half is the red sprite, its right half the offscreen camera's blue.
        Assert.Equal(Red, frame.Pixel(60, 60));
        Assert.Equal(Blue, frame.Pixel(100, 60));
        Assert.Equal(Black, frame.Pixel(130, 60));

        // Starts at the middle of the texture and takes half its width, so blue fills the box and
        // pixel 60 changes from red to blue.
        view.UvRect = new Rect(0.5f, 0, 0.5f, 1);
        frame.Frame();
        Assert.Equal(Blue, frame.Pixel(60, 60));
    }

    [Fact]
    public void Viewports_split_the_screen_between_cameras()
    {
        using var frame = window.Begin();
        var left = Scenery.PixelCamera(Color.Red);
        left.Rect = new Rect(0, 0, 0.5f, 1);
        var right = Scenery.PixelCamera(Color.Green);
        right.Rect = new Rect(0.5f, 0, 0.5f, 1);
        frame.Frame();
        Assert.Equal(Red, frame.Pixel(10, 10));
        Assert.Equal(Red, frame.Pixel(79, 110));
        Assert.Equal(Green, frame.Pixel(80, 10));
        // The point is in whole-screen pixels: the right viewport starts at 80 and is 80 wide, so
        // its centre is 120.
        Assert.Equal(new Vector3(120, 60, 10), right.WorldToScreenPoint(Vector3.Zero));
    }

    [Fact]
    public void A_mesh_draws_each_submesh_with_its_material_and_opaque_depth_hides_what_is_behind()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var mesh = new Mesh();
        // Vertices 2 and 3 form the edge both submeshes share. Scaled by 20, the first covers
        // columns 60 to 79 and the second 80 to 99, both in rows 40 to 79.
        mesh.SetPositions([new(-1, -1, 0), new(-1, 1, 0), new(0, 1, 0), new(0, -1, 0), new(1, 1, 0), new(1, -1, 0)]);
        mesh.SetIndices([0, 1, 2, 2, 3, 0], 0);
        mesh.SetIndices([3, 2, 4, 4, 5, 3], 1);
        var item = new SceneObject("two parts");
        item.Transform.LocalScale = new Vector3(20, 20, 1);
        item.AddComponent<MeshFilter>().SharedMesh = mesh;
        item.AddComponent<MeshRenderer>().SharedMaterials =
            [new Material("Corvane/Unlit Opaque") { Color = Color.Red }, new Material("Corvane/Unlit Opaque") { Color = Color.Green }];
        // An opaque quad behind, drawn after by its queue but hidden by the depth the first ones wrote.
        var behind = new SceneObject("behind");
        behind.Transform.Position = new Vector3(0, 0, 5);
        // Covers columns 50 to 109 and rows 30 to 89, so it shows above the front mesh at row 85
        // and has ended by row 95.
        behind.Transform.LocalScale = new Vector3(60, 60, 1);
        behind.AddComponent<MeshFilter>().SharedMesh = Quad();
        behind.AddComponent<MeshRenderer>().SharedMaterial = new Material("Corvane/Unlit Opaque") { Color = Color.Blue, RenderQueue = 2001 };
        frame.Frame();
        Assert.Equal(Red, frame.Pixel(70, 60));
        Assert.Equal(Green, frame.Pixel(90, 60));
        Assert.Equal(Blue, frame.Pixel(80, 85));
        Assert.Equal(Black, frame.Pixel(80, 95));
    }

    /// <summary>A unit quad around the origin, clockwise as a camera looking along z sees it.</summary>
    internal static Mesh Quad()
    {
        var mesh = new Mesh();
        mesh.SetPositions([new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)]);
        // Listed in the order of the positions, with (0, 0) at the bottom left; a different order
        // would turn or mirror the picture.
        mesh.SetTexCoords(0, [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        mesh.SetIndices([0, 1, 2, 2, 3, 0]);
        return mesh;
    }
}
