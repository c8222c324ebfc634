using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>
/// One real window for every test that draws or reads input: drawn by OpenGL through SDL's offscreen driver, so that
/// no display is needed and the pixels are those a real window shows. Each test gets a fresh engine on a hand-driven
/// clock; <see cref="Dispose"/> of the lease ends it.
/// </summary>
public sealed class Window : IDisposable
{
    public const int Width = 160;
    public const int Height = 120;

    public Window()
    {
        Host = new DesktopHost(new HostOptions { Width = Width, Height = Height, VideoDriver = "offscreen", Title = "tests" });
    }

    public DesktopHost Host { get; }

    public GlDevice Device => Host.Device!;

    public Lease Begin() => new(this);

    public void Dispose() => Host.Dispose();

    /// <summary>An engine attached to the window for one test.</summary>
    public sealed class Lease : IDisposable
    {
        readonly Window window;

        public Lease(Window window)
        {
            this.window = window;
            Engine = new Engine.Engine(new EngineOptions { Clock = Clock });
            Input.State = new InputState();
            Screen.SetSize(Width, Height);
            window.Device.Resize(Width, Height);
            window.Host.Attach(Engine);
        }

        public ManualClock Clock { get; } = new();

        public Engine.Engine Engine { get; }

        public DesktopHost Host => window.Host;

        public GlDevice Device => window.Device;

        /// <summary>Runs one frame after a sixtieth of a second, leaving its picture unpresented for reading.</summary>
        public void Frame()
        {
            Clock.Advance(1.0 / 60.0);
            Host.PumpEvents();
            Engine.RunFrame();
        }

        /// <summary>The screen's pixel at a point from the lower left, as bytes.</summary>
        public (byte R, byte G, byte B) Pixel(int x, int y)
        {
            Span<byte> rgba = stackalloc byte[4];
            Device.BindScreen();
            Device.ReadPixels(new RectInt(x, y, 1, 1), rgba);
            return (rgba[0], rgba[1], rgba[2]);
        }

        public void Dispose()
        {
            Engine.Shutdown();
            Engine.Dispose();
            Host.Present();
        }
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<Window>
{
    public const string Name = "window";
}

/// <summary>Small scenes for the pictures.</summary>
public static class Scenery
{
    public static Texture2D Solid(Color color, int width = 8, int height = 8)
    {
        var texture = new Texture2D(width, height) { Filter = TextureFilter.Point };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) texture.SetPixel(x, y, color);
        texture.Apply();
        return texture;
    }

    /// <summary>A sprite of the texture's size at one pixel per unit, pivot in the middle.</summary>
    public static SpriteRenderer Sprite(Texture2D texture, Vector3 position, int order = 0, string name = "sprite")
    {
        var item = new SceneObject(name);
        item.Transform.Position = position;
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 1f);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>An orthographic camera that shows one world unit per pixel, centred on the origin, looking along z.</summary>
    public static Camera PixelCamera(Color background)
    {
        var item = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        item.Transform.Position = new Vector3(0, 0, -10);
        var camera = item.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = Window.Height / 2f;
        camera.BackgroundColor = background;
        return camera;
    }
}
