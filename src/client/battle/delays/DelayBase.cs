/// <summary>The base of the battle's delayed actions.</summary>
public abstract class DelayBase : IDelayBase
{
    public abstract bool IsTrigger();

    public abstract void Trigger();

    public abstract bool IsFinished();
}
