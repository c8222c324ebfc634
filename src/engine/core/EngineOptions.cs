namespace Corvane.Engine;

/// <summary>What the host gives the engine when it starts it.</summary>
public sealed record EngineOptions
{
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>The read-only folder of content that ships with the application.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "package");

    /// <summary>The writable folder that persists between runs: settings and everything the game stores.</summary>
    public string DataFolder { get; init; } = App.DefaultDataFolder();

    /// <summary>The platform the game is told it runs on.</summary>
    public Platform Platform { get; init; } = Platform.Android;

    public string ApplicationId { get; init; } = "com.corvane.game";

    public string Version { get; init; } = "1.0.0";

    /// <summary>What the device reports about itself; found on this machine when none is given.</summary>
    public DeviceInfo? Device { get; init; }
}
