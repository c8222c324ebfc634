/*
 * Pins down how LRUCache orders, evicts and answers. The sequence theory replays short scripts
 * through Run, which builds a fresh cache for each row and returns both the answers and the
 * recency order left at the end, so a row checks visible results and hidden order together. Two
 * further tests cover the dictionary view, which must not count as use, and enumeration, which
 * must not allocate.
 */
namespace Corvane.Client.Tests.Assets;

public sealed class LRUCacheTests
{
    /// <summary>
    /// Runs a sequence of steps on a cache of keys that are their own values: "+a" stores without eviction, "!a" stores
    /// with it, "?a" gets, "=a" peeks, "-a" removes, "r" removes the last, "c" checks, "k2" sets the capacity. What each
    /// step answers is written down; at the end the whole recency order is drained, least recent first, at capacity 0.
    /// </summary>
    static (string Answers, string Order) Run(int capacity, string steps)
    {
        var cache = new LRUCache<string, string>(capacity);
        var answers = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            // Empty for the one-letter steps "r" and "c", which ignore it; for "k" it holds the
            // number to parse.
            var key = step[1..];
            switch (step[0])
            {
                case '+': Note(cache.Set(key, key, false)); break;
                case '!': Note(cache.Set(key, key, true)); break;
                case '?': Note(cache.Get(key)); break;
                case '=': Note(cache[key]); break;
                case '-': answers.Add($"{step}:{cache.Remove(key)}"); break;
                case 'r': Note(cache.RemoveLast()); break;
                case 'c': answers.Add($"c:[{string.Join(",", cache.Check())}]"); break;
                case 'k': cache.Capacity = int.Parse(key); break;
            }

            // Leaves null answers out, so a miss or a store that evicts nothing adds no text: "!a
            // !a !a" at capacity 1 gives an empty answer.
            void Note(string? answer)
            {
                if (answer is not null) answers.Add($"{step}:{answer}");
            }
        }

        // Taken before the drain, because Check removes what it returns: at capacity 0 it must
        // hand out exactly this many entries and leave none.
        var count = cache.Count;
        cache.Capacity = 0;
        var order = cache.Check();
        Assert.Equal(count, order.Count);
        Assert.Equal(0, cache.Count);
        Assert.Null(cache.RemoveLast());
        return (string.Join(" ", answers), string.Join(" ", order));
    }

    /// <summary>
    /// The rows with capacity 0 show that room is made before storing: "!a" finds nothing to evict
    /// and stays, then "!b" evicts a and stays itself.
    /// </summary>
    public static TheoryData<int, string, string, string> Sequences => new()
    {
        // capacity, steps, answers, order from least to most recent
        { 2, "+a +b +c c", "c:[a]", "b c" },
        { 2, "+a +b +c ?a c", "?a:a c:[b]", "c a" },
        { 1, "+a !b", "!b:a", "b" },
        { 1, "!a !a !a", "", "a" },
        { 1, "+a +b +a c", "c:[b]", "a" },
        { 1, "+a +b =a c", "=a:a c:[a]", "b" },
        { 3, "+a +b +c ?a ?a ?b c", "?a:a ?a:a ?b:b c:[]", "c a b" },
        { 2, "+a +b -a -z -a !c", "-a:True -z:False -a:False", "b c" },
        { 2, "+a +b c -a c !c !d", "c:[] -a:True c:[] !d:b", "c d" },
        { 3, "+a +b +c k1 ?a k2 c", "?a:a c:[b]", "c a" },
        { 2, "+a +b r r r ?a c !c", "r:a r:b c:[]", "c" },
        { 0, "!a !b", "!b:a", "b" },
        { 2, "?x =x -x c", "-x:False c:[]", "" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Recency_order_eviction_and_removal_follow_the_sequence(int capacity, string steps, string answers, string order) =>
        Assert.Equal((answers, order), Run(capacity, steps));

    [Fact]
    public void The_map_view_reads_in_storage_order_without_changing_recency()
    {
        var cache = new LRUCache<int, string>(1);
        cache.Set(3, "c", false);
        cache.Set(1, "a", false);
        cache.Set(2, "b", false);

        Assert.True(cache.TryGetValue(3, out var entry));
        Assert.Equal((3, "c"), (entry.Key, entry.Value));
        Assert.False(cache.TryGetValue(9, out _));
        Assert.True(cache.ContainsKey(1));
        Assert.Equal([3, 1, 2], cache.Keys);
        Assert.Equal(["c", "a", "b"], cache.Values.Select(node => node.Value));
        Assert.Equal([3, 1, 2], cache.Select(pair => pair.Key));
        cache.Clear();
        // Three entries at capacity 1 put the two oldest over the limit. Had the lookup of 3
        // counted as use, the order would be 1, 2, 3 and the answer "a", "b".
        Assert.Equal(["c", "a"], cache.Check());
    }

    [Fact]
    public void Walking_the_cache_allocates_nothing()
    {
        var cache = new LRUCache<int, string>(8);
        for (var i = 0; i < 8; i++) cache.Set(i, "v");
        var count = 0;
        // Read after the cache is filled, so that only the walk is measured. The count of 800 (8
        // entries in 100 rounds) proves that the loop really visited them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 100; round++)
            foreach (var (key, entry) in cache)
                if (entry.Value == "v" && key >= 0) count++;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(800, count);
    }
}
