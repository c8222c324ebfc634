namespace Corvane;

/// <summary>The native answers that never change during a run and are therefore asked once.</summary>
public enum ValueEnum
{
    BundleID = 0,
    DeviceID = 1,
    ExitBox = 2,
    SDKType = 3,
    VersionCode = 4,
}
