/*
 * Holds calls by method name until scaled time reaches them. Add resolves the name and stores an
 * entry, Run makes the calls that are due, and Cancel and IsPending search by target and name,
 * where a null name matches every call of the target. The Cancelled flag links the two lists, as
 * an entry dropped from one may still wait in the other.
 */
using System.Reflection;

namespace Corvane.Engine;

/// <summary>The delayed and repeating calls by method name, due on scaled time.</summary>
internal sealed class InvokeQueue(FrameTime time)
{
    sealed class Entry
    {
        public required Behaviour Target;
        public required MethodInfo Method;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    readonly List<Entry> entries = new(16);
    readonly List<Entry> due = new(16);

    public void Add(Behaviour target, string methodName, float delay, float rate)
    {
        var method = MethodsByName.Parameterless(target.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Trying to invoke method {target.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        entries.Add(new Entry { Target = target, Method = method, Due = time.Elapsed + Math.Max(delay, 0f), Rate = rate });
    }

    public void Cancel(Behaviour target, string? methodName)
    {
        foreach (var entry in entries)
            if (Matches(entry, target, methodName)) entry.Cancelled = true;
        // Run may still hold these entries in its due list; the flag set above makes it skip them
        // there.
        entries.RemoveAll(entry => entry.Cancelled);
    }

    public bool IsPending(Behaviour target, string? methodName)
    {
        foreach (var entry in entries)
            if (!entry.Cancelled && Matches(entry, target, methodName)) return true;
        return false;
    }

    public void Run()
    {
        if (entries.Count == 0) return;
        // Due entries are collected first because a called method may add or cancel calls, which
        // would break a loop over entries. A call added meanwhile waits for the next Run.
        foreach (var entry in entries)
            if (entry.Due <= time.Elapsed) due.Add(entry);
        foreach (var entry in due)
        {
            if (entry.Cancelled) continue;
            if (!entry.Target.IsAlive)
            {
                entry.Cancelled = true;
                continue;
            }
            // Settled before the call, so a one-shot method no longer counts as pending while it
            // runs and may queue itself again. A repeating call runs once per Run and catches up
            // later: due at 1.0 with rate 0.5, at time 1.7 it runs once and is next due at 1.5.
            if (entry.Rate > 0f) entry.Due += entry.Rate;
            else entry.Cancelled = true;
            try
            {
                entry.Method.Invoke(entry.Target, null);
            }
            catch (TargetInvocationException failure)
            {
                Behaviour.ReportFailure(entry.Target, failure.InnerException ?? failure);
            }
        }
        if (due.Count > 0) entries.RemoveAll(entry => entry.Cancelled);
        due.Clear();
    }

    static bool Matches(Entry entry, Behaviour target, string? methodName) =>
        entry.Target == target && (methodName is null || entry.Method.Name == methodName);
}
