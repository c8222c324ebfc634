using System.Diagnostics;
using Corvane.Engine;

namespace Corvane.Desktop;

/// <summary>
/// The desktop's stand-in for the phone's activity, called by method name through the engine's native bridge. It
/// answers from the package's settings file and the engine's device information, and carries the stand-in SDK.
/// </summary>
public sealed class DesktopActivity : NativeObject
{
    readonly ActivitySettings settings;

    public DesktopActivity(ActivitySettings settings)
    {
        this.settings = settings;
        Sdk = new DesktopSdk(settings);
    }

    /// <summary>The activity of the package in this folder.</summary>
    public static DesktopActivity ForPackage(string packageFolder) => new(ActivitySettings.Load(packageFolder));

    public DesktopSdk Sdk { get; }

    /// <summary>Notices shown and not cleared, by id.</summary>
    public Dictionary<int, string> Notices { get; } = new();

    public string getPackageName() => settings.PackageId;

    public NativeObject getPackageManager() => new DesktopPackageManager(settings);

    public string GetDeviceID() => Device.UniqueId;

    public string GetSDKType() => settings.SdkType;

    public bool GetSDKExitBox() => false;

    /// <summary>The process's resident memory in kilobytes.</summary>
    public int GetUseMemory()
    {
        using var process = Process.GetCurrentProcess();
        return unchecked((int)(process.WorkingSet64 / 1024));
    }

    public void ShowNotify(int flag, int seconds, int id, int soundOrVibrator, string title, string tips) => Notices[id] = title + ": " + tips;

    public void ClearNotify(int id) => Notices.Remove(id);

    public string GetUseKey() => settings.NativeKey;

    public string GetUseKeyStr() => settings.NativeConstants;

    /// <summary>The SDK's message receiver.</summary>
    public void SendMsgToSDK(string message) => Sdk.Take(message);

    /// <summary>A text file of the device; "" when it cannot be read.</summary>
    public static string ReadFileText(string fileName)
    {
        try
        {
            return File.ReadAllText(fileName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return "";
        }
    }
}
