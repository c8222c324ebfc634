/*
 * Checks the camera's conversions between screen, viewport and world, first by converting points
 * there and back, then against values worked out by hand. The round trip uses a turned camera with
 * a partial viewport in both projections, so that errors in rotation, offset or depth do not
 * cancel out.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class ConversionTests(Window window)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Screen_and_world_points_round_trip_for_a_turned_camera_with_a_viewport(bool orthographic)
    {
        using var frame = window.Begin();
        var item = new SceneObject("camera");
        item.Transform.Position = new Vector3(3, -2, -15);
        item.Transform.EulerAngles = new Vector3(10, -25, 5);
        var camera = item.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Rect = new Rect(0.25f, 0.1f, 0.5f, 0.8f);
        // The fixed seed repeats the same 50 points on each run.
        var random = new Random(7);
        for (var i = 0; i < 50; i++)
        {
            // Z is the depth in front of the camera, kept from 1 to 51.
            var screen = new Vector3(random.NextSingle() * Window.Width, random.NextSingle() * Window.Height, 1 + random.NextSingle() * 50);
            var world = camera.ScreenToWorldPoint(screen);
            var back = camera.WorldToScreenPoint(world);
            Assert.True(Vector3.Distance(screen, back) < 1e-3f, $"{screen} came back as {back}");
            var ray = camera.ScreenPointToRay(screen with { Z = 0 });
            // The ray starts at another depth than the point, so the distance from its origin is
            // measured first.
            var onRay = ray.GetPoint(Vector3.Distance(ray.Origin, world));
            Assert.True(Vector3.Distance(onRay, world) < 1e-2f, $"{world} is not on the ray through {screen}");
        }
        var viewport = camera.WorldToViewportPoint(camera.ViewportToWorldPoint(new Vector3(0.3f, 0.7f, 4)));
        Assert.True(Vector3.Distance(viewport, new Vector3(0.3f, 0.7f, 4)) < 1e-4f);
    }

    [Fact]
    public void Orthographic_conversions_match_hand_computed_points()
    {
        using var frame = window.Begin();
        var camera = Scenery.PixelCamera(Color.Black);
        camera.OrthographicSize = 6;
        // 120 pixels show 12 units: 10 pixels per unit, centred at (80, 60).
        Assert.Equal(new Vector3(80 + 25, 60 - 30, 10), camera.WorldToScreenPoint(new Vector3(2.5f, -3, 0)));
        // (0 - 80) / 10 = -8 and (120 - 60) / 10 = 6; depth 10 from a camera at z = -10 gives z =
        // 0.
        Assert.Equal(new Vector3(-8, 6, 0), camera.ScreenToWorldPoint(new Vector3(0, 120, 10)));
        // The ray starts 0.3 in front of the camera, not at its position.
        Assert.Equal(new Ray(new Vector3(0, 0, -10 + 0.3f), Vector3.UnitZ), camera.ScreenPointToRay(new Vector3(80, 60, 0)));
    }
}
