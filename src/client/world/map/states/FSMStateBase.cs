namespace Corvane;

/// <summary>A state of a map role's machine: entered, stayed in and left with an argument array; busy while <see cref="IsPlaying"/>.</summary>
public class FSMStateBase
{
    public FSMStat ID { get; set; }

    public FSMStateMachine? machine;

    public virtual void OnEnter(object?[] args) { }

    public virtual void OnStay(object?[] args) { }

    public virtual void OnExit(object?[] args) { }

    public virtual bool IsPlaying() => false;
}
