namespace Corvane;

/// <summary>
/// A map role's state that plays its clip on entry, and, for the states that take one, turns the role to the
/// orientation passed as the first argument. Timed states are busy from entry to exit while their clip plays.
/// </summary>
public abstract class RoleClipState : FSMStateTemplate<FSMAgent>
{
    readonly bool timed;
    bool running;

    protected RoleClipState(FSMStat id, FSMAgent owner, string clip, bool timed) : base(id, owner)
    {
        animName = clip;
        this.timed = timed;
    }

    public string animName;

    public override void OnEnter(object?[] args)
    {
        owner.PlayAnim(animName);
        if (timed) running = true;
    }

    public override void OnExit(object?[] args) => running = false;

    public override bool IsPlaying() => timed && running && owner.IsPlaying(animName);

    /// <summary>Turns the role to <c>args[0]</c>; a state that turns needs that argument.</summary>
    protected void Turn(object?[] args)
    {
        if (args.Length == 0) throw new ArgumentException($"the {ID} state needs the role's orientation as its first argument");
        owner.GetBehavior()?.RotateRole(Convert.ToInt32(args[0], System.Globalization.CultureInfo.InvariantCulture));
    }
}
