using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The native layer of the phone: every answer comes from a method of the platform's current activity, called by
/// name and fetched again on each call. Without an activity each question has its default answer. Only the SDK type
/// swallows a failing call; any other failure reaches the caller.
/// </summary>
public sealed class NativeAndroid : INativeInterface
{
    /// <summary>The activity's method that hands a JSON text to the publisher SDK.</summary>
    public const string SdkReceiver = "SendMsgToSDK";

    NativeAndroid() { }

    static NativeObject? Activity => NativeActivity.Current;

    public void SendMsg2SDK(string stMsg) => Activity?.Call(SdkReceiver, stMsg);

    public bool GetExitBox() => Activity?.Call<bool>("GetSDKExitBox") ?? false;

    public int GetVersionCode()
    {
        if (Activity is not { } activity) return 0;
        var manager = activity.Call<NativeObject>("getPackageManager") ?? throw new InvalidOperationException("No package manager");
        var info = manager.Call<NativeObject>("getPackageInfo", GetBundleID(), 0) ?? throw new InvalidOperationException("No package information");
        return info.Get<int>("versionCode");
    }

    public string GetSDKType()
    {
        try
        {
            return Activity?.Call<string>("GetSDKType") ?? SDKManager.SdkTypeNull;
        }
        catch (Exception failure)
        {
            Log.Warning("The SDK type cannot be asked: " + failure.Message);
            return SDKManager.SdkTypeNull;
        }
    }

    public string GetBundleID() => Text("getPackageName");

    public string GetDeviceID() => Text("GetDeviceID");

    public int GetUseMemory() => Activity?.Call<int>("GetUseMemory") ?? 0;

    public void ShowNotify(int flag, int seconds, int id, int soundOrVibrator, string title, string tips) =>
        Activity?.Call("ShowNotify", flag, seconds, id, soundOrVibrator, title, tips);

    public void ClearNotify(int id) => Activity?.Call("ClearNotify", id);

    public string ReadFileText(string fileName) => Activity?.CallStatic<string>("ReadFileText", fileName) ?? "";

    public void OpenURL(string stURL) { }

    public string GetUseKey() => Text("GetUseKey");

    public string GetUseKeyStr() => Text("GetUseKeyStr");

    static string Text(string method) => Activity?.Call<string>(method) ?? "";
}
