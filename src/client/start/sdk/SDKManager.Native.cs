using Corvane.Engine;

namespace Corvane;

public partial class SDKManager
{
    [ScriptVisible]
    public static string GetBundleID() => NativeValue.Cached(ValueEnum.BundleID, () => RequireNative().GetBundleID());

    [ScriptVisible]
    public static string GetDeviceID() => NativeValue.Cached(ValueEnum.DeviceID, () => RequireNative().GetDeviceID());

    [ScriptVisible]
    public static string GetSDKType() => NativeValue.Cached(ValueEnum.SDKType, () => RequireNative().GetSDKType());

    [ScriptVisible]
    public static int GetVersionCode() => NativeValue.Cached(ValueEnum.VersionCode, () => RequireNative().GetVersionCode());

    [ScriptVisible]
    public static bool GetSDKExitBox() => NativeValue.Cached(ValueEnum.ExitBox, () => RequireNative().GetExitBox());

    [ScriptVisible]
    public static int GetUseMemory() => RequireNative().GetUseMemory();

    [ScriptVisible]
    public static int GetUseRemaining() => RequireNative().GetUseMemory();

    public static string GetUseKey() => RequireNative().GetUseKey();

    public static string GetUseKeyStr() => RequireNative().GetUseKeyStr();

    [ScriptVisible]
    public static void OpenURL(string stUrl) => RequireNative().OpenURL(stUrl);

    [ScriptVisible]
    public static void ShowNotify(int flag, int seconds, int id, int soundOrVibrator, string title, string tips) =>
        RequireNative().ShowNotify(flag, seconds, id, soundOrVibrator, title, tips);

    [ScriptVisible]
    public static void ClearNotify(int id) => RequireNative().ClearNotify(id);

    [ScriptVisible]
    public static string ReadFileText(string fileName) => "";

    /// <summary>Bytes the core's own memory manager holds, cut to 32 bits.</summary>
    [ScriptVisible]
    public static int GetCoreRuntimeMemory() => unchecked((int)GC.GetTotalMemory(false));
}
