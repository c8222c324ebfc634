namespace Corvane.Engine;

/// <summary>
/// A mesh's triangle lists, one per submesh. Set one by one, each list lives in an array of its own that keeps its
/// room when the list shortens and when the submesh count falls, and grows at least twofold. Set all at once as runs
/// of one list (a canvas's batches, which change from frame to frame), they live in one array whose room follows the
/// total, so that runs that move between submeshes take no new arrays.
/// </summary>
internal sealed class MeshIndices
{
    // Room for at least Count submeshes; those past the count keep their arrays for when it rises again.
    int[][] own = [[]];
    int[] starts = [0];
    int[] lengths = [0];
    int[] runs = [];
    bool inRuns;

    public int Count { get; private set; } = 1;

    public ReadOnlySpan<int> Of(int submesh)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)submesh, (uint)Count, nameof(submesh));
        return (inRuns ? runs : own[submesh]).AsSpan(starts[submesh], lengths[submesh]);
    }

    /// <summary>Sets the submesh count; submeshes that come back start empty.</summary>
    public void SetCount(int value)
    {
        if (value > own.Length)
        {
            var old = own.Length;
            Array.Resize(ref own, value);
            Array.Resize(ref starts, value);
            Array.Resize(ref lengths, value);
            for (var i = old; i < value; i++) own[i] = [];
        }
        for (var i = Count; i < value; i++) (starts[i], lengths[i]) = (0, 0);
        Count = value;
    }

    public void Set(int submesh, ReadOnlySpan<int> values)
    {
        if (inRuns) LeaveRuns();
        Hold(submesh, values);
    }

    /// <summary>Sets every submesh at once: submesh i is the run <paramref name="list"/>[i] of <paramref name="indices"/>.</summary>
    public void SetRuns(ReadOnlySpan<int> indices, ReadOnlySpan<(int Start, int Count)> list)
    {
        foreach (var (start, count) in list)
            if (start < 0 || count < 0 || start > indices.Length - count)
                throw new ArgumentOutOfRangeException(nameof(list), $"the run ({start}, {count}) lies outside the {indices.Length} indices");
        SetCount(Math.Max(list.Length, 1));
        if (runs.Length < indices.Length) runs = new int[Math.Max(indices.Length, runs.Length * 2)];
        indices.CopyTo(runs);
        (starts[0], lengths[0]) = (0, 0);
        for (var i = 0; i < list.Length; i++) (starts[i], lengths[i]) = list[i];
        inRuns = true;
    }

    /// <summary>Gives a submesh's own list room for <paramref name="count"/> indices, so that lists up to that length take no new array.</summary>
    public void Reserve(int submesh, int count)
    {
        ref var held = ref own[submesh];
        if (held.Length < count) Array.Resize(ref held, count);
    }

    public void Clear()
    {
        (own, starts, lengths, runs) = ([[]], [0], [0], []);
        inRuns = false;
        Count = 1;
    }

    // Each submesh takes its run into its own array again, for a caller that sets them one by one.
    void LeaveRuns()
    {
        inRuns = false;
        for (var i = 0; i < Count; i++) Hold(i, runs.AsSpan(starts[i], lengths[i]));
    }

    void Hold(int submesh, ReadOnlySpan<int> values)
    {
        ref var held = ref own[submesh];
        if (held.Length < values.Length) held = new int[Math.Max(values.Length, held.Length * 2)];
        values.CopyTo(held);
        (starts[submesh], lengths[submesh]) = (0, values.Length);
    }
}
