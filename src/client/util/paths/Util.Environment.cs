using System.Globalization;
using System.Net.NetworkInformation;
using Corvane.Engine;

namespace Corvane;

public partial class Util
{
    /// <summary>Whether the framework's start commands may run; nothing in this build stops them.</summary>
    [ScriptVisible]
    public static bool CheckEnvironment() => true;

    /// <summary>0, or -2 in the editor when the generated binding sources under the framework root are missing.</summary>
    [ScriptVisible]
    public static int CheckRuntimeFile()
    {
        if (!App.IsEditor) return 0;
        var generated = Path.Combine(AppConst.FrameworkRoot, "Generated");
        return Directory.Exists(generated) && Directory.EnumerateFileSystemEntries(generated).Any() ? 0 : -2;
    }

    /// <summary>True unless the engine finds the network unreachable.</summary>
    [ScriptVisible]
    public static bool NetAvailable => App.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>True when the network is reached through the local area (Wi-Fi or cable).</summary>
    [ScriptVisible]
    public static bool IsWifi => App.InternetReachability == NetworkReachability.ViaLocalAreaNetwork;

    /// <summary>The first network interface's hardware address as six upper-case pairs joined by ":"; "" without one.</summary>
    [ScriptVisible]
    public static string GetWinMacAddress()
    {
        try
        {
            foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
            {
                var address = network.GetPhysicalAddress().GetAddressBytes();
                if (address.Length > 0) return string.Join(":", address.Select(part => part.ToString("X2", CultureInfo.InvariantCulture)));
            }
        }
        catch (Exception failure) when (failure is NetworkInformationException or PlatformNotSupportedException or IOException)
        {
            // The address only names the device in reports; without it they go on unnamed.
        }
        return "";
    }

    /// <summary>The whole file as text, its byte-order mark honoured, UTF-8 otherwise.</summary>
    [ScriptVisible]
    public static string GetFileText(string path) => File.ReadAllText(path);
}
