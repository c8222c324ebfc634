using Corvane;

/// <summary>
/// The managers that the start commands add to "GameManager", as data: registry key and component type, in the order
/// of adding. A manager may look up only those before it while it is being created.
/// </summary>
public static class ManagerOrder
{
    /// <summary>What "Init" adds; the script host comes first because its creation step makes the Lua state.</summary>
    public static readonly ManagerRow[] Init =
    [
        ManagerRow.Of<LuaManager>(ManagerName.Lua),
        ManagerRow.Of<PanelManager>(ManagerName.Panel),
        ManagerRow.Of<SoundManager>(ManagerName.Sound),
        ManagerRow.Of<TimerManager>(ManagerName.Timer),
        ManagerRow.Of<NetworkManager>(ManagerName.Network),
        ManagerRow.Of<ResourceManager>(ManagerName.Resource),
        ManagerRow.Of<ThreadManager>(ManagerName.Thread),
        ManagerRow.Of<ObjectPoolManager>(ManagerName.ObjectPool),
        ManagerRow.Of<ConfigManager>(ManagerName.Config),
        ManagerRow.Of<LogManager>(ManagerName.Log),
        ManagerRow.Of<AssetManager>(ManagerName.Asset),
        ManagerRow.Of<AtlasManager>(ManagerName.Atlas),
    ];

    /// <summary>What "StartUp" adds: the update manager, which starts the update flow by itself.</summary>
    public static readonly ManagerRow[] StartUp =
    [
        ManagerRow.Of<GameManager>(ManagerName.Game),
    ];
}
