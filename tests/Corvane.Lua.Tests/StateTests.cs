/*
 * Most tests here make a LuaTestHost, run a chunk and then compare a count, an identity or a
 * memory figure taken from the state. The allocation tests share a pattern: run the loop once to
 * warm up, read this thread's allocated bytes, run it again and expect no difference. CloseProbe,
 * at the end, lets a script try to close the state that is running it.
 */
using Xunit;

namespace Corvane.Lua.Tests;

/// <summary>The state's life: lazy type setup, collection and memory, closing, leaks.</summary>
public sealed class StateTests
{
    [Fact]
    public void TypesAreSetUpOnFirstUse()
    {
        using var host = new LuaTestHost();
        var before = host.State.MemoryBytes;
        // pairs lists the keys present in _G, so a count of 0 shows that Calc is not there yet;
        // the call below names it, and the same count then gives 1.
        Assert.Equal(0.0, host.Run("local n = 0 for k in pairs(_G) do if k == 'Calc' then n = n + 1 end end return n")[0]);
        host.Run("return Calc.Add(1, 1)");
        Assert.Equal(1.0, host.Run("local n = 0 for k in pairs(_G) do if k == 'Calc' then n = n + 1 end end return n")[0]);
        Assert.True(host.State.MemoryBytes > before);
    }

    [Fact]
    public void MakingAStateDoesNotGrowWithTheNumberOfBoundTypes()
    {
        using var bare = new LuaState();
        // Both states are collected before they are measured, so that garbage from their setup
        // does not blur the comparison.
        bare.Collect();
        var bareMemory = bare.MemoryBytes;
        using var bound = new LuaState();
        Corvane.Lua.Generated.LuaBinder.Bind(bound);
        bound.Collect();
        // Guards the comparison below, which would prove little with a nearly empty catalog.
        Assert.True(Corvane.Lua.Generated.LuaBinder.Catalog.Types.Count() >= 10);
        // The bound state may use at most 64 bytes more than the bare one, however many types the
        // catalog has.
        Assert.True(bound.MemoryBytes <= bareMemory + 64, $"{bound.MemoryBytes} against {bareMemory}");
    }

    [Fact]
    public void AMillionObjectsPassedAndDroppedLeaveNoHandleBehind()
    {
        using var host = new LuaTestHost();
        host.Run("Keep = nil function Take(o) Keep = o end");
        using var take = host.State.GetFunction("Take")!;
        for (var i = 0; i < 1_000_000; i++) take.Call(new Corvane.Lua.Tests.Fixtures.Animal("a"));
        // Keep still refers to the last animal after the loop, and the count could not reach zero
        // while it does.
        host.Run("Keep = nil");
        host.State.Collect();
        host.State.Collect();
        Assert.Equal(0, host.State.LiveObjectCount);
    }

    [Fact]
    public void FullCollectionAndMemoryCount()
    {
        using var host = new LuaTestHost();
        host.Run("Big = {} for i = 1, 100000 do Big[i] = { i } end");
        var full = host.State.MemoryKilobytes;
        // Dropping the one global makes the outer table and its 100000 inner tables garbage
        // together; more than half of the memory must then come back.
        host.Run("Big = nil");
        host.State.Collect();
        Assert.True(host.State.MemoryKilobytes < full / 2, $"{host.State.MemoryKilobytes} of {full}");
    }

    [Fact]
    public void AStateCanBeClosedAndANewOneMade()
    {
        for (var i = 0; i < 20; i++)
        {
            using var host = new LuaTestHost();
            Assert.Equal(2.0, host.Run("local a = Animal.New('x') return Calc.Add(1, 1)")[0]);
        }
    }

    [Fact]
    public void AStateCannotBeClosedFromInsideItsOwnCall()
    {
        using var host = new LuaTestHost();
        // The script can only call Close without arguments, so the state to close is handed over
        // through the static property beforehand.
        CloseProbe.State = host.State;
        var result = host.Run("return pcall(CloseProbe.Close)");
        // pcall turns the failure into false and a message, so the chunk ends normally and the
        // state can still be examined.
        Assert.Equal(false, result[0]);
        Assert.Contains("cannot be closed from inside", (string)result[1]!, StringComparison.Ordinal);
        Assert.False(host.State.IsClosed);
    }

