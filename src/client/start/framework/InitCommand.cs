using Corvane.Engine;

/// <summary>
/// The command "Init": the debug view on "GlobalGenerator" when the scene has one, the socket events' command, and
/// the framework's managers on "GameManager" in their fixed order.
/// </summary>
public class InitCommand : ControllerCommand
{
    public override void Execute(IMessage message)
    {
        if (!Corvane.Util.CheckEnvironment()) return;
        SceneObject.Find("GlobalGenerator")?.AddComponent<AppView>();
        AppFacade.Instance.RegisterCommand(NotiConst.DISPATCH_MESSAGE, () => new SocketCommand());
        ManagerAdder.Add(ManagerOrder.Init);
    }
}
