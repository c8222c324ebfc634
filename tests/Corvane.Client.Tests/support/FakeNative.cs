/*
 * Takes the place of the platform's native layer: settable properties supply the answers, while
 * Sent and Opened keep what the client passed out. Simple questions go through Ask, which counts
 * them by method name; the key getters and ReadFileText bypass it and leave no count. Notification
 * calls do nothing.
 */
namespace Corvane.Client.Tests;

/// <summary>A native layer whose answers a test sets and whose SDK messages and questions it can read back.</summary>
sealed class FakeNative : INativeInterface
{
    public List<string> Sent { get; } = new();

    /// <summary>
    /// A question not yet asked has no entry, so indexing it throws instead of giving 0.
    /// </summary>
    public Dictionary<string, int> Asked { get; } = new();

    public string SdkType { get; set; } = "enSDKType_Test";

    public string BundleID { get; set; } = "com.corvane.sample";

    public string DeviceID { get; set; } = "device-1";

    public int VersionCode { get; set; } = 7;

    public void SendMsg2SDK(string stMsg) => Sent.Add(stMsg);

    public bool GetExitBox() => Ask(false);

    public int GetVersionCode() => Ask(VersionCode);

    public string GetSDKType() => Ask(SdkType);

    public string GetBundleID() => Ask(BundleID);

    public string GetDeviceID() => Ask(DeviceID);

    public int GetUseMemory() => Ask(0);

    public void ShowNotify(int flag, int seconds, int id, int soundOrVibrator, string title, string tips) { }

    public void ClearNotify(int id) { }

    public string ReadFileText(string fileName) => "";

    public List<string> Opened { get; } = new();

    public void OpenURL(string stURL) => Opened.Add(stURL);

    /// <summary>The native key; empty for a plain constants text.</summary>
    public string UseKey { get; set; } = "";

    public string UseKeyStr { get; set; } = "";

    public string GetUseKey() => UseKey;

    public string GetUseKeyStr() => UseKeyStr;

    /// <summary>
    /// The compiler fills in the calling method's name, so two calls of GetDeviceID leave
    /// Asked["GetDeviceID"] at 2.
    /// </summary>
    T Ask<T>(T answer, [System.Runtime.CompilerServices.CallerMemberName] string question = "")
    {
        Asked[question] = Asked.GetValueOrDefault(question) + 1;
        return answer;
    }
}
