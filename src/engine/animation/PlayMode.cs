namespace Corvane.Engine;

/// <summary>Which other states a play stops. With one layer both stop every other state.</summary>
[ScriptVisible]
public enum PlayMode
{
    StopSameLayer = 0,
    StopAll = 4,
}

/// <summary>When a queued state starts: after the others end, or at once.</summary>
[ScriptVisible]
public enum QueueMode
{
    CompleteOthers = 0,
    PlayNow = 2,
}
