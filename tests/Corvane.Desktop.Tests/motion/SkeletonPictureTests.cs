/*
 * Checks that a skeletal animation reaches the screen by reading one pixel beside the root and one
 * above it, at the start and at the end of a quarter turn. The arm covers 0 to 20 units from the
 * root, so a probe 15 away lies on it in one pose and off it in the other.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class SkeletonPictureTests(Window window)
{
    const string Arm = """
        { "scale": 1,
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
          "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm" } ],
          "attachments": { "arm": { "arm": { "type": "region", "sprite": "red", "x": 10, "width": 20, "height": 4 } } },
          "animations": { "raise": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } } } } }
        """;

    [Fact]
    public void A_skeleton_plays_its_animation_on_screen()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var red = Scenery.Solid(Color.Red);
        var sprite = new Sprite(red, new Rect(0, 0, red.Width, red.Height), new Vector2(0.5f, 0.5f), 1f);
        var item = new SceneObject("skin");
        var player = item.AddComponent<SkeletonAnimation>();
        player.StartingAnimation = "raise";
        player.StartingLoop = false;
        player.SkeletonData = SkeletonData.FromJson(Arm, name => name == "red" ? sprite : null, "arm");

        player.Step(0f);
        frame.Frame();
        Assert.Equal((255, 0, 0), frame.Pixel(80 + 15, 60));
        Assert.Equal((0, 0, 0), frame.Pixel(80, 60 + 15));

        // The step leaves out the sixtieth of a second that the frame above took, which brings the
        // clip to its end at 1. The next frame runs past that, and without looping the arm stays
        // at 90 degrees.
        player.Step(1f - 1f / 60f);
        frame.Frame();
        Assert.Equal((0, 0, 0), frame.Pixel(80 + 15, 60));
        Assert.Equal((255, 0, 0), frame.Pixel(80, 60 + 15));
    }
}
