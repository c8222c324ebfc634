using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>A guide overlay with its holes cut by the stencil-hole shader, over the button it points at.</summary>
[Collection(WindowCollection.Name)]
public sealed class StencilPictureTests(Window window)
{
    static readonly (byte, byte, byte) Green = (0, 255, 0), Blue = (0, 0, 255), Red = (255, 0, 0);

    [Fact]
    public void Open_holes_show_what_lies_under_the_overlay_and_grey_mode_greys_the_rest()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        var scene = UiScenery.Box("scene", root, new Rect(0, 0, Window.Width, Window.Height));
        UiScenery.Image("backdrop", scene.Transform, new Rect(0, 0, Window.Width, Window.Height), Color.Red);
        UiScenery.Image("button", scene.Transform, new Rect(0, 40, 60, 40), Color.Green);
        // Five cells of 30 by 40 units across the overlay: each hole a circle of 15 units in its cell's middle.
        var overlay = UiScenery.Image("overlay", scene.Transform, new Rect(0, 40, 150, 40), Color.Blue);
        var stencil = overlay.SceneObject.AddComponent<CustomStencil>();
        stencil.SetStencilOnByCount(1);
        frame.Frame();

        Assert.Equal(Green, frame.Pixel(15, 60));
        Assert.Equal(Green, frame.Pixel(26, 60));
        Assert.Equal(Blue, frame.Pixel(15, 78));
        Assert.Equal(Blue, frame.Pixel(45, 60));
        Assert.Equal(Red, frame.Pixel(155, 60));

        // Reopened with the other holes: the second and third cut the button and the backdrop under them.
        stencil._stencilOnOff = [false, true, true, false, false];
        stencil.SetGrayMod(true);
        var picture = new TiledPicture(Window.Width, Window.Height);
        picture.Capture(frame, (RectTransform)scene.Transform);
        picture.Save("stencil-holes.png");
        Assert.Equal(Green, picture.Pixel(45, 60));
        Assert.Equal(Red, picture.Pixel(75, 60));
        Assert.Equal((29, 29, 29), picture.Pixel(15, 60));
        Assert.Equal((29, 29, 29), picture.Pixel(105, 60));
    }

    [Fact]
    public void Masked_particles_are_clipped_by_the_mask_above_them()
    {
        using var frame = window.Begin();
        var root = UiScenery.Canvas().Transform;
        var clip = UiScenery.Box("clip", root, new Rect(40, 30, 80, 60));
        clip.AddComponent<RectMask2D>();
        // A box of particles that stand still, spread wider than the clip on every side.
        var sparks = UiScenery.Box("sparks", clip.Transform, new Rect(80, 60, 1, 1));
        var system = sparks.AddComponent<ParticleSystem>();
        system.Shape = ParticleShape.Box;
        system.BoxSize = new System.Numerics.Vector3(160, 120, 0);
        system.StartSpeed = 0f;
        system.StartSize = 6f;
        system.StartLifetime = 100f;
        system.RateOverTime = 0f;
        system.StartColor = Color.Green;
        system.MaxParticles = 400;
        // Its cap is read as the graphic is created, as a template would set it.
        sparks.SetActive(false);
        sparks.AddComponent<MoreMaskParticles>().maxParticleCount = 400;
        sparks.SetActive(true);
        system.Emit(400);
        frame.Frame();
        frame.Frame();

        var inside = 0;
        for (var y = 0; y < Window.Height; y++)
            for (var x = 0; x < Window.Width; x++)
            {
                if (frame.Pixel(x, y) != Green) continue;
                Assert.True(x >= 40 && x < 120 && y >= 30 && y < 90, $"a particle shows outside the clip at ({x}, {y})");
                inside++;
            }
        Assert.True(inside > 500);
    }
}
