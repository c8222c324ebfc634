using Corvane.Engine;

namespace Corvane;

public static partial class AppConst
{
    /// <summary>The framework's own folder below the application's data folder.</summary>
    [ScriptVisible]
    public static string FrameworkRoot => App.DataFolder + "/" + AppName;

    /// <summary>The folder of the per-type log files, in the persistent data folder.</summary>
    [ScriptVisible]
    public static string logPath => Path.Combine(App.DataFolder, "log");
}
