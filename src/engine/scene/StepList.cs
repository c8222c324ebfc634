namespace Corvane.Engine;

/// <summary>
/// The behaviours that take one per-frame step, in the order they joined. Leaving only clears a slot, so the list can
/// change while it is being stepped; holes are closed after the pass. A steady pass allocates nothing.
/// </summary>
internal sealed class StepList(Steps step)
{
    Behaviour?[] items = new Behaviour?[64];
    int count;
    int holes;
    int passes;

    public int Count => count - holes;

    public void Add(Behaviour behaviour)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        behaviour.SetStepSlot(step, count);
        items[count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = behaviour.StepSlot(step);
        if (slot < 0) return;
        items[slot] = null;
        behaviour.SetStepSlot(step, -1);
        holes++;
        if (passes == 0) Compact();
    }

    /// <summary>Calls the step on every member that was in the list when the pass began.</summary>
    public void Run()
    {
        passes++;
        var end = count;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var behaviour = items[i];
                if (behaviour is null) continue;
                try
                {
                    behaviour.RunStep(step);
                }
                catch (Exception failure)
                {
                    Behaviour.ReportFailure(behaviour, failure);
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
            behaviour.SetStepSlot(step, kept);
            items[kept++] = behaviour;
        }
        Array.Clear(items, kept, count - kept);
        count = kept;
        holes = 0;
    }
}
