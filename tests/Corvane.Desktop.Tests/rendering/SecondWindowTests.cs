using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>
/// Built-in shaders outlive a window, and so do the device's copies hung on them: a window opened after another must
/// make its own copies instead of using those of a device that is gone.
/// </summary>
public sealed class SecondWindowTests
{
    [Fact]
    public void A_window_opened_after_another_draws_what_the_first_one_drew()
    {
        foreach (var title in new[] { "first", "second" })
        {
            using var host = new DesktopHost(new HostOptions { Width = Window.Width, Height = Window.Height, VideoDriver = "offscreen", Title = title });
            var clock = new ManualClock();
            using var engine = new Engine.Engine(new EngineOptions { Clock = clock });
            Input.State = new InputState();
            Screen.SetSize(Window.Width, Window.Height);
            host.Attach(engine);
            Scenery.PixelCamera(Color.Black);
            Scenery.Sprite(Scenery.Solid(new Color(0, 1, 0, 1), 40, 40), Vector3.Zero);
            clock.Advance(1.0 / 60);
            host.PumpEvents();
            engine.RunFrame();

            var rgba = new byte[4];
            host.Device!.BindScreen();
            host.Device.ReadPixels(new RectInt(Window.Width / 2, Window.Height / 2, 1, 1), rgba);
            Assert.Equal((0, 255, 0), (rgba[0], rgba[1], rgba[2]));
            engine.Shutdown();
        }
    }
}
