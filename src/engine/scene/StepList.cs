namespace Corvane.Engine;

/// <summary>
/// The behaviours that take one per-frame step, in the order they joined. Leaving only clears a slot, so the list can
/// change while it is being stepped; holes are closed after the pass. A steady pass allocates nothing. The step is a
/// type argument, so that each list's loop calls its step directly, with no choice to make per behaviour.
/// </summary>
internal sealed class StepList<TStep> where TStep : struct, IStep
{
    Behaviour?[] items = new Behaviour?[64];
    int count;
    int holes;
    int passes;

    public int Count => count - holes;

    public void Add(Behaviour behaviour)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        behaviour.SetStepSlot(TStep.Step, count);
        items[count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = behaviour.StepSlot(TStep.Step);
        if (slot < 0) return;
        items[slot] = null;
        behaviour.SetStepSlot(TStep.Step, -1);
        holes++;
        if (passes == 0) Compact();
    }

    /// <summary>Calls the step on every member that was in the list when the pass began.</summary>
    public void Run()
    {
        passes++;
        var end = count;
        var i = 0;
        try
        {
            while (i < end)
            {
                // One guard around the loop rather than one per call keeps the common path free of handler work; a
                // failure is reported and the loop resumes after the behaviour that threw.
                try
                {
                    for (; i < end; i++)
                    {
                        var behaviour = items[i];
                        if (behaviour is not null) TStep.Take(behaviour);
                    }
                }
                catch (Exception failure)
                {
                    if (items[i] is { } failed) Behaviour.ReportFailure(failed, failure);
                    else Log.Exception(failure);
                    i++;
                }
            }
        }
        finally
        {
            if (--passes == 0 && holes > 0) Compact();
        }
    }

    void Compact()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = items[i];
            if (behaviour is null) continue;
            behaviour.SetStepSlot(TStep.Step, kept);
            items[kept++] = behaviour;
        }
        Array.Clear(items, kept, count - kept);
        count = kept;
        holes = 0;
    }
}
