using Corvane.Engine;

/// <summary>
/// Where a film's path is read from, by the kinds the film player knows: absolute, or relative to the packaged
/// content, the application's data folder or the persistent data folder. The application's data of this build is its
/// packaged content, so paths under "Assets/" are read from the content folder.
/// </summary>
static class MovieLocation
{
    public const int AbsolutePathOrURL = 0;
    public const int RelativeToContentFolder = 2;
    public const int RelativeToDataFolder = 3;
    public const int RelativeToPersistentDataFolder = 4;

    const string AssetsPrefix = "Assets/";

    /// <summary>The location kind and the path as the player is given them.</summary>
    public static (int Kind, string Path) Of(string url)
    {
        if (url.StartsWith(AssetsPrefix, StringComparison.Ordinal)) return (RelativeToDataFolder, url.Replace(AssetsPrefix, "", StringComparison.Ordinal));
        if (url.StartsWith(App.ContentFolder, StringComparison.Ordinal)) return (RelativeToContentFolder, url);
        if (url.StartsWith(App.DataFolder, StringComparison.Ordinal)) return (RelativeToPersistentDataFolder, url);
        return (AbsolutePathOrURL, url);
    }

    /// <summary>The file that a location kind and path name; a full path stands for itself whatever the kind.</summary>
    public static string File(int kind, string path) => kind switch
    {
        RelativeToContentFolder or RelativeToDataFolder => System.IO.Path.Combine(App.ContentFolder, path),
        RelativeToPersistentDataFolder => System.IO.Path.Combine(App.DataFolder, path),
        _ => path,
    };
}
