/*
 * Checks the shortest ways through the binding: a chunk returning a number and a string, and a
 * script calling a static C# method.
 */
using Xunit;

namespace Corvane.Lua.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void RunsLuaAndReturnsResults()
    {
        using var host = new LuaTestHost();
        var r = host.Run("return 1 + 2, 'x'");
        Assert.Equal(3.0, r[0]);
        Assert.Equal("x", r[1]);
    }

    [Fact]
    public void CallsAStaticMethod()
    {
        using var host = new LuaTestHost();
        Assert.Equal(5.0, host.Run("return Calc.Add(2, 3)")[0]);
    }
}
