using System.Text;
using Xunit;

namespace Corvane.Lua.Tests;

/// <summary>The surface text of the generated catalog, on the tests' own exposed types.</summary>
public sealed class SurfaceTests
{
    const string F = "Corvane.Lua.Tests.Fixtures.";

    static readonly string[] lines = Encoding.UTF8.GetString(Corvane.Lua.Generated.LuaBinder.Surface)
        .Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Each member as scripts reach it: out values as extra results, ref both ways, defaults and params, script
    /// types in place of C# ones, nil where it may come or go, one line per overload, renamed members by their
    /// script name, bases, enums by their values, and unexposed types by their C# name.
    /// </summary>
    [Theory]
    [InlineData(F + "Calc  static class")]
    [InlineData(F + "Calc.Answer  static property  int  get")]
    [InlineData(F + "Calc.Counter  static property  int  get set")]
    [InlineData(F + "Calc.Over  static method  (int a) -> string")]
    [InlineData(F + "Calc.Over  static method  (float a, float b) -> string")]
    [InlineData(F + "Calc.Over  static method  (Vector3 a) -> string")]
    [InlineData(F + "Calc.Optional  static method  (int a, int b = 10, int c = 100) -> int")]
    [InlineData(F + "Calc.Join  static method  (string separator, any... values) -> string")]
    [InlineData(F + "Calc.TryParse  static method  (string text) -> boolean, int")]
    [InlineData(F + "Calc.Swap  static method  (ref int a, ref int b) -> int, int")]
    [InlineData(F + "Calc.Concat  static method  (string a, string? b) -> string")]
    [InlineData(F + "Calc.ByteCount  static method  (bytes data) -> int")]
    [InlineData(F + "Calc.Big  static method  (long v) -> long")]
    [InlineData(F + "Calc.Apply  static method  (function(int) -> int f, int x) -> int")]
    [InlineData(F + "Calc.CallIfGiven  static method  (function? f) -> boolean")]
    [InlineData(F + "Calc.Ages  static method  () -> Dictionary<string, int>")]
    [InlineData(F + "Calc.Numbers  static method  () -> int[]")]
    [InlineData(F + "Calc.Echo  static method  (any value) -> any")]
    [InlineData(F + "Calc.Ticked  static event  function(int)")]
    [InlineData(F + "Calc.Position  static property  Vector3  get set")]
    [InlineData(F + "Animal.New  constructor  (string name) -> " + F + "Animal")]
    [InlineData(F + "Animal.Describe  method  (int times = 1) -> string")]
    [InlineData(F + "Animal.ReadOnly  property  int  get")]
    [InlineData(F + "Animal.listeners  property  int  get")]
    [InlineData(F + "Animal.Spoke  event  function(string)")]
    [InlineData(F + "Dog  class : " + F + "Animal")]
    [InlineData(F + "Prop  class : Corvane.Engine.EngineObject")]
    [InlineData(F + "Weekday  enum")]
    [InlineData(F + "Weekday.Tuesday  value  1")]
    [InlineData(F + "Maybe.Day  static method  (" + F + "Weekday? day) -> string")]
    [InlineData(F + "Maybe.Parse  static method  (string text) -> int?")]
    [InlineData(F + "Counter  struct")]
    [InlineData(F + "IShape  interface")]
    [InlineData(F + "Hider.Make  static method  () -> " + F + "Hidden")]
    public void A_member_reads_as_scripts_see_it(string line) =>
        Assert.True(lines.Contains(line), $"'{line}' is not in the surface:\n" + string.Join('\n', lines.Where(l => l.StartsWith(line[..line.IndexOf(' ', StringComparison.Ordinal)], StringComparison.Ordinal))));

    /// <summary>Sorted, so that additions made apart land apart; nothing twice; unmarked types left out.</summary>
    [Fact]
    public void The_lines_are_sorted_and_hold_only_marked_members()
    {
        Assert.Equal(lines.Order(StringComparer.Ordinal), lines);
        Assert.Equal(lines.Length, lines.Distinct(StringComparer.Ordinal).Count());
        Assert.DoesNotContain(lines, l => l.StartsWith(F + "CommonTool", StringComparison.Ordinal) || l.StartsWith(F + "Square ", StringComparison.Ordinal));
        Assert.Contains(F + "Shapes.Square  static method  (number side) -> " + F + "IShape", lines);
    }
}
