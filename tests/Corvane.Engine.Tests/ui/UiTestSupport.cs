using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>A test engine with an overlay canvas on a screen of known size, and builders for UI objects under it.</summary>
public sealed class UiTestSupport : IDisposable
{
    public UiTestSupport(int width = 800, int height = 600)
    {
        Screen.SetSize(width, height, 96);
        Engine = new TestEngine();
        CanvasObject = new SceneObject("Canvas", typeof(RectTransform));
        Canvas = CanvasObject.AddComponent<Canvas>();
        CanvasUpdates.Run();
    }

    public TestEngine Engine { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => (RectTransform)CanvasObject.Transform;

    /// <summary>A UI object under <paramref name="parent"/> (the canvas by default) with its rectangle set in the parent's centre.</summary>
    public SceneObject Add(string name, Vector2 position, Vector2 size, Transform? parent = null)
        => UiPlacement.Centred(parent ?? Root, name, position, size);

    public T Add<T>(string name, Vector2 position, Vector2 size, Transform? parent = null) where T : Component =>
        Add(name, position, size, parent).AddComponent<T>();

    public static Texture2D SolidTexture(int width, int height, byte alpha = 255)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = alpha;
        }
        return new Texture2D(width, height, pixels);
    }

    public CanvasDrawList DrawList => Canvas.DrawList!;

    public void Dispose() => Engine.Dispose();
}
