namespace Corvane.Engine;

/// <summary>
/// How much of each frame the main-thread part of background loads may take: at a low priority only one (low) or
/// two (below normal) finished loads join the game per frame, so that a burst of loads spreads over frames instead
/// of stalling one; at normal and high every finished load joins at once.
/// </summary>
[ScriptVisible]
public enum LoadingPriority
{
    Low = 0,
    BelowNormal = 1,
    Normal = 2,
    High = 4,
}
