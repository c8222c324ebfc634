/*
 * Checks that a read-only dictionary is a live view over the dictionary it wraps, and that an
 * object pool reuses released elements and keeps its counts; a short check of list swapping
 * follows. The pool reports a repeated release through the client's error list instead of
 * throwing, so that test needs a running TestClient.
 */
using Utilities;

namespace Corvane.Client.Tests;

public class CollectionsTests
{
    [Fact]
    public void ReadOnlyViewFollowsItsDictionaryAndRefusesChanges()
    {
        var inner = new Dictionary<string, int> { ["a"] = 1 };
        var view = new ReadOnlyDictionary<string, int>(inner);
        inner["b"] = 2;
        Assert.Equal(2, view.Count);
        Assert.Equal(2, view["b"]);
        Assert.True(view.TryGetValue("a", out var a) && a == 1);
        Assert.True(view.IsReadOnly);
        Assert.Equal(["a", "b"], view.Keys.Order());
        // The casts reach the overloads that take a whole pair, so both ways of adding and
        // removing are tried.
        Action[] changes =
        [
            () => view.Add("c", 3), () => ((ICollection<KeyValuePair<string, int>>)view).Add(new("c", 3)), () => view.Remove("a"),
            () => ((ICollection<KeyValuePair<string, int>>)view).Remove(new("a", 1)), () => view["a"] = 5, view.Clear,
        ];
        foreach (var change in changes) Assert.Equal("This dictionary is read-only", Assert.Throws<NotSupportedException>(change).Message);
        Assert.Equal(2, inner.Count);
    }

    [Fact]
    public void PoolReusesFreeElementsAndReportsAReleaseOnTopOfTheStack()
    {
        using var client = new TestClient();
        var taken = 0;
        var given = 0;
        var pool = new global::ObjectPool<List<int>>(_ => taken++, list => { given++; list.Clear(); });
        var first = pool.Get();
        var second = pool.Get();
        first.Add(1);
        pool.Release(first);
        Assert.Same(first, pool.Get());
        Assert.Empty(first);
        Assert.Equal((2, 2, 0), (pool.countAll, pool.countActive, pool.countInactive));
        pool.Release(second);
        pool.Release(second);
        Assert.Equal(["Internal error. Trying to destroy object that is already released to pool."], client.Errors);
        // The reused list ran the get callback again, which makes three. The repeated release is
        // reported, yet it still runs its callback and counts as inactive.
        Assert.Equal((3, 3, 2), (taken, given, pool.countInactive));

        var list = new List<string> { "x", "y", "z" };
        Utility.Swap(list, 0, 2);
        Assert.Equal(["z", "y", "x"], list);
    }
}
