using Corvane.Engine;

/// <summary>The straight homing projectile of chained skills.</summary>
[ScriptVisible]
public sealed class ChainFlyItem : StraightFlyItem;
