/*
 * Throws NotImplementedException from most calls, so a caller fails at once instead of working
 * with a made-up value. Only the two notification calls and ReadFileText return normally.
 */
namespace Corvane;

/// <summary>The place of a second phone platform: notifications do nothing, and every other question is not built.</summary>
public sealed class NativeIOS : INativeInterface
{
    /// <summary>
    /// Private, which NativeClass allows for by creating its instance with nonPublic: true.
    /// </summary>
    NativeIOS() { }

    public void SendMsg2SDK(string stMsg) => throw new NotImplementedException();

    public bool GetExitBox() => throw new NotImplementedException();

    public int GetVersionCode() => throw new NotImplementedException();

    public string GetSDKType() => throw new NotImplementedException();

    public string GetBundleID() => throw new NotImplementedException();

    public string GetDeviceID() => throw new NotImplementedException();

    public int GetUseMemory() => throw new NotImplementedException();

    public void ShowNotify(int flag, int seconds, int id, int soundOrVibrator, string title, string tips) { }

    public void ClearNotify(int id) { }

    /// <summary>
    /// Answers an empty text, as NativeEditor does, so a caller sees no content rather than an
    /// exception.
    /// </summary>
    public string ReadFileText(string fileName) => "";

    public void OpenURL(string stURL) => throw new NotImplementedException();

    public string GetUseKey() => throw new NotImplementedException();

    public string GetUseKeyStr() => throw new NotImplementedException();
}
