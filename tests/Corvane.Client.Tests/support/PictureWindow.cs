using Corvane.Client.Tests.Ui;
using Corvane.Desktop;
using SkiaSharp;

namespace Corvane.Client.Tests;

/// <summary>
/// One offscreen window for every picture of the run. The shared shaders and textures keep the copies that the
/// first graphics device made of them, so a second window in the same process would draw nothing; each test attaches
/// its own engine to this one instead.
/// </summary>
public sealed class PictureWindow : IDisposable
{
    readonly DesktopHost host = new(new HostOptions { Width = UiScreen.Width, Height = UiScreen.Height, VideoDriver = "offscreen", KeepLastFrame = true, Title = "widgets" });

    /// <summary>Draws <paramref name="client"/>'s engine from now on, on a screen of the given size (the widgets' by default).</summary>
    internal void Attach(TestClient client, int width = UiScreen.Width, int height = UiScreen.Height)
    {
        host.Attach(client.Engine);
        host.Resize(width, height);
        host.Device!.Resize(width, height);
        Screen.SetSize(width, height);
    }

    /// <summary>Draws one frame, saves it beside the test as <paramref name="file"/> and reads it back.</summary>
    internal SKBitmap Draw(TestClient client, string file)
    {
        client.Clock.Advance(1.0 / 60);
        Assert.True(host.Step());
        var path = Path.Combine(AppContext.BaseDirectory, file);
        host.SaveLastFrame(path);
        return SKBitmap.Decode(path);
    }

    public void Dispose() => host.Dispose();
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PictureCollection : ICollectionFixture<PictureWindow>
{
    public const string Name = "pictures";
}
