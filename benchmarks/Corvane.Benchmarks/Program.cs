/*
 * Runs the assembly's benchmarks with a short or a longer job, then prints the ratio table for
 * each summary that holds LuaCallBenchmarks cases.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Corvane.Benchmarks.Lua;

// Usage: dotnet run -c Release --project benchmarks/Corvane.Benchmarks [-- --quick] [BenchmarkDotNet arguments]
var quick = args.Contains("--quick");
// The switch belongs to this program, so it is removed before BenchmarkDotNet parses the rest.
var rest = args.Where(a => a != "--quick").ToArray();
var job = quick
    ? Job.Default.WithLaunchCount(1).WithWarmupCount(2).WithIterationCount(5)
    : Job.Default.WithLaunchCount(1).WithWarmupCount(4).WithIterationCount(12);
var config = DefaultConfig.Instance.AddJob(job.AsDefault());
// Without arguments the switcher would ask which benchmarks to run, so a filter matching
// everything is passed.
var summaries = BenchmarkSwitcher.FromAssembly(typeof(LuaCallBenchmarks).Assembly).Run(rest.Length == 0 ? ["--filter", "*"] : rest, config);
foreach (var summary in summaries)
    if (summary.BenchmarksCases.Any(c => c.Descriptor.Type == typeof(LuaCallBenchmarks))) Ratios.Print(summary);
