/// <summary>Something that receives the messages for which no command is registered.</summary>
public interface IView
{
    void OnMessage(IMessage message);
}
