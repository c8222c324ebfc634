namespace Corvane;

/// <summary>The one narrow way to the phone's native layer and the publisher SDK behind it.</summary>
public interface INativeInterface
{
    void SendMsg2SDK(string stMsg);

    bool GetExitBox();

    int GetVersionCode();

    string GetSDKType();

    string GetBundleID();

    string GetDeviceID();

    int GetUseMemory();

    void ShowNotify(int flag, int seconds, int id, int soundOrVibrator, string title, string tips);

    void ClearNotify(int id);

    string ReadFileText(string fileName);

    void OpenURL(string stURL);

    string GetUseKey();

    string GetUseKeyStr();
}
