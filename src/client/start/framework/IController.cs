/// <summary>Routes each message either to a fresh command made for its name or to the views listening for it.</summary>
public interface IController
{
    void RegisterCommand(string messageName, Func<ICommand> command);

    void RegisterViewCommand(IView view, string[] commandNames);

    void ExecuteCommand(IMessage message);

    void RemoveCommand(string messageName);

    void RemoveViewCommand(IView view, string[] commandNames);

    bool HasCommand(string messageName);
}
