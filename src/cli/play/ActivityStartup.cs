using Corvane.Desktop;
using Corvane.Engine;

namespace Corvane.Cli;

/// <summary>
/// Puts the stand-ins for the phone in place: its local notifications always, its activity when the package carries
/// its settings file. A constants file given on the command line replaces the package's constants text, as plain JSON.
/// </summary>
public sealed class ActivityStartup : IGameStartup
{
    public void Start(GameStartupContext context)
    {
        DesktopNotifications.Attach(context.Engine);
        if (!File.Exists(Path.Combine(context.Launch.PackageFolder, ActivitySettings.FileName))) return;
        var settings = ActivitySettings.Load(context.Launch.PackageFolder);
        if (context.Launch.ConstantsFile is { } constants)
            settings = settings with { NativeKey = "", NativeConstants = File.ReadAllText(constants) };
        NativeActivity.Current = new DesktopActivity(settings);
    }
}
