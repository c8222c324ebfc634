namespace Corvane.Engine;

/// <summary>Holds the waiting tasks by phase and resumes those whose wait is over. A steady pass allocates nothing.</summary>
internal sealed class TaskScheduler
{
    readonly List<FrameTask>[] waiting = [new(32), new(32), new(32)];
    readonly List<FrameTask>[] spare = [new(32), new(32), new(32)];

    public int Count => waiting[0].Count + waiting[1].Count + waiting[2].Count;

    public FrameTask Start(Behaviour? owner, System.Collections.IEnumerator body, long frame)
    {
        var task = new FrameTask(owner, body);
        task.Step(frame);
        if (!task.IsDone) waiting[(int)task.Phase].Add(task);
        return task;
    }

    /// <summary>Resumes the ready tasks of one phase; tasks started or re-queued meanwhile wait for the next pass.</summary>
    public void Run(TaskPhase phase, long frame)
    {
        var index = (int)phase;
        var current = waiting[index];
        if (current.Count == 0) return;
        var next = spare[index];
        waiting[index] = next;
        spare[index] = current;
        foreach (var task in current)
        {
            if (task.IsDone) continue;
            if (!task.IsReady(frame))
            {
                next.Add(task);
                continue;
            }
            task.Step(frame);
            if (!task.IsDone) waiting[(int)task.Phase].Add(task);
        }
        current.Clear();
    }
}
