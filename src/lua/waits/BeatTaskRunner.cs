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
    public void Update(double deltaTime) => Step(e => e.Wait.Kind switch
    {
        ScriptWaitKind.Seconds => (e.Left -= deltaTime) <= 0,
        ScriptWaitKind.Frames => (e.Left -= 1) <= 0,
        _ => false,
    });

    public void FixedUpdate() => Step(e => e.Wait.Kind == ScriptWaitKind.FixedStep);

    public void LateUpdate() => Step(e => e.Wait.Kind == ScriptWaitKind.EndOfFrame);

    void Step(Func<Entry, bool> over)
    {
        stepping.Clear();
        stepping.AddRange(entries);
        foreach (var entry in stepping)
            if (!entry.Done && over(entry)) Advance(entry);
    }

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
