using System.ComponentModel;
using System.Diagnostics;
using Corvane.Engine;

namespace Corvane.Desktop;

/// <summary>
/// The desktop's stand-in for the phone's local notifications. Due times run on the engine's clock, so a test moves
/// them by hand; a due notification is shown through the desktop's <c>notify-send</c> when the search path has one,
/// else written to the engine log. Unlike a phone, it shows nothing once the game has quit.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications, IDisposable
{
    public const string Program = "notify-send";

    readonly Engine.Engine engine;
    readonly string? searchPath;
    readonly List<(LocalNotification Notification, double Due)> pending = new();

    /// <param name="searchPath">The folders in which to look for <see cref="Program"/>; the process's PATH when none.</param>
    public DesktopNotifications(Engine.Engine engine, string? searchPath = null)
    {
        this.engine = engine;
        this.searchPath = searchPath;
        engine.BeforeFrame += ShowDue;
    }

    /// <summary>Makes one for the engine and sets it as the engine's scheduler.</summary>
    public static DesktopNotifications Attach(Engine.Engine engine)
    {
        var notifications = new DesktopNotifications(engine);
        LocalNotifications.Current = notifications;
        return notifications;
    }

    public int PendingCount => pending.Count;

    public void Schedule(LocalNotification notification)
    {
        Cancel(notification.Id);
        pending.Add((notification, Now + Math.Max(notification.DelaySeconds, 0)));
    }

    public void Cancel(int id) => pending.RemoveAll(entry => entry.Notification.Id == id);

    double Now => engine.Options.Clock.Seconds;

    void ShowDue()
    {
        var now = Now;
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > now) continue;
            var notification = pending[i].Notification;
            pending.RemoveAt(i--);
            Show(notification);
        }
    }

    void Show(LocalNotification notification)
    {
        var program = Find();
        if (program is null)
        {
            Log.Info($"Notification {notification.Id}: {notification.Title}: {notification.Message}");
            return;
        }
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        // "--" ends the options, so that a title beginning with a dash is shown, not read as one.
        foreach (var argument in (string[])["--app-name", engine.Options.ApplicationId, "--", notification.Title, notification.Message])
            start.ArgumentList.Add(argument);
        try
        {
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0) Log.Warning($"{Program} ended with {process.ExitCode} for notification {notification.Id}");
                process.Dispose();
            };
            process.Start();
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            Log.Error($"{Program} could not start ({failure.Message}); notification {notification.Id}: {notification.Title}: {notification.Message}");
        }
    }

    string? Find()
    {
        var folders = searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in folders.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, Program);
            if (!OperatingSystem.IsWindows() && File.Exists(candidate) && (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0)
                return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        engine.BeforeFrame -= ShowDue;
        if (Engine.Engine.IsRunning && LocalNotifications.Current == this) LocalNotifications.Current = null;
    }
}
