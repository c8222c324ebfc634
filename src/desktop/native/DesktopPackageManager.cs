using Corvane.Engine;

namespace Corvane.Desktop;

/// <summary>The phone's package manager as far as the game asks it: the information of its own package.</summary>
public sealed class DesktopPackageManager(ActivitySettings settings) : NativeObject
{
    public NativeObject getPackageInfo(string packageName, int flags) =>
        packageName == settings.PackageId ? new DesktopPackageInfo(settings.VersionCode)
            : throw new InvalidOperationException($"No package \"{packageName}\" is installed");
}
