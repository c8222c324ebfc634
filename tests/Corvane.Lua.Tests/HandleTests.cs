/*
 * Covers the C# handles to Lua functions, tables and coroutines through their whole life: lookup
 * by dotted name, calls and conversions, equality, release, and use after the state is gone. Each
 * test builds a LuaTestHost, defines globals by script and fetches them through its State. Handles
 * are normally disposed before the host, because using declarations unwind in reverse; the tests
 * about closed states break that order on purpose.
 */
using Xunit;

namespace Corvane.Lua.Tests;

/// <summary>Function and table handles that the core keeps, calls and releases.</summary>
public sealed class HandleTests
{
    [Fact]
    public void CallsAFunctionByDottedNameAndAnswersItsResults()
    {
        using var host = new LuaTestHost();
        host.Run("Game = { OnInitOK = function(a, b, c) return a, b, c, 'done' end }");
        var results = host.State.CallFunction("Game.OnInitOK", true, false, 3);
        Assert.NotNull(results);
        // The integer 3 comes back as the double 3.0, since untyped results carry Lua numbers as
        // doubles.
        Assert.Equal(new object?[] { true, false, 3.0, "done" }, results);
    }

    [Fact]
    public void AMissingFunctionAnswersNoneAndIsLogged()
    {
        using var host = new LuaTestHost();
        Assert.Null(host.State.CallFunction("Game.Missing"));
        // The lookup breaks at the missing table NoModule and still answers null rather than
        // throwing.
        Assert.Null(host.State.GetFunction("NoModule.Fn"));
        Assert.Contains(host.Logged, l => l.Message.Contains("Game.Missing", StringComparison.Ordinal));
    }

    [Fact]
    public void AScriptErrorReachesTheCallerWithItsTraceback()
    {
        using var host = new LuaTestHost();
        // The leading @ tells Lua that the chunk name is a file name, so messages begin with
        // "logic/fail.lua:" and the line. The nil access sits on the third line of the chunk.
        host.State.DoString("function Fail(x)\n  local y = nil\n  return y.field\nend", "@logic/fail.lua");
        using var f = host.State.GetFunction("Fail")!;
        var error = Assert.Throws<LuaScriptException>(() => f.Call(1));
        Assert.Contains("logic/fail.lua:3:", error.LuaMessage, StringComparison.Ordinal);
        Assert.Contains("stack traceback", error.LuaTraceback, StringComparison.Ordinal);
        Assert.Contains("fail.lua:3", error.LuaTraceback, StringComparison.Ordinal);
        // The state goes on working.
        Assert.Equal(4, host.State.DoString("return 2 + 2")[0] is double d ? (int)d : 0);
    }

    [Fact]
    public void TypedCallsPassAndAnswerValues()
    {
        using var host = new LuaTestHost();
        host.Run("function Scale(v, k) return v * k end function Add(a, b) return a + b end");
        using var scale = host.State.GetFunction("Scale")!;
        using var add = host.State.GetFunction("Add")!;
        Assert.Equal(new System.Numerics.Vector3(2, 4, 6), scale.Invoke<System.Numerics.Vector3, double, System.Numerics.Vector3>(new(1, 2, 3), 2));
        Assert.Equal(7, add.Invoke<int, int, int>(3, 4));
        // 9007199254740992 is 2^53, and the next integer has no exact double. The sum ends in 993
        // only if the long values cross as integers; through doubles it would be lost to rounding.
        Assert.Equal(9007199254740993L, add.Invoke<long, long, long>(9007199254740992L, 1));
    }

    [Fact]
    public void TablesAreReadAndWritten()
    {
        using var host = new LuaTestHost();
        host.Run("Config = { name = 'x', list = { 10, 20, 30 }, nested = { deep = { value = 5 } } }");
        using var config = host.State.GetTable("Config")!;
        Assert.Equal("x", config["name"]);
        config["name"] = "y";
        Assert.Equal("y", host.Run("return Config.name")[0]);
        using var list = (LuaTable)config["list"]!;
        Assert.Equal(3, list.Length);
        Assert.Equal(new object?[] { 10.0, 20.0, 30.0 }, list.ToArray());
        // Index 4 directly follows the last of three elements, so the length grows to 4. Indices
        // start at 1, as in Lua.
        list[4] = 40;
        Assert.Equal(4, list.Length);
        Assert.Equal(5.0, host.State["Config.nested.deep.value"]);
        host.State["Config.nested.deep.value"] = 6;
        Assert.Equal(6.0, host.Run("return Config.nested.deep.value")[0]);
        // Config.name exists but holds a string, so asking for it as a table answers null, just as
        // a path that leads nowhere does.
        Assert.Null(host.State.GetTable("Config.name"));
        Assert.Null(host.State["No.Such.Path"]);
    }

