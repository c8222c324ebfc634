namespace Corvane;

/// <summary>The callbacks of a per-stage event, by stage index; a stage's set exists while it has a registration.</summary>
public sealed class PlayStageCallbacks<T> where T : Delegate
{
    readonly SortedDictionary<int, PlayCallbacks<T>> stages = new();

    public IEnumerable<int> Stages => stages.Keys.ToArray();

    public bool IsEmpty => stages.Count == 0;

    public PlayCallbacks<T>? Of(int stage) => stages.GetValueOrDefault(stage);

    public PlayCallbacks<T> Take(int stage)
    {
        if (!stages.TryGetValue(stage, out var set)) stages[stage] = set = new PlayCallbacks<T>();
        return set;
    }

    /// <summary>Drops a stage's set once its last registration is gone.</summary>
    public void Trim(int stage)
    {
        if (stages.TryGetValue(stage, out var set) && set.IsEmpty) stages.Remove(stage);
    }
}
