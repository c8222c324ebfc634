/// <summary>The command "StartUp": adds the update manager once the start mode is chosen.</summary>
public class StartUpCommand : ControllerCommand
{
    public override void Execute(IMessage message)
    {
        if (!Corvane.Util.CheckEnvironment()) return;
        ManagerAdder.Add(ManagerOrder.StartUp);
    }
}
