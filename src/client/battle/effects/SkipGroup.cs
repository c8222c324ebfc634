using Corvane.Engine;

/// <summary>Sets every active component of a kind in its object's subtree, each held by one record made at the first skip, to a time.</summary>
public abstract class SkipGroup<TRecord> : Behaviour where TRecord : ISkippable
{
    public List<TRecord>? datas;

    public void Skip(float skipTime)
    {
        datas ??= Collect();
        foreach (var data in datas) data.Skip(skipTime);
    }

    /// <summary>A record for each active component of the kind in the subtree.</summary>
    protected abstract List<TRecord> Collect();
}
