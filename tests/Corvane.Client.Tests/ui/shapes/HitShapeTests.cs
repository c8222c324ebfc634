/*
 * Tests which points of a shape accept touches, and the mesh colours of the partly shown circle.
 * CircleImage is checked first by rebuilding its mesh by hand, then with taps that fall inside and
 * outside its radius. IrregularRaycastMask is asked directly about screen points while the sprite
 * and image type change, because the same point maps to a different texel in each mode.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Ui.Shapes;

public class HitShapeTests
{
    static readonly Color Gray = Color.FromBytes(60, 60, 60);

    [Fact]
    public void The_circle_colours_the_share_shown_and_greys_the_rest_with_the_centre_between()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        var circle = new SceneObject("Circle", typeof(RectTransform)).AddComponent<CircleImage>();
        circle.Transform.SetParent(screen.Canvas.Transform, keepWorld: false);
        circle.Color = Color.Red;

        // At 0.5 the first 51 rim vertices, 0 to 50, bound 50 coloured segments, and the centre is
        // 60 + 195 * 0.5 = 157.5, cut to 157. At 0 no rim vertex is coloured, not even the first.
        foreach (var (percent, coloured, centre) in new[] { (0.5f, 51, (byte)157), (0f, 0, (byte)60), (1f, 101, (byte)255) })
        {
            circle.showPercent = percent;
            // The vertices are marked dirty so that Rebuild makes a mesh for the new share.
            circle.SetVerticesDirty();
            circle.Rebuild();
            var vertices = circle.Mesh.Vertices;
            // One centre vertex and 101 rim vertices, as 100 segments need both a start and an
            // end. Each segment is one triangle, hence 300 indices.
            Assert.Equal(102, vertices.Length);
            Assert.Equal(300, circle.Mesh.IndexCount);
            Assert.Equal(Color.FromBytes(centre, centre, centre), vertices[0].Color);
            for (var i = 0; i <= 100; i++) Assert.Equal(i < coloured ? Color.Red : Gray, vertices[i + 1].Color);
        }
    }

    [Fact]
    public void An_accurate_circle_takes_touches_inside_it_and_not_in_the_corners_of_its_rectangle()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        var button = screen.Spawn("Button");
        ((RectTransform)button.Transform).SizeDelta = new Vector2(100, 100);
        var backdrop = button.GetComponent<Image>()!;
        // The square image has to go, or it could take the corner touches in place of the circle.
        EngineObject.DestroyImmediate(backdrop);
        var circle = button.AddComponent<CircleImage>();
        circle.accurateRaycast = true;
        var clicks = 0;
        button.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        screen.Frame();

        // The point lies within the 100 by 100 rectangle, but about 64 from the centre and so
        // outside the radius of 50. The next tap is only about 28 away.
        screen.Tap(UiScreen.Centre + new Vector2(45, 45));
        Assert.Equal(0, clicks);
        screen.Tap(UiScreen.Centre + new Vector2(20, -20));
        Assert.Equal(1, clicks);
        circle.accurateRaycast = false;
        // With accurateRaycast off the rectangle alone decides, so the corner point refused above
        // is valid.
        Assert.True(circle.IsRaycastLocationValid(UiScreen.Centre + new Vector2(45, 45), null));
    }

    [Fact]
    public void The_irregular_mask_follows_the_nine_slice_mapping_and_lets_an_image_without_a_sprite_take_touches()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        // A 60 by 10 sprite with 20-texel side borders, opaque in its texel columns 29 to 31 only.
        var texture = new Texture2D(60, 10);
        for (var y = 0; y < 10; y++)
            for (var x = 29; x <= 31; x++) texture.SetPixel(x, y, Color.White);
        var image = screen.Spawn("Button").GetComponent<Image>()!;
        ((RectTransform)image.Transform).SizeDelta = new Vector2(300, 40); // x 50 to 350 on the screen
        var mask = image.SceneObject.AddComponent<IrregularRaycastMask>();
        screen.Frame();
        Assert.True(mask.IsRaycastLocationValid(new Vector2(60, 150), null));

        // Sliced borders keep their 20 units, so the middle 260 units of the rect cover the middle
        // 20 texels. Position 150 gives 20 + (150 - 20) / 260 * 20 = 30, and 130 gives about 28.5.
        image.Sprite = new Sprite(texture, new Rect(0, 0, 60, 10), new Vector2(0.5f), 100f, new Vector4(20, 0, 20, 0));
        image.Type = ImageType.Sliced;
        Assert.True(mask.IsRaycastLocationValid(new Vector2(200, 150), null)); // x 150 of the rect is texel 30
        Assert.False(mask.IsRaycastLocationValid(new Vector2(180, 150), null)); // texel 28.5
        // A simple image stretches evenly, 5 units to a texel: screen x 202 is position 152 and
        // texel 30.4, and 190 is position 140 and texel 28.
        image.Type = ImageType.Simple;
        Assert.True(mask.IsRaycastLocationValid(new Vector2(202, 150), null)); // texel 30.4 when stretched
        Assert.False(mask.IsRaycastLocationValid(new Vector2(190, 150), null)); // texel 28

        // Once the texture is gone the mask refuses the touch, logs one error and has removed
        // itself after the next frame.
        EngineObject.DestroyImmediate(texture);
        Assert.False(mask.IsRaycastLocationValid(new Vector2(202, 150), null));
        screen.Frame();
        Assert.StartsWith("Mask texture not readable, set your sprite to Texture Type 'Advanced' and check 'Read/Write Enabled'", Assert.Single(client.Errors));
        Assert.Null(image.GetComponent<IrregularRaycastMask>());
    }
}
