namespace Corvane;

/// <summary>
/// Where the bundle manager learns whether a file is present locally and asks for missing ones first, from the
/// play-while-downloading manager and the local file index. Until they fill these, play-while-downloading counts as
/// off, so every bundle is read from where it lies without waiting. Outside files are told by
/// <see cref="ScriptBundleSource.IsOutside"/>, which the script loader shares.
/// </summary>
public static class BundleFileSource
{
    /// <summary>True while play-while-downloading is in use.</summary>
    public static Func<bool>? DownloadInUse;

    /// <summary>True when the named file is present locally, packaged or downloaded.</summary>
    public static Func<string, bool>? Exists;

    /// <summary>Fetches the named files ahead of every other queued download.</summary>
    public static Action<string[]>? PriorityDownload;

    /// <summary>Marks a video copied out of the package as an outside file in the local file index.</summary>
    public static Action<string>? AddVideoFile;

    public static bool IsUsed() => DownloadInUse?.Invoke() ?? false;

    public static bool ExistABFile(string name) => Exists?.Invoke(name) ?? false;
}
