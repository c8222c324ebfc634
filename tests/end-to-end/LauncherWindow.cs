using Corvane.Desktop;

namespace Corvane.EndToEnd.Tests;

/// <summary>
/// One offscreen window at the phone's 1280x720 for every launcher picture: a process keeps to one window, and each
/// test attaches its own engine to it.
/// </summary>
public sealed class LauncherWindow : IDisposable
{
    public const int Width = 1280, Height = 720;

    public DesktopHost Host { get; } = new(new HostOptions { VideoDriver = "offscreen", KeepLastFrame = true, Title = "launcher", Width = Width, Height = Height });

    public void Dispose() => Host.Dispose();
}
