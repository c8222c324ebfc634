namespace Corvane;

/// <summary>Loops on "stand".</summary>
public sealed class FSMStandState(FSMAgent owner) : RoleClipState(FSMStat.Stand, owner, "stand", timed: false);
