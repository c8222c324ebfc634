/*
 * Checks that a property block colours one of two sprites sharing a material and goes away when
 * cleared. The block is read from the renderer, changed and set again, then a frame is drawn and
 * pixels, block and material are compared.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>Renderers that share one material and draw it differently through their own property values.</summary>
[Collection(WindowCollection.Name)]
public sealed class PropertyBlockPictureTests(Window window)
{
    [Fact]
    public void A_block_tints_only_its_renderer_and_leaves_the_shared_material_alone()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var shared = new Material("Corvane/Sprite");
        var white = Scenery.Solid(Color.White);
        var left = Scenery.Sprite(white, new Vector3(-20, 0, 0));
        var right = Scenery.Sprite(white, new Vector3(20, 0, 0));
        left.SharedMaterial = shared;
        right.SharedMaterial = shared;

        // Written the way effects write: read the renderer's block, change one value, write it back.
        var block = new PropertyBlock();
        right.GetPropertyBlock(block);
        block.SetColor(Shader.PropertyToId("_Color"), Color.Green);
        right.SetPropertyBlock(block);
        // The second round adds another value; the colour from the first must survive it, as the
        // reads after the frame check.
        right.GetPropertyBlock(block);
        block.SetFloat("_Unused", 1f);
        right.SetPropertyBlock(block);
        frame.Frame();

        Assert.Equal((255, 255, 255), frame.Pixel(60, 60));
        Assert.Equal((0, 255, 0), frame.Pixel(100, 60));
        Assert.Equal(Color.White, shared.Color);

        right.GetPropertyBlock(block);
        Assert.Equal(Color.Green, block.GetColor("_Color"));
        Assert.Equal(1f, block.GetFloat("_Unused"));

        // Null takes the renderer's own values away, so the material's white shows again.
        right.SetPropertyBlock(null);
        frame.Frame();
        Assert.Equal((255, 255, 255), frame.Pixel(100, 60));
    }
}
