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
    ResourceManager? m_ResMgr;
    AssetManager? m_AssetMgr;

    protected AppFacade facade => m_Facade ??= AppFacade.Instance;

    protected ResourceManager? ResManager => Cached(ref m_ResMgr, ManagerName.Resource);

    protected AssetManager? AssetManager => Cached(ref m_AssetMgr, ManagerName.Asset);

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
