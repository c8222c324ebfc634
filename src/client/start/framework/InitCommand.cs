/// <summary>The command "Init": adds the framework's managers to "GameManager" in their fixed order.</summary>
public class InitCommand : ControllerCommand
{
    public override void Execute(IMessage message)
    {
        if (!Corvane.Util.CheckEnvironment()) return;
        ManagerAdder.Add(ManagerOrder.Init);
    }
}
