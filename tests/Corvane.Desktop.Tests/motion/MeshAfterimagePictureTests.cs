/*
 * Checks the picture of a fading afterimage against the skeleton it was copied from. A 20-unit
 * square skeleton is drawn once at the centre, its mesh is handed to MeshAfterimage.Begin, and the
 * skeleton then moves 40 units right, so the two can be read apart at pixels 80 and 120. Counted
 * frames then follow the fade to its end.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>The still copy a moving skeleton leaves: it stays where the skeleton was and fades out at its speed.</summary>
[Collection(WindowCollection.Name)]
public sealed class MeshAfterimagePictureTests(Window window)
{
    const string Bar = """
        { "bones": [ { "name": "root" } ],
          "slots": [ { "name": "bar", "bone": "root", "attachment": "bar" } ],
          "attachments": { "bar": { "bar": { "type": "region", "sprite": "white", "width": 20, "height": 20 } } } }
        """;

    [Fact]
    public void An_afterimage_stays_behind_and_fades_while_the_skeleton_moves_on()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var white = Scenery.Solid(Color.White);
        var sprite = new Sprite(white, new Rect(0, 0, 8, 8), new Vector2(0.5f), 1f);
        var skin = new SceneObject("skin");
        skin.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonData.FromJson(Bar, _ => sprite, "bar");
        // The skeleton gets a frame first, because Begin takes the mesh that its MeshFilter holds
        // by then.
        frame.Frame();

        var ghost = new SceneObject("skin Ghost").AddComponent<MeshAfterimage>();
        var renderer = skin.GetComponent<MeshRenderer>()!;
        Material?[] materials = [new Material("Fight/Special/Ghost") { MainTexture = white }];
        // At speed 2 the fade lasts half a second: with frames of a sixtieth, 15 frames leave 1 -
        // 15/60 * 2 = 0.5, a green near 128, and 31 frames pass zero.
        ghost.Begin(skin.GetComponent<MeshFilter>()!.SharedMesh!, materials, Color.Green, false, 2f, renderer.SortingLayerName, renderer.SortingOrder - 1);
        skin.Transform.Position = new Vector3(40, 0, 0);
        frame.Frame();
        Assert.Equal((255, 255, 255), frame.Pixel(120, 60));
        var (_, early, _) = frame.Pixel(80, 60);
        Assert.InRange(early, 240, 255);

        for (var i = 0; i < 14; i++) frame.Frame();
        var (_, half, _) = frame.Pixel(80, 60);
        Assert.InRange(half, 120, 140);
        Picture.Save(frame, "afterimage-half.png");
        // Its copy is its own: the skeleton's mesh changing leaves the afterimage as it was begun.
        Assert.Equal((0, 0, 0), frame.Pixel(100, 60));

        for (var i = 0; i < 16; i++) frame.Frame();
        Assert.False(ghost.SceneObject.ActiveSelf);
        Assert.Equal((0, 0, 0), frame.Pixel(80, 60));
        // A faded ghost is inactive but still alive; Cleanup and one more frame end it.
        ghost.Cleanup();
        frame.Frame();
        Assert.False(ghost.IsAlive);
    }
}
