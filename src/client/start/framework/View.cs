using Corvane.Engine;

/// <summary>A framework component that receives the messages it registered for.</summary>
[ScriptVisible]
public class View : Base, IView
{
    [ScriptVisible]
    public virtual void OnMessage(IMessage message) { }
}
