using Corvane;

/// <summary>
/// The managers that the start commands add to "GameManager", as data: registry key and component type name, in the
/// order of adding. A manager may look up only those before it while it is being created.
/// </summary>
public static class ManagerOrder
{
    /// <summary>What "Init" adds; the script host comes first because its creation step makes the Lua state.</summary>
    public static readonly (string Key, string TypeName)[] Init =
    [
        (ManagerName.Lua, "LuaManager"),
        (ManagerName.Panel, "PanelManager"),
        (ManagerName.Sound, "SoundManager"),
        (ManagerName.Timer, "TimerManager"),
        (ManagerName.Network, "NetworkManager"),
        (ManagerName.Resource, "ResourceManager"),
        (ManagerName.Thread, "ThreadManager"),
        (ManagerName.ObjectPool, "ObjectPoolManager"),
        (ManagerName.Config, "ConfigManager"),
        (ManagerName.Log, "LogManager"),
        (ManagerName.Asset, "AssetManager"),
        (ManagerName.Atlas, "AtlasManager"),
    ];

    /// <summary>What "StartUp" adds: the update manager, which starts the update flow by itself.</summary>
    public static readonly (string Key, string TypeName)[] StartUp =
    [
        (ManagerName.Game, "GameManager"),
    ];
}
