/*
 * Covers the message and manager core: AppFacade sends a message by name, and it goes to the
 * command registered for that name or, if there is none, to the views that asked for it. Init runs
 * through the same command path and adds the managers to the GameManager object, which the tests
 * create first. The recording classes keep static lists, so a test clears the list it counts in
 * before acting.
 */
namespace Corvane.Client.Tests;

public class FrameworkTests
{
    public sealed class Listener : View
    {
        public readonly List<string> Heard = new();

        public override void OnMessage(IMessage message) => Heard.Add(message.Name + ":" + message.Body);
    }

    /// <summary>
    /// The constructor does the recording, so Made counts instances created and not runs of
    /// Execute.
    /// </summary>
    sealed class Counting : ICommand
    {
        public static readonly List<Counting> Made = new();

        public Counting() => Made.Add(this);

        public void Execute(IMessage message) { }
    }

    // Stand-ins named for the real managers, found through the adder's look-up.
    public sealed class FirstManager : Manager
    {
        public static readonly List<string> Created = new();

        protected override void OnCreate() => Created.Add(Name);
    }

    [Fact]
    public void InitAddsTheManagersInOrderUnderTheirKeysAndRunsOnce()
    {
        using var client = new TestClient();
        FirstManager.Created.Clear();
        var game = new SceneObject("GameManager");
        var order = new List<string>();
        ManagerAdder.StandIn = type =>
        {
            order.Add(type.Name);
            return typeof(FirstManager);
        };
        AppFacade.Instance.Init();
        Assert.Equal(["LuaManager", "PanelManager", "SoundManager", "TimerManager", "NetworkManager", "ResourceManager", "ThreadManager",
            "ObjectPoolManager", "ConfigManager", "LogManager", "AssetManager", "AtlasManager"], order);
        // Keys match type names except in one place: TimerManager is stored under TimeManager,
        // which is why the look-up under TimerManager finds nothing below.
        Assert.Equal(["LuaManager", "PanelManager", "SoundManager", "TimeManager", "NetworkManager", "ResourceManager", "ThreadManager",
            "ObjectPoolManager", "ConfigManager", "LogManager", "AssetManager", "AtlasManager"], ManagerOrder.Init.Select(row => row.Key));
        Assert.Equal(12, FirstManager.Created.Count);
        Assert.NotNull(AppFacade.Instance.GetManager<FirstManager>("TimeManager"));
        Assert.Null(AppFacade.Instance.GetManager<FirstManager>("TimerManager"));
        // The command is gone after its run, and a second Init leaves the count at 12.
        Assert.False(AppFacade.Instance.HasCommand("Init"));
        AppFacade.Instance.Init();
        Assert.Equal(12, game.GetComponents<FirstManager>().Length);
    }

    [Fact]
    public void ACommandRegisteredFirstRunsInsteadAndIsMadeFreshPerMessage()
    {
        using var client = new TestClient();
        Counting.Made.Clear();
        var facade = AppFacade.Instance;
        // Registered before Init, so the facade must keep this command and not put its own in its
        // place.
        facade.RegisterCommand("Init", () => new Counting());
        facade.Init();
        facade.RegisterMultiCommand(() => new Counting(), "A", "B");
        facade.SendMessageCommand("A");
        facade.SendMessageCommand("A");
        facade.SendMessageCommand("B");
        // One instance for Init and three for the messages A, A and B; a reused command would give
        // fewer than 4.
        Assert.Equal(4, Counting.Made.Distinct().Count());
        facade.RemoveMultiCommand("A", "B");
        Assert.False(facade.HasCommand("A") || facade.HasCommand("B"));
    }

    [Fact]
    public void ViewsHearOnlyNamesWithoutACommandAndStopAfterRemoval()
    {
        using var client = new TestClient();
        // "StartUp" adds the update manager to this object.
        _ = new SceneObject("GameManager");
        var listener = client.Add<Listener>();
        Controller.Instance.RegisterViewCommand(listener, ["UpdateProgress", "UpdateMessage"]);
        // A second registration adds to the view's names and does not double them: UpdateMessage
        // is registered twice but heard once.
        Controller.Instance.RegisterViewCommand(listener, ["UpdateMessage", "StartUp"]);
        AppFacade.Instance.SendMessageCommand("UpdateProgress", 5);
        AppFacade.Instance.SendMessageCommand("UpdateMessage", "x");
        // "StartUp" has its command, so the view never hears it.
        AppFacade.Instance.SendMessageCommand("StartUp");
        // Only this one name is dropped, so the 6 sent next is missing from what was heard.
        Controller.Instance.RemoveViewCommand(listener, ["UpdateProgress"]);
        AppFacade.Instance.SendMessageCommand("UpdateProgress", 6);
        Assert.Equal(["UpdateProgress:5", "UpdateMessage:x"], listener.Heard);
    }

    [Fact]
    public void ManagersAreNeverReplacedAndRemovalDestroysTheComponent()
    {
        using var client = new TestClient();
        _ = new SceneObject("GameManager");
        var facade = AppFacade.Instance;
        var first = facade.AddManager<FirstManager>("X");
        Assert.Same(first, facade.AddManager<FirstManager>("X"));
        // The overload that takes a ready object follows the same rule: a key already taken keeps
        // its first manager.
        facade.AddManager("X", new object());
        Assert.Same(first, facade.GetManager<FirstManager>("X"));
        facade.RemoveManager("X");
        // Destruction takes effect only as frames pass, so IsAlive is checked after one.
        client.Frames();
        Assert.False(first.IsAlive);
        Assert.Null(facade.GetManager<object>("X"));
    }

    [Fact]
    public void MessagesDescribeThemselves()
    {
        Assert.Equal("Notification Name: A\nBody:null\nType:null", new Message("A").ToString());
        Assert.Equal("Notification Name: A\nBody:3\nType:t", new Message("A", 3, "t").ToString());
    }
}
