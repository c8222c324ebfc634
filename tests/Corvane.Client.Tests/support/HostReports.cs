namespace Corvane.Client.Tests;

/// <summary>
/// What a host reports to the engine, put back as a newly opened host would report it: an input with nothing held or
/// ending, and the screen the process began with. Both are the engine's, process-wide, and outside the client's
/// statics, so without this one test's last tap would reach the next test's first frame as a touch ending there.
/// </summary>
static class HostReports
{
    static readonly (int Width, int Height, float Dpi, int SleepTimeout) screen = (Screen.Width, Screen.Height, Screen.Dpi, Screen.SleepTimeout);

    public static void Reset()
    {
        Input.State = new InputState();
        Screen.SetSize(screen.Width, screen.Height, screen.Dpi);
        Screen.SleepTimeout = screen.SleepTimeout;
    }
}
