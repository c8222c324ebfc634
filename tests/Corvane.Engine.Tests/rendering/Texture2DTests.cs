namespace Corvane.Engine.Tests.Rendering;

public sealed class Texture2DTests
{
    [Fact]
    public void PixelsCountFromTheLowerLeftWhileRowsAreStoredFromTheTop()
    {
        var texture = new Texture2D(2, 3);
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 2, Color.Blue);
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        // Lower left is the first pixel of the last stored row; upper right is the last pixel of the first.
        Assert.Equal([255, 0, 0, 255], texture.Pixels.Slice(2 * 2 * 4, 4).ToArray());
        Assert.Equal([0, 0, 255, 255], texture.Pixels.Slice(4, 4).ToArray());
    }
}
