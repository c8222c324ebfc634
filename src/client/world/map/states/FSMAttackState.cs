namespace Corvane;

/// <summary>Turns to the target and plays "attack"; busy until it ends.</summary>
public sealed class FSMAttackState(FSMAgent owner) : RoleClipState(FSMStat.Attack, owner, "attack", timed: true)
{
    public override void OnEnter(object?[] args)
    {
        base.OnEnter(args);
        Turn(args);
    }
}
