/// <summary>A framework command: made fresh for each message sent under its name, run once, then dropped.</summary>
public interface ICommand
{
    void Execute(IMessage message);
}
