/*
 * Times calls across the border between C# and Lua in pairs, one benchmark through Corvane and one
 * through NLua for each category, with NLua as the baseline. Each setup builds one interpreter,
 * loads the same script with only the constructor spellings replaced, and keeps the script's
 * global functions in fields that the benchmarks then invoke. BenchmarkDotNet picks the setup
 * whose Targets list names the benchmark, so a new benchmark must be added to one of the lists or
 * its function field stays null. Ratios pairs the results by category and by the Corvane_ and
 * NLua_ name prefixes.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Corvane.Benchmarks.Lua;

/// <summary>
/// Calls across the script boundary, the binding against NLua 1.6.0: generated wrappers, and a list member that the
/// binding serves by hand. Each benchmark runs a script loop of <see cref="Calls"/> calls (or a C# loop of calls into
/// a script function), so the figures are per call.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class LuaCallBenchmarks
{
    /// <summary>
    /// Serves both as the n of the script loops and as OperationsPerInvoke, so the two cannot drift
    /// apart: an invocation of 50,000 ns is reported as 50 ns per call. The single entry into the
    /// script and the loop's own work are spread over the calls as well.
    /// </summary>
    public const int Calls = 1000;

    Corvane.Lua.LuaState corvane = null!;
    NLua.Lua nlua = null!;
    Corvane.Lua.LuaFunction cStatic = null!, cMethod = null!, cGet = null!, cSet = null!, cVector = null!, cString = null!, cTarget = null!, cList = null!;
    NLua.LuaFunction nStatic = null!, nMethod = null!, nGet = null!, nSet = null!, nVector = null!, nString = null!, nTarget = null!, nList = null!;

    /// <summary>
    /// Functions held in locals keep the global and member lookups out of the static, vector and
    /// string loops, while o:Add, o.Value and list.Count are resolved on each pass because that
    /// access is what is measured. VECTOR is not Lua for a vector but a mark that each setup must
    /// replace before loading the text.
    /// </summary>
    const string Loops = """
        local o = BenchObject.New()
        local add, scale, list = BenchStatics.Add, BenchStatics.Scale, BenchStatics.Numbers
        function StaticLoop(n) local s = 0 for i = 1, n do s = add(s, 1) end return s end
        function MethodLoop(n) local s = 0 for i = 1, n do s = o:Add(s, 1) end return s end
        function GetLoop(n) local s = 0 for i = 1, n do s = s + o.Value end return s end
        function SetLoop(n) for i = 1, n do o.Value = i end return o.Value end
        function VectorLoop(n) local v = VECTOR for i = 1, n do v = scale(v, 1) end return v end
        local named = BenchStatics.Named
        function StringLoop(n) local s = 0 for i = 1, n do s = s + named(i % 2 == 0 and 'FightEffect' or 'Hit') end return s end
        function ListLoop(n) local s = 0 for i = 1, n do s = s + list.Count end return s end
        function Target(x) return x + 1 end
        """;

    [GlobalSetup(Targets = [nameof(Corvane_Static), nameof(Corvane_Method), nameof(Corvane_Get), nameof(Corvane_Set), nameof(Corvane_Vector), nameof(Corvane_String), nameof(Corvane_CallIntoLua), nameof(Corvane_ListCount)])]
    public void SetUpCorvane()
    {
        corvane = new Corvane.Lua.LuaState();
        // Binding has to come before DoString, because the script's first lines already read
        // BenchObject and BenchStatics as they load.
        Corvane.Lua.Generated.LuaBinder.Bind(corvane);
        corvane.DoString(Loops.Replace("VECTOR", "Vector3.New(1, 2, 3)", StringComparison.Ordinal));
        // The names must match the functions in Loops; the null-forgiving mark checks nothing at
        // run time.
        cStatic = corvane.GetFunction("StaticLoop")!;
        cMethod = corvane.GetFunction("MethodLoop")!;
        cGet = corvane.GetFunction("GetLoop")!;
        cSet = corvane.GetFunction("SetLoop")!;
        cVector = corvane.GetFunction("VectorLoop")!;
        cString = corvane.GetFunction("StringLoop")!;
        cTarget = corvane.GetFunction("Target")!;
        cList = corvane.GetFunction("ListLoop")!;
    }

    [GlobalSetup(Targets = [nameof(NLua_Static), nameof(NLua_Method), nameof(NLua_Get), nameof(NLua_Set), nameof(NLua_Vector), nameof(NLua_String), nameof(NLua_CallIntoLua), nameof(NLua_ListCount)])]
    public void SetUpNLua()
    {
        nlua = new NLua.Lua();
        nlua.LoadCLRPackage();
        // LoadCLRPackage defines import, which takes an assembly and a namespace, so this line
        // must follow it and precede the loops that use the imported types.
        nlua.DoString("import('Corvane.Benchmarks', 'Corvane.Benchmarks.Lua') import('System.Numerics', 'System.Numerics')");
        // NLua constructs an object by calling the type itself, hence BenchObject() and Vector3(1,
        // 2, 3) in place of the New forms.
        nlua.DoString(Loops.Replace("BenchObject.New()", "BenchObject()", StringComparison.Ordinal)
            .Replace("VECTOR", "Vector3(1, 2, 3)", StringComparison.Ordinal));
        nStatic = nlua.GetFunction("StaticLoop");
        nMethod = nlua.GetFunction("MethodLoop");
        nGet = nlua.GetFunction("GetLoop");
        nSet = nlua.GetFunction("SetLoop");
        nVector = nlua.GetFunction("VectorLoop");
        nString = nlua.GetFunction("StringLoop");
        nTarget = nlua.GetFunction("Target");
        nList = nlua.GetFunction("ListLoop");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // A setup creates only one of the two interpreters, so the other field can still be null
        // here in spite of its declared type.
        corvane?.Dispose();
        nlua?.Dispose();
    }

    [BenchmarkCategory("static call"), Benchmark(OperationsPerInvoke = Calls)]
    public double Corvane_Static() => cStatic.Invoke<int, double>(Calls);

    /// <summary>
    /// Call returns its results as an object array, which allocates, but that happens once per
    /// 1,000 measured calls and so hardly shows in the bytes per call.
    /// </summary>
    [BenchmarkCategory("static call"), Benchmark(OperationsPerInvoke = Calls, Baseline = true)]
    public object NLua_Static() => nStatic.Call(Calls)[0];

    [BenchmarkCategory("method call"), Benchmark(OperationsPerInvoke = Calls)]
    public double Corvane_Method() => cMethod.Invoke<int, double>(Calls);

    [BenchmarkCategory("method call"), Benchmark(OperationsPerInvoke = Calls, Baseline = true)]
    public object NLua_Method() => nMethod.Call(Calls)[0];

    [BenchmarkCategory("property get"), Benchmark(OperationsPerInvoke = Calls)]
    public double Corvane_Get() => cGet.Invoke<int, double>(Calls);

    [BenchmarkCategory("property get"), Benchmark(OperationsPerInvoke = Calls, Baseline = true)]
    public object NLua_Get() => nGet.Call(Calls)[0];

    /// <summary>
    /// SetLoop reads Value once after its 1,000 writes, so the figure includes a single get.
    /// </summary>
    [BenchmarkCategory("property set"), Benchmark(OperationsPerInvoke = Calls)]
    public double Corvane_Set() => cSet.Invoke<int, double>(Calls);

    [BenchmarkCategory("property set"), Benchmark(OperationsPerInvoke = Calls, Baseline = true)]
    public object NLua_Set() => nSet.Call(Calls)[0];

    [BenchmarkCategory("vector in and out"), Benchmark(OperationsPerInvoke = Calls)]
    public double Corvane_Vector()
    {
        // The script's final vector is not read here; the crossings being measured happen inside
        // the loop, where scaling by 1 keeps the vector at (1, 2, 3).
        cVector.Call(Calls);
        return 0;
    }

    [BenchmarkCategory("vector in and out"), Benchmark(OperationsPerInvoke = Calls, Baseline = true)]
    public object NLua_Vector() => nVector.Call(Calls)[0];

    /// <summary>
    /// The script alternates two literals of 11 and 3 characters, so 1,000 calls return 500 * 11 +
    /// 500 * 3 = 7000.
    /// </summary>
    [BenchmarkCategory("string in"), Benchmark(OperationsPerInvoke = Calls)]
    public double Corvane_String() => cString.Invoke<int, double>(Calls);

    [BenchmarkCategory("string in"), Benchmark(OperationsPerInvoke = Calls, Baseline = true)]
    public object NLua_String() => nString.Call(Calls)[0];

    [BenchmarkCategory("list count"), Benchmark(OperationsPerInvoke = Calls)]
    public double Corvane_ListCount() => cList.Invoke<int, double>(Calls);

    [BenchmarkCategory("list count"), Benchmark(OperationsPerInvoke = Calls, Baseline = true)]
    public object NLua_ListCount() => nList.Call(Calls)[0];

    [BenchmarkCategory("call into Lua"), Benchmark(OperationsPerInvoke = Calls)]
    public double Corvane_CallIntoLua()
    {
        // Here the loop is in C# and enters Lua on each pass. Feeding each result into the next
        // call makes the passes depend on one another, and x ends at 1000.
        var x = 0.0;
        for (var i = 0; i < Calls; i++) x = cTarget.Invoke<double, double>(x);
        return x;
    }

    [BenchmarkCategory("call into Lua"), Benchmark(OperationsPerInvoke = Calls, Baseline = true)]
    public object NLua_CallIntoLua()
    {
        // Declared as object because Call takes and returns objects, so each boxed result goes
        // straight back in as the next argument.
        object x = 0.0;
        for (var i = 0; i < Calls; i++) x = nTarget.Call(x)[0];
        return x;
    }
}
