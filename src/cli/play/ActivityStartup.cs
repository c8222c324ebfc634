using Corvane.Desktop;
using Corvane.Engine;

namespace Corvane.Cli;

/// <summary>Puts the stand-in for the phone's activity in place when the package carries its settings file.</summary>
public sealed class ActivityStartup : IGameStartup
{
    public void Start(GameStartupContext context)
    {
        if (File.Exists(Path.Combine(context.Launch.PackageFolder, ActivitySettings.FileName)))
            NativeActivity.Current = DesktopActivity.ForPackage(context.Launch.PackageFolder);
    }
}
