namespace Corvane;

/// <summary>Plays "run" and keeps the role turned along its path: on entry and on every corner.</summary>
public sealed class FSMRunState(FSMAgent owner) : RoleClipState(FSMStat.Move, owner, "run", timed: false)
{
    public override void OnEnter(object?[] args)
    {
        base.OnEnter(args);
        Turn(args);
    }

    public override void OnStay(object?[] args) => Turn(args);
}
