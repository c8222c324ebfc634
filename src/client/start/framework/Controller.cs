/// <summary>
/// The process's one command controller. Both maps are touched only under its lock; commands are made and run, and
/// views told, after the lock is released, so that a command may itself send messages or register commands.
/// </summary>
public class Controller : IController
{
    /// <summary>
    /// Volatile lets Instance skip the lock on its first check: a thread that reads a non-null
    /// reference here also sees the maps its constructor filled.
    /// </summary>
    static volatile Controller? m_instance;
    static readonly Lock m_staticSyncRoot = new();

    protected readonly Lock m_syncRoot = new();
    /// <summary>
    /// One factory per message name; null! holds only until InitializeController, called by the
    /// constructor, assigns both maps.
    /// </summary>
    protected Dictionary<string, Func<ICommand>> m_commandMap = null!;
    protected Dictionary<IView, List<string>> m_viewCmdMap = null!;

    protected Controller() => InitializeController();

    public static IController Instance
    {
        get
        {
            if (m_instance is null)
            {
                lock (m_staticSyncRoot)
                {
                    // Stored only once built, so another thread never sees a half-made controller.
                    m_instance ??= new Controller();
                }
            }
            return m_instance;
        }
    }

    /// <summary>
    /// Runs inside the base constructor, so an override executes before the derived class's own
    /// constructor body and must leave both maps assigned.
    /// </summary>
    protected virtual void InitializeController()
    {
        m_commandMap = new Dictionary<string, Func<ICommand>>(StringComparer.Ordinal);
        m_viewCmdMap = new Dictionary<IView, List<string>>();
    }

    public virtual void ExecuteCommand(IMessage message)
    {
        Func<ICommand>? command;
        List<IView>? views = null;
        lock (m_syncRoot)
        {
            // A registered command takes the message alone: views are collected only when this
            // lookup fails. With no command and no listening view the list stays empty and the
            // message is dropped silently.
            if (!m_commandMap.TryGetValue(message.Name, out command))
            {
                views = new List<IView>();
                foreach (var (view, names) in m_viewCmdMap)
                    if (names.Contains(message.Name)) views.Add(view);
            }
        }
        if (command is not null)
        {
            command().Execute(message);
            return;
        }
        // The list is a snapshot, so OnMessage may register or remove names without disturbing
        // this loop; a view removed meanwhile still gets this message. An exception from one view
        // keeps the later ones from being told.
        foreach (var view in views!) view.OnMessage(message);
    }

    public virtual void RegisterCommand(string messageName, Func<ICommand> command)
    {
        // The indexer replaces an earlier factory under the same name instead of throwing.
        lock (m_syncRoot) m_commandMap[messageName] = command;
    }

    public virtual void RegisterViewCommand(IView view, string[] commandNames)
    {
        lock (m_syncRoot)
        {
            if (!m_viewCmdMap.TryGetValue(view, out var names))
            {
                // Distinct keeps each name once, so the single Remove per name in
                // RemoveViewCommand is enough: registering A, A, B stores A, B.
                m_viewCmdMap[view] = new List<string>(commandNames.Distinct());
                return;
            }
            foreach (var name in commandNames)
                if (!names.Contains(name)) names.Add(name);
        }
    }

    public virtual bool HasCommand(string messageName)
    {
        lock (m_syncRoot) return m_commandMap.ContainsKey(messageName);
    }

    public virtual void RemoveCommand(string messageName)
    {
        lock (m_syncRoot) m_commandMap.Remove(messageName);
    }

    public virtual void RemoveViewCommand(IView view, string[] commandNames)
    {
        lock (m_syncRoot)
        {
            if (!m_viewCmdMap.TryGetValue(view, out var names)) return;
            foreach (var name in commandNames) names.Remove(name);
        }
    }
}
