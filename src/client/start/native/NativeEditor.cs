/*
 * Answers from the engine and the current process where it can, and otherwise with neutral
 * defaults; StartMain stops on its SdkTypeNull when UseSDK is on.
 */
using System.Diagnostics;
using Corvane.Engine;

namespace Corvane;

/// <summary>The native layer of a build without one: the engine's identity answers, no SDK, no key, no constants.</summary>
public sealed class NativeEditor : INativeInterface
{
    NativeEditor() { }

    public void SendMsg2SDK(string stMsg) { }

    public bool GetExitBox() => false;

    public int GetVersionCode() => 0;

    public string GetSDKType() => SDKManager.SdkTypeNull;

    public string GetBundleID() => App.Id;

    public string GetDeviceID() => Device.UniqueId;

    public int GetUseMemory()
    {
        using var process = Process.GetCurrentProcess();
        // Bytes become KiB: 8 GiB gives 8,388,608. From 2 TiB on the value exceeds int and wraps
        // instead of throwing.
        return unchecked((int)(process.VirtualMemorySize64 / 1024));
    }

    public void ShowNotify(int flag, int seconds, int id, int soundOrVibrator, string title, string tips) { }

    public void ClearNotify(int id) { }

    public string ReadFileText(string fileName) => "";

    public void OpenURL(string stURL) { }

    public string GetUseKey() => "";

    public string GetUseKeyStr() => "";
}
