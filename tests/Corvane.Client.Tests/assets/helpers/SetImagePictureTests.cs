/*
 * Repeats the sprite races with a real offscreen renderer and reads the colours back from the
 * saved frame. Two images, left and right of the centre, are sent several requests in one script;
 * after the loads settle, one host step draws the frame, which is saved, decoded and sampled at
 * both places.
 */
using System.Numerics;
using Corvane.Client.Tests.Ui;
using Corvane.Desktop;

namespace Corvane.Client.Tests.Assets;

/// <summary>The sprite races as the real renderer draws them, offscreen; the picture is saved beside the test.</summary>
public sealed class SetImagePictureTests
{
    [Fact]
    public void Both_races_show_the_sprite_asked_for_last()
    {
        using var world = HelperContent.World();
        world.Load(done => world.Assets.LoadSprite(HelperContent.Numbers, "icon_10", done, null));
        // KeepLastFrame goes with the SaveLastFrame call below, which needs the drawn frame to be
        // retained.
        var options = new HostOptions { Width = UiScreen.Width, Height = UiScreen.Height, VideoDriver = "offscreen", KeepLastFrame = true, Title = "sprite races" };
        using var host = new DesktopHost(options);
        host.Attach(world.Client.Engine);
        using var scripts = new TestScripts();
        var screen = new UiScreen(world.Client);
        Image Place(Vector2 at)
        {
            var image = screen.Spawn("Button", at).GetComponent<Image>()!;
            // White leaves the sprite's own colour untinted, so the exact comparison below can
            // hold.
            image.Color = Color.White;
            return image;
        }
        var cached = Place(new Vector2(-80, 0));
        var loading = Place(new Vector2(80, 0));
        (scripts.State["cached"], scripts.State["loading"]) = (cached.SceneObject, loading.SceneObject);

        // The left one's icon_10 is cached and answers first; the right one's answers after icon_1, which contains it.
        scripts.Run("""
            GameObjectTool.SetImage(cached, "icons/numbers", "icon_1")
            GameObjectTool.SetImage(cached, "icons/numbers", "icon_10")
            GameObjectTool.SetImage(loading, "base/icons", "icons")
            GameObjectTool.SetImage(loading, "icons/numbers", "icon_1")
            GameObjectTool.SetImage(loading, "icons/numbers", "icon_10")
            """);
        // icon_10 is not waited for, since it was loaded before the script ran.
        world.Client.FramesUntil(() => world.Assets.GetAssetData(HelperContent.Numbers, "icon_1")?.obj is not null && world.Assets.GetAssetData("base/icons", "icons")?.obj is not null);
        world.Client.Frames(3);

        world.Client.Clock.Advance(1.0 / 60);
        Assert.True(host.Step());
        var path = Path.Combine(AppContext.BaseDirectory, "sprite-races.png");
        host.SaveLastFrame(path);
        using var picture = SkiaSharp.SKBitmap.Decode(path);
        (byte, byte, byte) At(Vector2 point)
        {
            // Screen points count y upwards and picture rows count downwards, so y = 0 maps to the
            // last row, Height - 1.
            var pixel = picture.GetPixel((int)point.X, UiScreen.Height - 1 - (int)point.Y);
            return (pixel.Red, pixel.Green, pixel.Blue);
        }

        // Pure blue is icon_10; icon_1 would show as (255, 0, 0).
        Assert.Equal((0, 0, 255), At(UiScreen.Centre + new Vector2(-80, 0)));
        Assert.Equal((0, 0, 255), At(UiScreen.Centre + new Vector2(80, 0)));
        Assert.Empty(world.Client.Errors);
    }
}
