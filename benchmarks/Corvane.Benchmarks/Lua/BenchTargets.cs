using System.Numerics;
using Corvane.Engine;

namespace Corvane.Benchmarks.Lua;

/// <summary>The members the scripts call in the benchmarks, the same for the binding and for NLua.</summary>
[ScriptVisible]
public static class BenchStatics
{
    [ScriptVisible] public static double Add(double a, double b) => a + b;

    [ScriptVisible] public static Vector3 Scale(Vector3 v, float k) => v * k;

    /// <summary>A C# list, whose members scripts reach through the binding's hand-written callbacks.</summary>
    [ScriptVisible] public static List<double> Numbers { get; } = [1, 2, 3];

    /// <summary>Takes a name as the battle's scripts pass layers and object names.</summary>
    [ScriptVisible] public static double Named(string name) => name.Length;
}

[ScriptVisible]
public sealed class BenchObject
{
    [ScriptVisible]
    public BenchObject()
    {
    }

    [ScriptVisible] public double Value { get; set; }

    [ScriptVisible] public double Add(double a, double b) => a + b;
}
