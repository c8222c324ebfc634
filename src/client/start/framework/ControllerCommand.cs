/// <summary>Base of the framework's command classes; on its own it does nothing.</summary>
public class ControllerCommand : ICommand
{
    public virtual void Execute(IMessage message) { }
}