    [Fact]
    public void HandlesOfTheSameValueAreEqual()
    {
        using var host = new LuaTestHost();
        host.Run("function F() end function G() end");
        // Two separate lookups of one function give two handles, each disposed by itself, that
        // must compare equal and hash alike.
        using var a = host.State.GetFunction("F")!;
        using var b = host.State.GetFunction("F")!;
        using var c = host.State.GetFunction("G")!;
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void AReleasedHandleFailsSafely()
    {
        using var host = new LuaTestHost();
        host.Run("function F() return 1 end");
        var f = host.State.GetFunction("F")!;
        f.Dispose();
        // A second Dispose must do nothing, in particular not release the reference again.
        f.Dispose();
        Assert.False(f.IsValid);
        Assert.Throws<ObjectDisposedException>(() => f.Call());
    }

    [Fact]
    public void AHandleOfAClosedStateFailsSafely()
    {
        var host = new LuaTestHost();
        host.Run("function F() return 1 end T = {}");
        var f = host.State.GetFunction("F")!;
        var t = host.State.GetTable("T")!;
        // Closes the state while both handles are still held. From here IsValid is false and each
        // use throws, instead of reaching into a freed state.
        host.Dispose();
        Assert.True(host.State.IsClosed);
        Assert.False(f.IsValid);
        Assert.Throws<ObjectDisposedException>(() => f.Call());
        Assert.Throws<ObjectDisposedException>(() => t["x"]);
        Assert.Throws<ObjectDisposedException>(() => host.State.DoString("return 1"));
        // Late disposal of the handles, and of the state itself, must pass quietly, since owners
        // may outlive the state they came from.
        f.Dispose();
        t.Dispose();
        host.State.Dispose();

        // A new state works beside the closed one's leftovers.
        using var next = new LuaTestHost();
        Assert.Equal(3.0, next.Run("return Calc.Add(1, 2)")[0]);
    }

    [Fact]
    public void AHandleCalledAfterItsStateWasReplacedDoesNotReachTheNewOne()
    {
        var first = new LuaTestHost();
        first.Run("function F() return 'first' end");
        var f = first.State.GetFunction("F")!;
        first.Dispose();
        using var second = new LuaTestHost();
        second.Run("function F() return 'second' end");
        // The second state has an F of its own, so a handle resolved against the wrong state would
        // quietly return 'second'. It must stay tied to the state that made it.
        Assert.Throws<ObjectDisposedException>(() => f.Call());
    }

    [Fact]
    public void HandlesDroppedWithoutDisposeAreReleasedLater()
    {
        using var host = new LuaTestHost();
        host.Run("function F() return 1 end");
        // Kept in a function of its own so that no local of the test keeps a handle reachable when
        // the collection runs.
        static void Leak(LuaState state)
        {
            for (var i = 0; i < 100; i++) _ = state.GetFunction("F");
        }
        Leak(host.State);
        // The order matters: the collection finds the dropped handles, their finalizers must have
        // finished, and only then does Collect on the state clear what is pending.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        host.State.Collect();
        Assert.False(host.State.HasPendingReleases);
    }

    [Fact]
    public void ScriptFunctionsBecomeDelegatesThatRaiseScriptErrorsInCSharp()
    {
        using var host = new LuaTestHost();
        host.Run("function Twice(x) return x * 2 end function Broken(x) error('no') end");
        using var twice = host.State.GetFunction("Twice")!;
        Assert.Equal(8, twice.Invoke<int, int>(4));
        using var broken = host.State.GetFunction("Broken")!;
        // An error raised by the script surfaces from the typed call as a C# exception, not as a
        // default int.
        Assert.Throws<LuaScriptException>(() => broken.Invoke<int, int>(1));
    }

    [Fact]
    public void WrappedCoroutinesAreSteppedFromCSharp()
    {
        using var host = new LuaTestHost();
        // Wrapping does not start the function, so N is still 0 afterwards. The first MoveNext
        // runs to the yield and answers true with N at 1; the second runs to the end and answers
        // false with N at 2.
        host.Run("N = 0 R = WrapLuaCoroutine(function() N = 1 coroutine.yield() N = 2 end)");
        var routine = (ScriptRoutine)host.State["R"]!;
        Assert.Equal(0.0, host.State["N"]);
        Assert.True(routine.MoveNext());
        Assert.Equal(1.0, host.State["N"]);
        Assert.False(routine.MoveNext());
        Assert.Equal(2.0, host.State["N"]);
    }
}
