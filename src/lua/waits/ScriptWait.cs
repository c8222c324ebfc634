namespace Corvane.Lua;

/// <summary>What a script coroutine waits for. Numbers match those of the binding's wait functions in Lua.</summary>
public enum ScriptWaitKind
{
    /// <summary>A number of seconds of scaled game time.</summary>
    Seconds = 1,
    /// <summary>The next fixed step.</summary>
    FixedStep = 2,
    /// <summary>The end of the current frame.</summary>
    EndOfFrame = 3,
    /// <summary>A number of frames.</summary>
    Frames = 4,
}

/// <summary>One wait of a script coroutine, as a frame-stepped task yields it to its runner.</summary>
public readonly record struct ScriptWait(ScriptWaitKind Kind, double Amount);

/// <summary>
/// Runs the frame-stepped tasks of the script wait functions: a task is an iterator that yields the waits it needs,
/// and the runner steps it when each is over. The client adapts its engine component to this; the binding's
/// <see cref="BeatTaskRunner"/> runs them on the beats.
/// </summary>
public interface IScriptTaskRunner
{
    /// <summary>Starts a task; answers a token for <see cref="Stop"/>.</summary>
    object Start(IEnumerator<ScriptWait> task);

    void Stop(object token);
}
