namespace Corvane.Engine;

/// <summary>Work that finishes later: a task waiting on it resumes in the first frame that finds it done.</summary>
public interface IPendingOperation
{
    /// <summary>May be set from any thread; read on the main thread.</summary>
    bool IsDone { get; }
}
