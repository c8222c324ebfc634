namespace Corvane;

/// <summary>Plays "idle" once; busy until it ends.</summary>
public sealed class FSMIdleState(FSMAgent owner) : RoleClipState(FSMStat.Idle, owner, "idle", timed: true);
