/*
 * Checks both kinds of pool behind ObjectPoolManager: pools of scene objects found by name, and
 * pools of plain objects found by type. A named pool makes its stock up front under a shared
 * holder object and moves items between active and inactive, while a typed pool keeps a stack and
 * may create an item when the stack is empty. Misuse is reported through the log and not by
 * exceptions, so the tests compare the logged messages as well as the results. Manager() must run
 * after the TestClient is made and before any pool is used.
 */
namespace Corvane.Client.Tests.Assets;

public sealed class ObjectPoolManagerTests
{
    sealed class Record
    {
        public int Uses;
    }

    /// <summary>
    /// The primary constructor leaves this type without a parameterless one, so a pool cannot make
    /// an instance by itself.
    /// </summary>
    sealed class NoDefault(int value)
    {
        public int Value => value;
    }

    static ObjectPoolManager Manager()
    {
        // This object has to be in the scene first, because the pool holder is expected to hang
        // under an object of this name.
        new SceneObject("GameManager");
        return AppFacade.Instance.AddManager<ObjectPoolManager>(ManagerName.ObjectPool);
    }

    [Fact]
    public void A_named_pool_hands_out_what_it_made_and_never_grows()
    {
        using var client = new TestClient();
        var manager = Manager();
        var template = new SceneObject("Coin");
        manager.CreatePool("coins", 3, 10, template);

        var holder = manager.PoolRootObject;
        Assert.Equal(("ObjectPool", "GameManager"), (holder.SceneObject.Name, holder.Parent!.SceneObject.Name));
        Assert.Equal(3, holder.ChildCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(holder.GetChild(i).SceneObject.ActiveSelf));

        // Four requests meet a stock of three. The fourth gives null and logs two warnings, even
        // though the pool was created with the larger number 10 as well.
        var taken = Enumerable.Range(0, 4).Select(_ => manager.Get("coins")).ToList();
        Assert.Equal(3, taken.Take(3).Distinct().Count());
        Assert.All(taken.Take(3), coin => Assert.True(coin!.ActiveSelf));
        Assert.Null(taken[3]);
        Assert.Equal(
        [
            (LogType.Warning, "No object available & cannot grow pool: coins"),
            (LogType.Warning, "No object available in pool. Consider setting fixedSize to false.: coins"),
        ], client.Logged);

        var coin = taken[0]!;
        // Detaching the coin makes a wrong release visible: had either call below accepted it, the
        // coin would be inactive and back under the holder.
        coin.Transform.SetParent(null);
        manager.Release("gems", coin);
        manager.GetPool("coins")!.ReturnObjectToPool("gems", coin);
        Assert.True(coin.ActiveSelf);
        Assert.Null(coin.Transform.Parent);
        Assert.Null(manager.Get("nothing"));
        // Skip(2) passes over the two warnings checked above, and the filter drops further "No
        // object available" lines, so just the messages about wrong names are compared.
        Assert.Equal(
        [
            (LogType.Warning, "No pool available with name: gems"),
            (LogType.Error, "Trying to add object to incorrect pool coins "),
            (LogType.Error, "Invalid pool name specified: nothing"),
        ], client.Logged.Skip(2).Where(entry => !entry.Message.StartsWith("No object available", StringComparison.Ordinal)));

        manager.Release("coins", coin);
        Assert.False(coin.ActiveSelf);
        Assert.Same(holder, coin.Transform.Parent);
        Assert.Same(coin, manager.Get("coins"));

        // Get left the coin under the holder when it was taken again, so three children remain.
        // Close forgets the pool but destroys neither the holder nor its objects.
        manager.Close();
        Assert.Null(manager.GetPool("coins"));
        Assert.True(holder.IsAlive);
        Assert.Equal(3, holder.ChildCount);
    }

    [Fact]
    public void A_typed_pool_creates_when_empty_and_reports_a_release_on_top_of_its_stack()
    {
        using var client = new TestClient();
        var manager = Manager();
        Assert.Null(manager.Get<Record>());
        // Releasing a type that has no pool yet has no effect: the first Get after CreatePool
        // still has to make a record.
        manager.Release(new Record());

        var handed = 0;
        var back = 0;
        manager.CreatePool<Record>(record => { handed++; record.Uses++; }, _ => back++, autoCreate: true);
        var made = manager.Get<Record>()!;
        // A freshly made record skips the take callback, which runs only for one that comes off
        // the stack.
        Assert.Equal((0, 0), (made.Uses, handed));

        manager.Release(made);
        // The second release logs an error but still pushes the record, so the next two calls to
        // Get both return it. That makes two takes and two returns, and the third Get finds the
        // stack empty and creates another record.
        manager.Release(made);
        Assert.Equal(["Internal error. Trying to destroy object that is already released to pool."], client.Errors);
        Assert.Same(made, manager.Get<Record>());
        Assert.Same(made, manager.Get<Record>());
        Assert.Equal((2, 2, 2), (made.Uses, handed, back));
        Assert.NotSame(made, manager.Get<Record>());

        // A pool that does not create hands out nothing it does not have; a type that cannot be made gives none.
        var strict = manager.CreatePool<NoDefault>(null, null, autoCreate: false);
        Assert.Null(strict.Get());
        Assert.Null(manager.CreatePool<NoDefault>(null, null, autoCreate: true).Get());
        Assert.Null(manager.GetPool<Nested.Record>());
        manager.Close();
        Assert.Null(manager.GetPool<Record>());
    }

    static class Nested
    {
        // Shares the simple name of the outer record, so it shares its key but not its pool.
        public sealed class Record;
    }
}
