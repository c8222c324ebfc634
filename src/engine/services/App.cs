namespace Corvane.Engine;

/// <summary>
/// The running application: its folders, platform, identity and version as the host set them at start, the frame
/// rate and background settings the game chooses, the network's reachability, and the way to quit.
/// </summary>
[ScriptVisible]
public static class App
{
    static AppState State => Engine.Current.App;

    /// <summary>The read-only folder of packaged content, as a full path without a closing separator.</summary>
    [ScriptVisible]
    public static string ContentFolder => Path.TrimEndingDirectorySeparator(Path.GetFullPath(State.Options.ContentFolder));

    /// <summary>The writable folder that persists between runs, as a full path without a closing separator.</summary>
    [ScriptVisible]
    public static string DataFolder => Path.TrimEndingDirectorySeparator(Path.GetFullPath(State.Options.DataFolder));

    [ScriptVisible]
    public static Platform Platform => State.Options.Platform;

    /// <summary>True on the phone platforms, which the desktop stands in for.</summary>
    [ScriptVisible]
    public static bool IsMobile => Platform is Platform.Android or Platform.IOS;

    [ScriptVisible]
    public static bool IsEditor => Platform is Platform.WindowsEditor or Platform.MacEditor or Platform.LinuxEditor;

    /// <summary>The application's package id, such as "com.corvane.game".</summary>
    [ScriptVisible]
    public static string Id => State.Options.ApplicationId;

    [ScriptVisible]
    public static string Version => State.Options.Version;

    /// <summary>Frames per second the host aims at; -1 leaves it to the host (the desktop then draws at 60).</summary>
    [ScriptVisible]
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value <= 0 ? -1 : value;
    }

    /// <summary>Whether frames go on while the application is in the background.</summary>
    [ScriptVisible]
    public static bool RunInBackground
    {
        get => State.RunInBackground;
        set => State.RunInBackground = value;
    }

    /// <summary>How many finished background loads join the game per frame; see <see cref="LoadingPriority"/>.</summary>
    [ScriptVisible]
    public static LoadingPriority BackgroundLoadingPriority
    {
        get => State.BackgroundLoadingPriority;
        set => State.BackgroundLoadingPriority = value;
    }

    /// <summary>How the internet is reached now; on the desktop, the local area when any non-loopback interface is up.</summary>
    [ScriptVisible]
    public static NetworkReachability InternetReachability => State.Reachability;

    /// <summary>Replaces the measured reachability until set back to none, so that tests can take the network away.</summary>
    public static NetworkReachability? ForcedReachability
    {
        get => State.ForcedReachability;
        set => State.ForcedReachability = value;
    }

    /// <summary>Asks the engine to quit; the host ends its loop after this frame.</summary>
    [ScriptVisible]
    public static void Quit() => Engine.Current.RequestQuit();

    /// <summary>The persistent data folder that a host uses when it is given none: "corvane" in the user's XDG data folder.</summary>
    public static string DefaultDataFolder()
    {
        var root = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "corvane");
    }
}
