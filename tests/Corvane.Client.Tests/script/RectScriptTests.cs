/*
 * Passes one Rect made in Lua to a camera and a raw image, then checks it both from C# and through
 * numbers the script computed from its members.
 */
using Corvane.Engine;

namespace Corvane.Client.Tests;

public class RectScriptTests
{
    [Fact]
    public void A_script_gives_a_camera_its_viewport_and_a_raw_image_its_part_of_the_texture()
    {
        using var client = new TestClient();
        var camera = new SceneObject("lens").AddComponent<Camera>();
        var view = new SceneObject("view", typeof(RectTransform)).AddComponent<RawImage>();
        using var scripts = new TestScripts();
        scripts.State["camera"] = camera;
        scripts.State["view"] = view;

        scripts.Run("""
            local part = Rect.FromMinMax(Vector2.New(0.25, 0.5), Vector2.New(0.75, 1))
            camera.Rect = part
            view.UvRect = part
            width, top = view.UvRect.Width, camera.Rect.Y + camera.Rect.Height
            """);

        // The script gives two corners, the Rect holds a corner and a size: 0.75 - 0.25 and 1 -
        // 0.5 both give 0.5.
        Assert.Equal(new Rect(0.25f, 0.5f, 0.5f, 0.5f), camera.Rect);
        Assert.Equal(camera.Rect, view.UvRect);
        Assert.Equal(0.5, scripts.Get<double>("width"));
        Assert.Equal(1.0, scripts.Get<double>("top"));
    }
}
