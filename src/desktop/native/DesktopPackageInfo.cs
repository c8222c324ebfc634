using Corvane.Engine;

namespace Corvane.Desktop;

/// <summary>One installed package's information: its version code.</summary>
public sealed class DesktopPackageInfo(int versionCode) : NativeObject
{
    public readonly int versionCode = versionCode;
}
