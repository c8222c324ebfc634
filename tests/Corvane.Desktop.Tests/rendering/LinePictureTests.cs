/*
 * Draws line, screen line and trail renderers in the shared window and checks pixels around their
 * expected course. The pixel camera maps one world unit to one pixel with the origin at (80, 60),
 * so the expected positions are written as offsets from that point. The tests change a renderer
 * between frames to see which changes take effect at once and which wait for another call. Static
 * state such as the draw camera and the time scale is put back for the tests that follow.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class LinePictureTests(Window window)
{
    /// <summary>A texture whose left half is red and right half green.</summary>
    static Texture2D Halves()
    {
        // Point filtering keeps the two texels from blending, so exact colours can be compared.
        var texture = new Texture2D(2, 1) { Filter = TextureFilter.Point, Wrap = TextureWrap.Repeat };
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 0, Color.Green);
        texture.Apply();
        return texture;
    }

    [Fact]
    public void A_line_faces_the_camera_with_its_width_and_its_material_chooses_the_texture_cell()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var item = new SceneObject("beam");
        var line = item.AddComponent<LineRenderer>();
        var template = new Material("Corvane/Unlit") { MainTexture = Halves() };
        line.SharedMaterial = template;
        // The line climbs 20 over 120 units: at x = -50 its centre is about 1.7 up, at x = 50
        // about 18.3. At x = 0 it is 10 up, so row 18 there lies beyond the half width of 5.
        line.SetPositions([new Vector3(-60, 0, 0), new Vector3(60, 20, 0)]);
        line.WidthMultiplier = 10f;
        // Half the scale with no offset maps the whole length to u 0 to 0.5, the red texel; the
        // offset of 0.5 set later moves it to the green one.
        line.Material!.MainTextureScale = new Vector2(0.5f, 1f);
        frame.Frame();
        Picture.Save(frame, "line-first-cell.png");
        Assert.Equal((255, 0, 0), frame.Pixel(80 - 50, 60 + 2));
        Assert.Equal((255, 0, 0), frame.Pixel(80 + 50, 60 + 18));
        Assert.Equal((0, 0, 0), frame.Pixel(80, 60 + 18));

        line.Material!.MainTextureOffset = new Vector2(0.5f, 0f);
        line.EndWidth = 2f;
        frame.Frame();
        Picture.Save(frame, "line-second-cell.png");
        Assert.Equal((0, 255, 0), frame.Pixel(80 - 50, 60 + 2));
        Assert.Equal((0, 255, 0), frame.Pixel(80 + 50, 60 + 18));
        // Row 22 is about 4 above the centre here: inside the former half width of 5, outside the
        // narrowed end.
        Assert.Equal((0, 0, 0), frame.Pixel(80 + 50, 60 + 22));

        // The scale and offset went to the line's own material; another line drawn with the template shows both halves.
        var other = new SceneObject("other").AddComponent<LineRenderer>();
        other.SharedMaterial = template;
        other.SetPositions([new Vector3(-60, -40, 0), new Vector3(60, -40, 0)]);
        other.WidthMultiplier = 6f;
        frame.Frame();
        // Unscaled, u runs 0 to 1 along 120 units: x = -40 gives 0.17, red, and x = 40 gives 0.83,
        // green.
        Assert.Equal((255, 0, 0), frame.Pixel(80 - 40, 20));
        Assert.Equal((0, 255, 0), frame.Pixel(80 + 40, 20));
    }

    [Fact]
    public void A_screen_line_circle_keeps_its_place_on_the_screen_until_it_is_drawn_again()
    {
        using var frame = window.Begin();
        var camera = Scenery.PixelCamera(Color.Black);
        ScreenLine.DrawCamera = camera;
        try
        {
            var line = ScreenLine.Create("Line", 120, null, 3f);
            line.Color = Color.Green;
            line.MakeCircle(Vector3.Zero, Vector3.UnitZ, 40f, 60);
            Assert.Equal(120, line.PointCount);
            line.Draw();
            frame.Frame();
            Picture.Save(frame, "screen-line-circle.png");
            Assert.Equal((0, 255, 0), frame.Pixel(80 + 40, 60));
            Assert.Equal((0, 255, 0), frame.Pixel(80, 60 - 40));
            Assert.Equal((0, 0, 0), frame.Pixel(80, 60));
            Assert.Equal((0, 0, 0), frame.Pixel(80 + 44, 60));

            // Moving the camera alone leaves the circle's right edge at pixel 120. Draw projects
            // it anew: world x 40 seen from x 20 is 20 right of the centre, pixel 100.
            camera.Transform.Position += new Vector3(20, 0, 0);
            frame.Frame();
            Assert.Equal((0, 255, 0), frame.Pixel(80 + 40, 60));
            line.Draw();
            frame.Frame();
            Assert.Equal((0, 0, 0), frame.Pixel(80 + 40, 60));
            Assert.Equal((0, 255, 0), frame.Pixel(80 + 20, 60));

            EngineObject.Destroy(line.SceneObject);
            frame.Frame();
            frame.Frame();
            Assert.Equal((0, 0, 0), frame.Pixel(80 + 20, 60));
        }
        finally
        {
            // The camera is static and belongs to this test's scene, so it must not stay set.
            ScreenLine.DrawCamera = null;
        }
    }

    [Fact]
    public void A_trail_follows_its_object_for_its_time_stands_with_time_and_starts_afresh_when_shown_again()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var item = new SceneObject("fly item");
        item.Transform.Position = new Vector3(-120, 0, 0);
        var trail = item.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.WidthMultiplier = 6f;
        trail.MinVertexDistance = 1f;
        trail.StartColor = trail.EndColor = Color.Green;
        var before = 0L;
        for (var i = 1; i <= 90; i++)
        {
            // Two units a frame, 120 a second: the trail is 30 units long.
            item.Transform.Position = new Vector3(-120 + 2 * i, 0, 0);
            // From its second frame on: as the trail lengthens, its mesh's index list must not take a new array.
            if (i == 2) before = GC.GetAllocatedBytesForCurrentThread();
            frame.Frame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Picture.Save(frame, "trail.png");
        // After 90 frames the head is at x = 60 and the tail at about 30. So 15 behind the head is
        // covered, 40 behind is not, and 6 above is outside the half width of 3.
        Assert.Equal((0, 255, 0), frame.Pixel(80 + 60 - 15, 60));
        Assert.Equal((0, 0, 0), frame.Pixel(80 + 60 - 40, 60));
        Assert.Equal((0, 0, 0), frame.Pixel(80 + 60, 60 + 6));

        // Thirty frames are half a second, twice the trail's time; it would fade completely if it
        // aged by unscaled time.
        Time.Scale = 0f;
        for (var i = 0; i < 30; i++) frame.Frame();
        Assert.Equal((0, 255, 0), frame.Pixel(80 + 60 - 15, 60));
        Time.Scale = 1f;

        // The jump happens while the object is hidden, so the new trail must begin at x = -60.
        // After the move to -50 its middle, x = -55, is pixel (25, 20).
        item.SetActive(false);
        item.Transform.Position = new Vector3(-60, -40, 0);
        frame.Frame();
        item.SetActive(true);
        frame.Frame();
        item.Transform.Position = new Vector3(-50, -40, 0);
        frame.Frame();
        Assert.Equal((0, 0, 0), frame.Pixel(80 + 20, 60 - 20));
        Assert.Equal((0, 255, 0), frame.Pixel(80 - 55, 60 - 40));
    }
}
