using Corvane.Desktop;
using Corvane.Engine;

namespace Corvane.Cli;

/// <summary>
/// Puts the stand-ins for the phone in place: its local notifications always, its activity when the package carries
/// its settings file.
/// </summary>
public sealed class ActivityStartup : IGameStartup
{
    public void Start(GameStartupContext context)
    {
        DesktopNotifications.Attach(context.Engine);
        if (File.Exists(Path.Combine(context.Launch.PackageFolder, ActivitySettings.FileName)))
            NativeActivity.Current = DesktopActivity.ForPackage(context.Launch.PackageFolder);
    }
}
