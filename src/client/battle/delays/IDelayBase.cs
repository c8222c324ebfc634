/// <summary>A battle action scheduled ahead: due when <see cref="IsTrigger"/> says so, dropped once <see cref="IsFinished"/>.</summary>
public interface IDelayBase
{
    bool IsTrigger();

    void Trigger();

    bool IsFinished();
}
