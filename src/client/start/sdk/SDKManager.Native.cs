using Corvane.Engine;

namespace Corvane;

public partial class SDKManager
{
    [ScriptVisible]
    public static string GetBundleID() => NativeValue.Cached(ValueEnum.BundleID, () => Native.GetBundleID());

    [ScriptVisible]
    public static string GetDeviceID() => NativeValue.Cached(ValueEnum.DeviceID, () => Native.GetDeviceID());

    [ScriptVisible]
    public static string GetSDKType() => NativeValue.Cached(ValueEnum.SDKType, () => Native.GetSDKType());

    [ScriptVisible]
    public static int GetVersionCode() => NativeValue.Cached(ValueEnum.VersionCode, () => Native.GetVersionCode());

    [ScriptVisible]
    public static bool GetSDKExitBox() => NativeValue.Cached(ValueEnum.ExitBox, () => Native.GetExitBox());

    [ScriptVisible]
    public static int GetUseMemory() => Native.GetUseMemory();

    [ScriptVisible]
    public static int GetUseRemaining() => Native.GetUseMemory();

    public static string GetUseKey() => Native.GetUseKey();

    public static string GetUseKeyStr() => Native.GetUseKeyStr();

    [ScriptVisible]
    public static void OpenURL(string stUrl) => Native.OpenURL(stUrl);

    [ScriptVisible]
    public static void ShowNotify(int flag, int seconds, int id, int soundOrVibrator, string title, string tips) =>
        Native.ShowNotify(flag, seconds, id, soundOrVibrator, title, tips);

    [ScriptVisible]
    public static void ClearNotify(int id) => Native.ClearNotify(id);

    [ScriptVisible]
    public static string ReadFileText(string fileName) => "";

    /// <summary>Bytes the core's own memory manager holds, cut to 32 bits.</summary>
    [ScriptVisible]
    public static int GetCoreRuntimeMemory() => unchecked((int)GC.GetTotalMemory(false));

    /// <summary>The managed heap's current size in bytes, read without forcing a collection.</summary>
    [ScriptVisible]
    public static long GetManagedHeapMemory() => GC.GetTotalMemory(false);

    /// <summary>The Lua state's bytes in use, from the registered script host; 0 without one.</summary>
    [ScriptVisible]
    public static int GetLuaRuntimeMemory() => LuaHelper.GetLuaManager()?.GetLuaMemoryUsage() ?? 0;
}
