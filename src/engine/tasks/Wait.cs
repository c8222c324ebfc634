namespace Corvane.Engine;

/// <summary>
/// What a frame-stepped task yields to be resumed later. Yielding null resumes in the next frame; an
/// <see cref="IPendingOperation"/> (another task, a load, a request) resumes once it is done; an iterator runs as a
/// nested task first. A wait may be yielded again and again: it restarts each time.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after the next fixed step.</summary>
    public static Wait FixedStep { get; } = new PhaseWait(TaskPhase.FixedStep);

    /// <summary>Resumes after the frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new PhaseWait(TaskPhase.EndOfFrame);

    internal virtual TaskPhase Phase => TaskPhase.Frame;

    /// <summary>Called when a task yields this wait.</summary>
    protected internal virtual void Begin() { }

    /// <summary>Asked in each pass of the wait's phase; true resumes the task.</summary>
    protected internal abstract bool IsOver();

    sealed class PhaseWait(TaskPhase phase) : Wait
    {
        internal override TaskPhase Phase => phase;

        protected internal override bool IsOver() => true;
    }
}

/// <summary>Resumes once the given scaled seconds have passed.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    double until;

    protected internal override void Begin() => until = Engine.Current.Time.Elapsed + seconds;

    protected internal override bool IsOver() => Engine.Current.Time.Elapsed >= until;
}

/// <summary>Resumes once the given real seconds have passed, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    double until;

    protected internal override void Begin() => until = Engine.Current.Time.RealSinceStart + seconds;

    protected internal override bool IsOver() => Engine.Current.Time.RealSinceStart >= until;
}

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    protected internal override bool IsOver() => condition();
}

internal enum TaskPhase
{
    Frame,
    FixedStep,
    EndOfFrame,
}
