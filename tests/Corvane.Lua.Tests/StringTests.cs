using Corvane.Lua.Tests.Fixtures;
using Xunit;

namespace Corvane.Lua.Tests;

/// <summary>Strings that scripts pass again and again reach C# as the string made the first time.</summary>
public sealed class StringTests
{
    [Fact]
    public void ARepeatedShortNameComesBackAsOneStringWithoutAllocating()
    {
        using var host = new LuaTestHost();
        Calc.Kept.Clear();
        host.Run("function Pass(n) for i = 1, n do Calc.Keep('FightEffect') Calc.Keep('Hit') end end");
        using var pass = host.State.GetFunction("Pass")!;
        pass.Call(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        pass.Call(1000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(Calc.Kept.Where((_, i) => i % 2 == 0), name => Assert.Same(Calc.Kept[0], name));
        Assert.All(Calc.Kept.Where((_, i) => i % 2 == 1), name => Assert.Same(Calc.Kept[1], name));
        Assert.Equal(["FightEffect", "Hit"], Calc.Kept.Take(2));
    }

    [Fact]
    public void EveryContentArrivesAsItIsWhateverAddressLuaGaveIt()
    {
        using var host = new LuaTestHost();
        Calc.Kept.Clear();
        // Many short-lived strings, collected between rounds, so that addresses are reused for other contents;
        // long ones, multi-byte ones and the empty one go through the same door.
        host.Run("""
            for round = 1, 20 do
                for i = 1, 300 do
                    local s = 'n' .. round .. '_' .. i
                    if i % 50 == 0 then s = string.rep('x', 40 + i % 13) end
                    if i % 70 == 0 then s = '火焰' .. i end
                    if i == 1 then s = '' end
                    Calc.Keep(s)
                end
                collectgarbage()
            end
            """);
        var expected = new List<string>();
        for (var round = 1; round <= 20; round++)
            for (var i = 1; i <= 300; i++)
                expected.Add(i == 1 ? "" : i % 70 == 0 ? "火焰" + i : i % 50 == 0 ? new string('x', 40 + i % 13) : $"n{round}_{i}");
        Assert.Equal(expected, Calc.Kept);
    }
}
