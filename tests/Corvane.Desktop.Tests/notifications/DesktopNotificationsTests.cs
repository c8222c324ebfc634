/*
 * Runs desktop notifications against a hand-driven clock, checking when they fire and what reaches
 * the external program or the log. The constructor gives a test its own temporary folder, clock
 * and engine, and starts recording log messages. Tests schedule notes with delays in seconds, and
 * Frame moves the clock and then runs the engine, which delivers whatever is due. Dispose undoes
 * the setup.
 */
using System.Runtime.Versioning;
using System.Text;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

// Each test runs its own engine, so it keeps out of the window tests' way.
[Collection(WindowCollection.Name)]
public sealed class DesktopNotificationsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("notify").FullName;
    readonly ManualClock clock = new();
    readonly Engine.Engine engine;
    readonly List<(LogType Type, string Message)> logged = new();

    public DesktopNotificationsTests()
    {
        Log.EchoToTerminal = false;
        // Recording starts before the engine exists, so messages from its construction are caught
        // too.
        Log.Received += Record;
        engine = new Engine.Engine(new EngineOptions { Clock = clock, DataFolder = folder, ApplicationId = "com.corvane.test" });
    }

    static LocalNotification Note(int id, long delay, string title, string message) =>
        new(id, delay, title, message, Color.Red, true, true, true, "app_icon", NotificationTiming.Inexact);

    [Fact]
    [SupportedOSPlatform("linux")]
    public void ADueNotificationGoesToNotifySendAsPlainArguments()
    {
        // This folder is passed to DesktopNotifications as the place to find the program, so the
        // script written below runs instead of an installed one.
        var bin = Path.Combine(folder, "bin");
        var records = Path.Combine(folder, "records");
        Directory.CreateDirectory(bin);
        Directory.CreateDirectory(records);
        // Records its arguments, one file per call, NUL after each; written aside and renamed so that a reader sees it whole.
        var program = Path.Combine(bin, DesktopNotifications.Program);
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s\\0' \"$@\" > \"{records}/.$$\"\nmv \"{records}/.$$\" \"{records}/$$\"\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using var notifications = new DesktopNotifications(engine, bin);

        // If a shell parsed this text, the substitution would create the file "ran", whose absence
        // is checked at the end. The title beginning with "-n" likewise shows that "--" ends the
        // options.
        var hostile = "$(touch " + Path.Combine(folder, "ran") + "); 'quoted' \"double\" `tick`";
        notifications.Schedule(Note(1, 60, "-n title", hostile));
        notifications.Schedule(Note(2, 120, "体力已满", "回来吧"));
        // Delays are 60 and 120: at 59 both wait, at exactly 60 the first goes, at 120 the second.
        Frame(59);
        Assert.Equal(2, notifications.PendingCount);
        Frame(1);
        Assert.Equal(1, notifications.PendingCount);
        Frame(60);
        Assert.Equal(0, notifications.PendingCount);

        string[] Recorded() => Directory.GetFiles(records).Where(file => !Path.GetFileName(file).StartsWith('.')).ToArray();
        // The program runs as a separate process, so its records may appear after the frame has
        // returned.
        Assert.True(SpinWait.SpinUntil(() => Recorded().Length == 2, TimeSpan.FromSeconds(30)));
        // The closing NUL is trimmed, or Split would add an empty last argument. Files are named
        // by process id, so the asserts do not rely on their order.
        var calls = Recorded().Select(file => File.ReadAllText(file, Encoding.UTF8).TrimEnd('\0').Split('\0')).ToList();
        Assert.Contains(calls, call => call.SequenceEqual(["--app-name", "com.corvane.test", "--", "-n title", hostile]));
        Assert.Contains(calls, call => call.SequenceEqual(["--app-name", "com.corvane.test", "--", "体力已满", "回来吧"]));
        Assert.False(File.Exists(Path.Combine(folder, "ran")));
    }

    [Fact]
    public void WithoutNotifySendADueNotificationIsLoggedAndACancelledOneNever()
    {
        using var notifications = new DesktopNotifications(engine, Path.Combine(folder, "nothing-here"));
        notifications.Schedule(Note(3, 10, "first", "one"));
        // The same id replaces the earlier note along with its time, so nothing fires at 10.
        notifications.Schedule(Note(3, 30, "replaced", "two"));
        notifications.Schedule(Note(4, 5, "cancelled", "three"));
        notifications.Cancel(4);
        // Cancelling an id that was not scheduled must do no harm.
        notifications.Cancel(9);

        Frame(29);
        Assert.DoesNotContain(logged, entry => entry.Message.StartsWith("Notification", StringComparison.Ordinal));
        Frame(1);
        // The extra 100 seconds show that a delivered note does not fire again.
        Frame(100);
        Assert.Equal([(LogType.Log, "Notification 3: replaced: two")], logged.Where(entry => entry.Message.StartsWith("Notification", StringComparison.Ordinal)));
    }

    [Fact]
    public void AttachMakesItTheEngineScheduler()
    {
        using var notifications = DesktopNotifications.Attach(engine);
        Assert.Same(notifications, LocalNotifications.Current);
        // The using statement disposes once more at the end, so Dispose has to accept a second
        // call.
        notifications.Dispose();
        Assert.Null(LocalNotifications.Current);
    }

    void Frame(double seconds)
    {
        // The clock moves first, so that the frame sees the new time.
        clock.Advance(seconds);
        engine.RunFrame();
    }

    void Record(string message, string stackTrace, LogType type)
    {
        lock (logged) logged.Add((type, message));
    }

    public void Dispose()
    {
        // Log.Received is static: left attached, the handler would keep this instance alive and go
        // on recording. The folder goes last, after the engine that uses it has shut down.
        Log.Received -= Record;
        engine.Shutdown();
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
