using Corvane.Engine;

/// <summary>Answers the scripts what device the game runs on, from whichever object carries it.</summary>
[ScriptVisible]
public class SystemInfoBehaviour : Behaviour
{
    [ScriptVisible]
    public string GetDeviceModel() => Device.Model;

    [ScriptVisible]
    public string GetDeviceName() => Device.Name;

    [ScriptVisible]
    public string GetSystemInfo() => Device.OperatingSystem;

    /// <summary>"Unknown", "Handheld", "Console" or "Desktop".</summary>
    [ScriptVisible]
    public string GetSystemType() => Device.Kind.ToString();
}
