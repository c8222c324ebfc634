namespace Corvane.Engine;

/// <summary>What the device the game runs on reports about itself; see <see cref="DeviceInfo"/>.</summary>
[ScriptVisible]
public static class Device
{
    static DeviceInfo Info => Engine.Current.App.Device;

    [ScriptVisible]
    public static string Model => Info.Model;

    [ScriptVisible]
    public static string Name => Info.Name;

    /// <summary>Stable for one machine and data folder.</summary>
    [ScriptVisible]
    public static string UniqueId => Info.UniqueId;

    [ScriptVisible]
    public static string OperatingSystem => Info.OperatingSystem;

    [ScriptVisible]
    public static DeviceKind Kind => Info.Kind;

    /// <summary>Main memory in megabytes.</summary>
    [ScriptVisible]
    public static int SystemMemorySize => Info.SystemMemoryMB;

    /// <summary>Graphics memory in megabytes.</summary>
    [ScriptVisible]
    public static int GraphicsMemorySize => Info.GraphicsMemoryMB;

    /// <summary>The name of the graphics device the frames are drawn on; empty when headless.</summary>
    [ScriptVisible]
    public static string GraphicsDeviceName => Engine.Current.Renderer?.DeviceName ?? "";

    [ScriptVisible]
    public static int ProcessorCount => Info.ProcessorCount;

    [ScriptVisible]
    public static string ProcessorType => Info.ProcessorType;
}
