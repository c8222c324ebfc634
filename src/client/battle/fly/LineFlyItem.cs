using Corvane.Engine;

/// <summary>A straight homing projectile.</summary>
[ScriptVisible]
public sealed class LineFlyItem : StraightFlyItem;
