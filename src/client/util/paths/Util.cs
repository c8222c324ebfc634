using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The helpers that every part of the client and the scripts share: where the writable data and the packaged content
/// lie, the platform's bundle folder name, the settings store, digests and the hashed package names, the XOR of
/// packaged files, and the environment checks of the framework's commands. It keeps no state.
/// </summary>
[ScriptVisible]
public partial class Util
{
    /// <summary>The data folder's own name below the writable root.</summary>
    const string DataFolderName = "corvane";

    [ScriptVisible]
    public Util() { }

    /// <summary>The writable data root, ending in "/".</summary>
    [ScriptVisible]
    public static string DataPath => App.IsMobile ? MobileDataPath : DesktopDataPath;

    /// <summary>True: the writable data root; false: the content root. Both end in "/".</summary>
    [ScriptVisible]
    public static string GetRelativePath(bool inExternalStorage)
    {
        if (inExternalStorage)
        {
            if (App.IsMobile) return MobileDataPath;
            Directory.CreateDirectory(App.DataFolder);
            return DesktopDataPath;
        }
        if (App.Platform is Platform.MacEditor or Platform.WindowsEditor) return "Assets/../AssetBundles/" + GetPlatform() + "/";
        return Slashed(App.ContentFolder) + "/";
    }

    [ScriptVisible]
    public static string AppContentPath() => GetRelativePath(false);

    /// <summary>The folder name of the platform's bundles; Windows builds share Android's.</summary>
    [ScriptVisible]
    public static string GetPlatform() => Array.Find(PlatformFolders, row => row.Platform == App.Platform).Folder ?? "";

    // An array, not a dictionary: the table is constant, and a fixed array cannot be emptied by mistake.
    static readonly (Platform Platform, string Folder)[] PlatformFolders =
    [
        (Platform.MacEditor, "OSX"),
        (Platform.MacPlayer, "OSX"),
        (Platform.WindowsPlayer, "Android"),
        (Platform.WindowsEditor, "Android"),
        (Platform.Android, "Android"),
        (Platform.IOS, "iOS"),
        (Platform.WebGL, "WebGL"),
    ];

    static string MobileDataPath => Slashed(App.DataFolder) + "/" + DataFolderName + "/";

    // Beside the application's data folder, so that a desktop build keeps its downloads apart from its settings.
    static string DesktopDataPath => Slashed(Path.GetDirectoryName(App.DataFolder) ?? App.DataFolder) + "/RunningResource/" + DataFolderName + "/";

    static string Slashed(string path) => path.Replace('\\', '/');
}
