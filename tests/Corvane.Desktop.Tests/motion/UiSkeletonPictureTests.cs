using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>A skeleton drawn as a canvas graphic: animated, tinted, and cut by the mask above it.</summary>
[Collection(WindowCollection.Name)]
public sealed class UiSkeletonPictureTests(Window window)
{
    // An arm of 40 by 6 units from the root, raised a quarter turn over a second; a second slot of another texture.
    const string Arm = """
        { "scale": 1,
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
          "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm" }, { "name": "badge", "bone": "root", "attachment": "badge" } ],
          "attachments": {
            "arm": { "arm": { "type": "region", "sprite": "white", "x": 20, "width": 40, "height": 6 } },
            "badge": { "badge": { "type": "region", "sprite": "other", "x": -20, "width": 6, "height": 6 } } },
          "animations": { "raise": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } } } } }
        """;

    [Fact]
    public void A_ui_skeleton_animates_on_the_canvas_inside_its_mask()
    {
        using var frame = window.Begin();
        var white = Scenery.Solid(Color.White);
        var other = Scenery.Solid(Color.Red);
        var sprites = new Dictionary<string, Sprite>
        {
            ["white"] = new(white, new Rect(0, 0, 8, 8), new Vector2(0.5f), 1f),
            ["other"] = new(other, new Rect(0, 0, 8, 8), new Vector2(0.5f), 1f),
        };
        var root = UiScenery.Canvas().Transform;
        // The mask shows x 40..100, y 20..100; the skeleton's root stands at (60, 60).
        var mask = UiScenery.Image("mask", root, new Rect(40, 20, 60, 80), new Color(0, 0, 1f));
        mask.SceneObject.AddComponent<Mask>();
        var skeleton = UiScenery.Box("skeleton", mask.Transform, new Rect(60, 60, 0, 0)).AddComponent<UiSkeleton>();
        skeleton.StartingAnimation = "raise";
        skeleton.StartingLoop = false;
        skeleton.Color = Color.Green;
        skeleton.SkeletonData = SkeletonData.FromJson(Arm, name => sprites.GetValueOrDefault(name), "arm");
        frame.Frame();

        Assert.Equal((0, 255, 0), frame.Pixel(90, 60));
        Assert.Equal((0, 0, 0), frame.Pixel(105, 60));
        Assert.Equal((0, 0, 255), frame.Pixel(60, 90));
        // The badge of another texture is left out, with a warning.
        Assert.Equal((0, 0, 255), frame.Pixel(40 + 1, 60));

        skeleton.Step(0.5f - 1f / 60f);
        frame.Frame();
        Assert.Equal((0, 255, 0), frame.Pixel(74, 74));
        skeleton.Step(0.5f - 1f / 60f);
        frame.Frame();
        Assert.Equal((0, 0, 255), frame.Pixel(90, 60));
        Assert.Equal((0, 255, 0), frame.Pixel(60, 90));
    }
}