    [Fact]
    public void ASyntaxErrorIsAScriptException()
    {
        using var host = new LuaTestHost();
        // The chunk name's leading @ marks a file name, so Lua's message begins with the name and
        // line, as in "broken.lua:1:".
        var error = Assert.Throws<LuaScriptException>(() => host.State.DoString("return +", "@broken.lua"));
        Assert.Contains("broken.lua:1:", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ObjectsPushedFromCSharpKeepTheirIdentity()
    {
        using var host = new LuaTestHost();
        var animal = new Corvane.Lua.Tests.Fixtures.Animal("same");
        host.State["A"] = animal;
        host.State["B"] = animal;
        // rawequal bypasses any __eq metamethod, so true means that both globals hold the very
        // same Lua value.
        Assert.Equal(true, host.Run("return rawequal(A, B)")[0]);
        Assert.Same(animal, host.State["A"]);
    }

    [Fact]
    public void ASteadyFrameOfBeatsAllocatesNothing()
    {
        using var host = new LuaTestHost();
        host.Run("N = 0 UpdateBeat:Add(function(dt) N = N + dt end) LateUpdateBeat:Add(function() end) FixedUpdateBeat:Add(function() end)");
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                host.Beat.Update(0.016f, 0.016f);
                host.Beat.FixedUpdate(0.02f);
                host.Beat.LateUpdate();
            }
        }
        // The warm-up lets work done only on first calls, such as compiling methods, allocate
        // before the measurement starts.
        Frames(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(1000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void CallsWithTablesForBorrowedArraysAllocateNothing()
    {
        using var host = new LuaTestHost();
        host.Run("""
            local codes = { 41, 42, 43 }
            function Loop(n)
              local s = 0
              for i = 1, n do s = s + Calc.BorrowedTotal(codes) + Calc.BorrowedMean({ i, 2 }) end
              return s
            end
            """);
        using var loop = host.State.GetFunction("Loop")!;
        // Warms up the same generic Invoke that is measured below. The table { i, 2 } made on each
        // pass lives in Lua's memory, which the .NET allocation counter does not see.
        loop.Invoke<int, double>(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var total = loop.Invoke<int, double>(1000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 126 for the codes, and the mean of (i, 2) summed over i from 1 to 1000.
        Assert.Equal(1000 * 126 + (1000 * 1001 / 2 + 2000) / 2.0, total);
    }

    [Fact]
    public void CallsWithNumbersAndVectorsAllocateNothing()
    {
        using var host = new LuaTestHost();
        // Generated wrappers, then the binding's hand-written members of lists, maps and objects.
        host.Run("""
            local a, list, map = Animal.New('zero'), Calc.Numbers(), Calc.Ages()
            function Loop(n)
              local s, v = 0, Vector3.New(1, 2, 3)
              for i = 1, n do
                s = s + list.Count + #list + map.Count
                if IsDestroyed(a) or a:GetHashCode() ~= a:GetHashCode() then s = 0 end
                s = Calc.Add(s, 1)
                a.Legs = i
                s = s + a.Legs
                v = Calc.Scale(v, 1)
                a.Position = v
                v = a.Position
              end
              return s
            end
            """);
        using var loop = host.State.GetFunction("Loop")!;
        loop.Invoke<int, double>(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only the allocation matters here, so the loop's sum is not checked.
        loop.Invoke<int, double>(1000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void BindingTheSameCatalogTwiceIsHarmless()
    {
        using var host = new LuaTestHost();
        // The host's state already has the catalog, as the other tests' use of Calc shows; this is
        // the second binding.
        Corvane.Lua.Generated.LuaBinder.Bind(host.State);
        Assert.Equal(3.0, host.Run("return Calc.Add(1, 2)")[0]);
    }
}

[Corvane.Engine.ScriptVisible]
public static class CloseProbe
{
    public static LuaState State { get; set; } = null!;

    /// <summary>
    /// Called from Lua, this disposes the state while its own call is still on the stack.
    /// </summary>
    [Corvane.Engine.ScriptVisible] public static void Close() => State.Dispose();
}
