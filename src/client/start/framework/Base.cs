using Corvane;
using Corvane.Engine;

/// <summary>
/// The base of every framework component: quick access to the facade and to the registered managers, each looked up
/// once and kept until it is destroyed.
/// </summary>
[ScriptVisible]
public class Base : Behaviour
{
    AppFacade? m_Facade;
    LuaManager? m_LuaMgr;
    ResourceManager? m_ResMgr;
    NetworkManager? m_NetMgr;
    SoundManager? m_SoundMgr;
    TimerManager? m_TimerMgr;
    ThreadManager? m_ThreadMgr;
    ObjectPoolManager? m_ObjectPoolMgr;
    ConfigManager? m_ConfigMgr;
    LogManager? m_LogMgr;
    AssetManager? m_AssetMgr;
    AtlasManager? m_AtlasMgr;

    protected AppFacade facade => m_Facade ??= AppFacade.Instance;

    protected LuaManager? LuaManager => Cached(ref m_LuaMgr, ManagerName.Lua);

    protected ResourceManager? ResManager => Cached(ref m_ResMgr, ManagerName.Resource);

    protected NetworkManager? NetManager => Cached(ref m_NetMgr, ManagerName.Network);

    protected SoundManager? SoundManager => Cached(ref m_SoundMgr, ManagerName.Sound);

    protected TimerManager? TimerManager => Cached(ref m_TimerMgr, ManagerName.Timer);

    protected ThreadManager? ThreadManager => Cached(ref m_ThreadMgr, ManagerName.Thread);

    protected ObjectPoolManager? ObjPoolManager => Cached(ref m_ObjectPoolMgr, ManagerName.ObjectPool);

    protected ConfigManager? ConfigManager => Cached(ref m_ConfigMgr, ManagerName.Config);

    protected LogManager? LogMgr => Cached(ref m_LogMgr, ManagerName.Log);

    protected AssetManager? AssetManager => Cached(ref m_AssetMgr, ManagerName.Asset);

    protected AtlasManager? AtlasManager => Cached(ref m_AtlasMgr, ManagerName.Atlas);

    /// <summary>The update manager, looked up on every read: it is added only once the start mode is chosen.</summary>
    protected GameManager? GameMgr => facade.GetManager<GameManager>(ManagerName.Game);

    /// <summary>The manager under <paramref name="key"/>, kept in <paramref name="slot"/> while it lives.</summary>
    protected T? Cached<T>(ref T? slot, string key) where T : Component
    {
        if (!EngineObject.Exists(slot)) slot = facade.GetManager<T>(key);
        return slot;
    }

    protected static void RegisterMessage(IView view, List<string>? messages)
    {
        if (messages is null || messages.Count == 0) return;
        Controller.Instance.RegisterViewCommand(view, messages.ToArray());
    }

    protected static void RemoveMessage(IView view, List<string>? messages)
    {
        if (messages is null || messages.Count == 0) return;
        Controller.Instance.RemoveViewCommand(view, messages.ToArray());
    }
}
