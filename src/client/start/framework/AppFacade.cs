/// <summary>The process's one facade; it registers the two start commands, each of which runs once.</summary>
public class AppFacade : Facade
{
    static AppFacade? _instance;

    AppFacade() { }

    public static AppFacade Instance => _instance ??= new AppFacade();

    protected override void InitFramework()
    {
        base.InitFramework();
        RegisterCommand(NotiConst.START_UP, () => new StartUpCommand());
        RegisterCommand(NotiConst.INIT, () => new InitCommand());
    }

    public void Init()
    {
        SendMessageCommand(NotiConst.INIT);
        RemoveCommand(NotiConst.INIT);
    }

    public void StartUp()
    {
        SendMessageCommand(NotiConst.START_UP);
        RemoveCommand(NotiConst.START_UP);
    }
}
