using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The registered managers for scripts and for the core, each null when not registered, and the script callbacks
/// with a byte string or a text.
/// </summary>
[ScriptVisible]
public static class LuaHelper
{
    /// <summary>The client's class of that full name, or null.</summary>
    [ScriptVisible]
    public static Type? GetType(string classname) => typeof(LuaHelper).Assembly.GetType(classname);

    [ScriptVisible] public static GameManager? GetGameManager() => Get<GameManager>(ManagerName.Game);

    [ScriptVisible] public static PanelManager? GetPanelManager() => Get<PanelManager>(ManagerName.Panel);

    [ScriptVisible] public static ResourceManager? GetResManager() => Get<ResourceManager>(ManagerName.Resource);

    [ScriptVisible] public static ConfigManager? GetConfigManager() => Get<ConfigManager>(ManagerName.Config);

    [ScriptVisible] public static NetworkManager? GetNetManager() => Get<NetworkManager>(ManagerName.Network);

    [ScriptVisible] public static SoundManager? GetSoundManager() => Get<SoundManager>(ManagerName.Sound);

    [ScriptVisible] public static TimerManager? GetTimerManager() => Get<TimerManager>(ManagerName.Timer);

    [ScriptVisible] public static ThreadManager? GetThreadManager() => Get<ThreadManager>(ManagerName.Thread);

    [ScriptVisible] public static ObjectPoolManager? GetObjectPoolManager() => Get<ObjectPoolManager>(ManagerName.ObjectPool);

    [ScriptVisible] public static LogManager? GetLogManager() => Get<LogManager>(ManagerName.Log);

    [ScriptVisible] public static AssetManager? GetAssetManager() => Get<AssetManager>(ManagerName.Asset);

    [ScriptVisible] public static AtlasManager? GetAtlasManager() => Get<AtlasManager>(ManagerName.Atlas);

    /// <summary>Calls <paramref name="func"/> with the bytes when it is set, then logs their count.</summary>
    [ScriptVisible]
    public static void OnCallLuaFunc(LuaByteBuffer data, LuaFunction func)
    {
        func?.Call(data);
        Log.Warning("OnCallLuaFunc length:>>" + data.Length);
    }

    /// <summary>Logs the text and its length, then calls <paramref name="func"/> with it when it is set.</summary>
    [ScriptVisible]
    public static void OnJsonCallFunc(string data, LuaFunction func)
    {
        Log.Warning("OnJsonCallback data:>>" + data + " lenght:>>" + data.Length);
        func?.Call(data);
    }

    public static LuaManager? GetLuaManager() => Get<LuaManager>(ManagerName.Lua);

    static T? Get<T>(string key) where T : class => AppFacade.Instance.GetManager<T>(key);
}
