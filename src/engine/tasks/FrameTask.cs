using System.Collections;

namespace Corvane.Engine;

/// <summary>
/// A frame-stepped task: an iterator advanced by the engine each time what it yielded is over. It runs to its first
/// yield inside the call that starts it, and ends with its iterator, when stopped, or when its owner's object becomes
/// inactive or is destroyed. An exception inside it is logged and ends it.
/// </summary>
public sealed class FrameTask : IPendingOperation
{
    readonly Stack<IEnumerator> nested = new(2);
    object? waitingOn;
    long resumeFrame;

    internal FrameTask(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        nested.Push(body);
    }

    internal Behaviour? Owner { get; }

    public bool IsDone { get; private set; }

    internal TaskPhase Phase => waitingOn is Wait wait ? wait.Phase : TaskPhase.Frame;

    /// <summary>Ends the task where it stands.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        nested.Clear();
        waitingOn = null;
        Owner?.ForgetTask(this);
    }

    /// <summary>Whether the task may go on in the current pass of its phase.</summary>
    internal bool IsReady(long frame) => waitingOn switch
    {
        null => frame >= resumeFrame,
        Wait wait => wait.IsOver(),
        IPendingOperation operation => operation.IsDone,
        _ => true,
    };

    /// <summary>Advances the iterator until it yields something that is not over yet, or ends.</summary>
    internal void Step(long frame)
    {
        while (!IsDone)
        {
            bool more;
            try
            {
                more = nested.Peek().MoveNext();
            }
            catch (Exception failure)
            {
                Log.Write(LogType.Exception, $"{failure.GetType().Name}: {failure.Message} (in a task of \"{Owner?.Name}\")",
                    failure.StackTrace ?? "");
                Stop();
                return;
            }
            if (IsDone) return;
            if (!more)
            {
                nested.Pop();
                if (nested.Count == 0)
                {
                    Stop();
                    return;
                }
                continue;
            }
            var yielded = nested.Peek().Current;
            if (yielded is IEnumerator inner)
            {
                nested.Push(inner);
                continue;
            }
            waitingOn = yielded;
            if (yielded is null) resumeFrame = frame + 1;
            else if (yielded is Wait wait) wait.Begin();
            return;
        }
    }
}
