namespace Corvane;

/// <summary>
/// Joins two runs of indices (the cells bound before a scroll and the cells in view after it) into at most two
/// ascending runs without repeats, so that visiting them meets each index once and in the order of a pass over every
/// record.
/// </summary>
static class IndexRuns
{
    /// <summary>An empty run has first &gt; last; the second run answered is empty unless the two are apart.</summary>
    public static (int First, int Last, int SecondFirst, int SecondLast) Union(int firstA, int lastA, int firstB, int lastB)
    {
        if (firstA > lastA) return (firstB, lastB, 0, -1);
        if (firstB > lastB) return (firstA, lastA, 0, -1);
        if (firstB <= lastA + 1 && firstA <= lastB + 1) return (Math.Min(firstA, firstB), Math.Max(lastA, lastB), 0, -1);
        return firstA < firstB ? (firstA, lastA, firstB, lastB) : (firstB, lastB, firstA, lastA);
    }
}
