namespace Corvane;

/// <summary>A state that knows the component it animates.</summary>
public class FSMStateTemplate<T> : FSMStateBase
{
    public T owner;

    public FSMStateTemplate(FSMStat id, T owner)
    {
        ID = id;
        this.owner = owner;
    }
}
