/// <summary>The command "StartUp": adds the update manager once the start mode is chosen.</summary>
public class StartUpCommand : ControllerCommand
{
    public override void Execute(IMessage message) => ManagerAdder.Add(ManagerOrder.StartUp);
}
