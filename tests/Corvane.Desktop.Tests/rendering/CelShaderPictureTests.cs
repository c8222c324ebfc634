using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class CelShaderPictureTests(Window window)
{
    const float PixelsPerUnit = 25f;

    /// <summary>A sphere of the battle models' shader, 0.7 units across its radius, at (x, y) in front of the camera.</summary>
    static Material Ball(float x, float y)
    {
        var item = new SceneObject("ball");
        item.Transform.Position = new Vector3(x, y, 0);
        item.Transform.LocalScale = new Vector3(0.7f);
        item.AddComponent<MeshFilter>().SharedMesh = Shapes.Sphere();
        var material = new Material("Kelvo/Cel Shader") { Color = new Color(0.6f, 0.6f, 0.8f) };
        item.AddComponent<MeshRenderer>().SharedMaterial = material;
        return material;
    }

    static (int X, int Y) At(float x, float y) => ((int)(80 + x * PixelsPerUnit), (int)(60 + y * PixelsPerUnit));

    [Fact]
    public void Each_property_of_the_battle_model_shader_shows_what_it_stands_for()
    {
        using var frame = window.Begin();
        // A grey ground, so that a black outline or shade stands out.
        var camera = Scenery.PixelCamera(Color.Gray);
        camera.OrthographicSize = Window.Height / 2f / PixelsPerUnit;
        var sun = new SceneObject("sun");
        // Travelling right and away: the left and front of each ball are lit, its right side is in shade.
        sun.Transform.Rotation = Euler.LookRotation(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.8f;
        var backdrop = new SceneObject("backdrop");
        backdrop.Transform.Position = new Vector3(-0.8f, -1.2f, 3f);
        backdrop.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        backdrop.AddComponent<MeshFilter>().SharedMesh = Shapes.Cube();
        backdrop.AddComponent<MeshRenderer>().SharedMaterial = new Material("Corvane/Unlit Opaque") { Color = Color.Green };

        Ball(-2.4f, 1.2f);
        Ball(-0.8f, 1.2f).SetFloat("_Outline", 0.5f);
        Ball(0.8f, 1.2f).SetFloat("_ShiHua", 1f);
        Ball(2.4f, 1.2f).SetColor("_ColorGlitter", new Color(0.3f, 0f, 0f, 1f));
        Ball(-0.8f, -1.2f).SetFloat("_Transparent", 0.2f);
        Ball(0.8f, -1.2f).SetTexture("_SSSTex", Scenery.Solid(Color.Black));
        frame.Frame();
        Picture.Save(frame, "cel-shader.png");

        var plain = frame.Pixel(At(-2.4f, 1.2f).X, At(-2.4f, 1.2f).Y);
        var plainShade = frame.Pixel(At(-2.4f + 0.6f, 1.2f).X, At(-2.4f + 0.6f, 1.2f).Y);
        Assert.True(plain.B > 150 && plainShade.B > 40 && plainShade.B < plain.B - 30, $"lit {plain}, shade {plainShade}");
        // An outline darkens the rim and leaves the middle alone.
        Assert.Equal((0, 0, 0), frame.Pixel(At(-0.8f - 0.66f, 1.2f).X, At(-0.8f - 0.66f, 1.2f).Y));
        Assert.NotEqual((0, 0, 0), frame.Pixel(At(-2.4f - 0.66f, 1.2f).X, At(-2.4f - 0.66f, 1.2f).Y));
        Assert.Equal(plain, frame.Pixel(At(-0.8f, 1.2f).X, At(-0.8f, 1.2f).Y));
        // Stone is grey.
        var stone = frame.Pixel(At(0.8f, 1.2f).X, At(0.8f, 1.2f).Y);
        Assert.True(Math.Abs(stone.R - stone.B) < 12 && Math.Abs(stone.G - stone.B) < 12, $"stone {stone}");
        // The flash adds red.
        var flash = frame.Pixel(At(2.4f, 1.2f).X, At(2.4f, 1.2f).Y);
        Assert.True(flash.R > plain.R + 60 && Math.Abs(flash.B - plain.B) < 3, $"flash {flash} against {plain}");
        // See-through: the green behind shows in the ball's middle.
        var glass = frame.Pixel(At(-0.8f, -1.2f).X, At(-0.8f, -1.2f).Y);
        Assert.True(glass.G > 150 && glass.R < 80, $"see-through {glass}");
        // A black shade texture turns only the shade black.
        Assert.Equal((0, 0, 0), frame.Pixel(At(0.8f + 0.6f, -1.2f).X, At(0.8f + 0.6f, -1.2f).Y));
        Assert.Equal(plain, frame.Pixel(At(0.8f, -1.2f).X, At(0.8f, -1.2f).Y));
    }
}
