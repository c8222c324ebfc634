/*
 * Runs short scripts against the Calc binding and prints what comes back to the test output. Each
 * script wraps its call in pcall, so a script error arrives as a printed result; nothing is
 * asserted, and only an exception escaping Run fails the test.
 */
using Xunit;
using Xunit.Abstractions;

namespace Corvane.Lua.Tests;

public sealed class DebugTests(ITestOutputHelper output)
{
    [Fact]
    public void Debug()
    {
        using var host = new LuaTestHost();
        foreach (var code in new[] {
            "return pcall(function() return Calc.Add(1) end)",
            "return pcall(function() return Calc.Optional() end)",
            "return pcall(function() Calc.Answer = 1 end)",
            "return pcall(function() return Calc.Nope end)",
            "return pcall(function() return Calc.Scale(Vector3.New(1,2,3)) end)",
            "return pcall(function() return Calc.TotalOf({1, 'x'}) end)",
        })
        {
            var r = host.Run(code);
            output.WriteLine(code + " => " + string.Join(" | ", r.Select(x => x?.ToString() ?? "nil")));
        }
    }
}
