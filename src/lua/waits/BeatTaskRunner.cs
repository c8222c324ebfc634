namespace Corvane.Lua;

/// <summary>
/// A task runner driven by the beat driver: waits in seconds and frames advance on the update, fixed-step waits on
/// the fixed update, end-of-frame waits on the late update. For hosts and tests without the engine's own tasks.
/// </summary>
public sealed class BeatTaskRunner : IScriptTaskRunner
{
    sealed class Entry(IEnumerator<ScriptWait> task)
    {
        public readonly IEnumerator<ScriptWait> Task = task;
        public ScriptWait Wait;
        public double Left;
        public bool Done;
    }

    readonly List<Entry> entries = [];
    readonly List<Entry> stepping = [];

    public int Count => entries.Count;

    public object Start(IEnumerator<ScriptWait> task)
    {
        var entry = new Entry(task);
        entries.Add(entry);
        Advance(entry);
        return entry;
    }

    public void Stop(object token)
    {
        if (token is Entry entry) Finish(entry);
    }

    /// <summary>One frame: seconds run down by the delta time, frames by one.</summary>
    public void Update(double deltaTime) => Step(Phase.Frame, deltaTime);

    public void FixedUpdate() => Step(Phase.Fixed, 0);

    public void LateUpdate() => Step(Phase.Late, 0);

    enum Phase
    {
        Frame,
        Fixed,
        Late,
    }

    void Step(Phase phase, double deltaTime)
    {
        if (entries.Count == 0) return;
        stepping.Clear();
        stepping.AddRange(entries);
        foreach (var entry in stepping)
            if (!entry.Done && IsOver(entry, phase, deltaTime)) Advance(entry);
    }

    static bool IsOver(Entry e, Phase phase, double deltaTime) => (phase, e.Wait.Kind) switch
    {
        (Phase.Frame, ScriptWaitKind.Seconds) => (e.Left -= deltaTime) <= 0,
        (Phase.Frame, ScriptWaitKind.Frames) => (e.Left -= 1) <= 0,
        (Phase.Fixed, ScriptWaitKind.FixedStep) => true,
        (Phase.Late, ScriptWaitKind.EndOfFrame) => true,
        _ => false,
    };

    void Advance(Entry entry)
    {
        bool more;
        try
        {
            more = entry.Task.MoveNext();
        }
        catch (Exception e)
        {
            Corvane.Engine.Log.Exception(e);
            more = false;
        }
        if (!more)
        {
            Finish(entry);
            return;
        }
        entry.Wait = entry.Task.Current;
        entry.Left = entry.Wait.Amount;
    }

    void Finish(Entry entry)
    {
        if (entry.Done) return;
        entry.Done = true;
        entries.Remove(entry);
        entry.Task.Dispose();
    }
}
