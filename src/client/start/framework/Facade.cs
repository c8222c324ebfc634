using Corvane.Engine;

/// <summary>
/// The framework's front: command registration, message sending, and the static registry of managers, each of which
/// is a component of the scene object "GameManager". Used from the main thread only, apart from the controller.
/// </summary>
public class Facade
{
    protected IController? m_controller;
    static SceneObject? m_GameManager;
    static readonly Dictionary<string, object> m_Managers = new(StringComparer.Ordinal);

    protected Facade() => InitFramework();

    /// <summary>The scene object named "GameManager", looked up again once the kept one is gone.</summary>
    public SceneObject? AppGameManager
    {
        get
        {
            if (!EngineObject.Exists(m_GameManager)) m_GameManager = SceneObject.Find("GameManager");
            return m_GameManager;
        }
    }

    protected virtual void InitFramework() => m_controller ??= Controller.Instance;

    public virtual void RegisterCommand(string commandName, Func<ICommand> command) => m_controller!.RegisterCommand(commandName, command);

    public virtual void RemoveCommand(string commandName) => m_controller!.RemoveCommand(commandName);

    public virtual bool HasCommand(string commandName) => m_controller!.HasCommand(commandName);

    public void RegisterMultiCommand(Func<ICommand> command, params string[] commandNames)
    {
        foreach (var name in commandNames) RegisterCommand(name, command);
    }

    public void RemoveMultiCommand(params string[] commandNames)
    {
        foreach (var name in commandNames) RemoveCommand(name);
    }

    /// <summary>Sends a message and returns once its command, or the views listening for it, have run.</summary>
    public void SendMessageCommand(string message, object? body = null) => m_controller!.ExecuteCommand(new Message(message, body));

    /// <summary>The manager under <paramref name="typeName"/>, added to "GameManager" as a new component when absent.</summary>
    public T AddManager<T>(string typeName) where T : Component => (T)AddManager(typeName, typeof(T));

    /// <summary>The same for a type known at run time, as the start commands' table of managers holds them.</summary>
    public Component AddManager(string typeName, Type type)
    {
        if (m_Managers.TryGetValue(typeName, out var existing)) return (Component)existing;
        var owner = AppGameManager ?? throw new InvalidOperationException("The scene holds no object named \"GameManager\"");
        var manager = owner.AddComponent(type);
        m_Managers[typeName] = manager;
        return manager;
    }

    /// <summary>Stores an object under a name; a name already taken keeps its entry.</summary>
    public void AddManager(string typeName, object obj) => m_Managers.TryAdd(typeName, obj);

    public T? GetManager<T>(string typeName) where T : class => m_Managers.GetValueOrDefault(typeName) as T;

    /// <summary>Forgets a manager, destroying it when it is a component.</summary>
    public void RemoveManager(string typeName)
    {
        if (!m_Managers.Remove(typeName, out var manager)) return;
        if (manager is Component component) EngineObject.Destroy(component);
    }
}
