using Corvane.Engine;
using Corvane.Engine.Benchmarks;

// The frame loop's costs, each as a ratio measured in this one run and printed beside its target.
Log.EchoToTerminal = false;
var results = FrameLoopBenchmark.Run();
foreach (var result in results) Console.WriteLine(result);
return results.All(result => result.Met) ? 0 : 1;
