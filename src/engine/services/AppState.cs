namespace Corvane.Engine;

/// <summary>
/// The application's state for one engine: what the host set at start and what the game changed since. It lives
/// with the engine, so a new engine starts from a clean state.
/// </summary>
internal sealed class AppState(EngineOptions options)
{
    readonly NetworkProbe probe = new();
    DeviceInfo? device = options.Device;
    SettingsStore? settings;

    public EngineOptions Options => options;

    public int TargetFrameRate = -1;

    public bool RunInBackground;

    public LoadingPriority BackgroundLoadingPriority = LoadingPriority.Normal;

    public NetworkReachability? ForcedReachability;

    public NativeObject? Activity;

    public ILocalNotifications? Notifications;

    public int QualityLevel = Corvane.Engine.Quality.Names.Count - 1;

    public NetworkReachability Reachability => ForcedReachability ?? probe.Current;

    public DeviceInfo Device => device ??= DeviceInfo.OfThisMachine(options.DataFolder, options.Platform);

    public SettingsStore Settings => settings ??= SettingsStore.Open(Path.Combine(options.DataFolder, SettingsStore.FileName));
}
