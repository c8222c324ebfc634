using System.Runtime.InteropServices;

namespace Corvane;

/// <summary>How the telemetry names this device: its name, its model and its operating system.</summary>
static class DeviceText
{
    public static string Name => Environment.MachineName;

    public static string Model => RuntimeInformation.OSArchitecture.ToString();

    public static string System => RuntimeInformation.OSDescription;
}
