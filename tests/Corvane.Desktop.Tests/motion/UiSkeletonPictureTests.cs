using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>A skeleton drawn as a canvas graphic: animated, tinted, cut by the mask above it, in order over its textures.</summary>
[Collection(WindowCollection.Name)]
public sealed class UiSkeletonPictureTests(Window window)
{
    // An arm of 40 by 6 units from the root, raised a quarter turn over a second; a badge of another texture at the
    // root, and a cap of the first texture drawn over the badge.
    const string Arm = """
        { "scale": 1,
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
          "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm" }, { "name": "badge", "bone": "root", "attachment": "badge" },
                     { "name": "cap", "bone": "root", "attachment": "cap" } ],
          "attachments": {
            "arm": { "arm": { "type": "region", "sprite": "white", "x": 20, "width": 40, "height": 6 } },
            "badge": { "badge": { "type": "region", "sprite": "other", "x": -10, "width": 12, "height": 12 } },
            "cap": { "cap": { "type": "region", "sprite": "white", "x": -10, "width": 4, "height": 4 } } },
          "animations": { "raise": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } } } } }
        """;

    [Fact]
    public void A_ui_skeleton_animates_on_the_canvas_inside_its_mask()
    {
        using var frame = window.Begin();
        var white = Scenery.Solid(Color.White);
        var other = Scenery.Solid(new Color(1, 0, 1));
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
        skeleton.Color = new Color(1, 1, 0);
        skeleton.SkeletonData = SkeletonData.FromJson(Arm, name => sprites.GetValueOrDefault(name), "arm");
        frame.Frame();

        Assert.Equal((255, 255, 0), frame.Pixel(90, 60));
        Assert.Equal((0, 0, 0), frame.Pixel(105, 60));
        Assert.Equal((0, 0, 255), frame.Pixel(60, 90));
        // The badge of another texture lies over the arm's texture and under the cap of it.
        Assert.Equal((255, 0, 0), frame.Pixel(46, 60));
        Assert.Equal((255, 255, 0), frame.Pixel(50, 60));
        Assert.Equal((0, 0, 255), frame.Pixel(50, 70));

        skeleton.Step(0.5f - 1f / 60f);
        frame.Frame();
        Assert.Equal((255, 255, 0), frame.Pixel(74, 74));
        skeleton.Step(0.5f - 1f / 60f);
        frame.Frame();
        Assert.Equal((0, 0, 255), frame.Pixel(90, 60));
        Assert.Equal((255, 255, 0), frame.Pixel(60, 90));
        Assert.Equal((255, 0, 0), frame.Pixel(46, 60));

        // Arm, badge and cap take three stretches: the skeleton draws the first, a part each of the others. A copy
        // takes the copied parts as its own instead of making more.
        Assert.Equal(2, skeleton.SceneObject.GetComponentsInChildren<UiSkeletonPart>().Length);
        var copy = EngineObject.Instantiate(skeleton, mask.Transform);
        copy.SkeletonData = skeleton.SkeletonData;
        frame.Frame();
        Assert.Equal(2, copy.SceneObject.GetComponentsInChildren<UiSkeletonPart>().Length);
    }
}
