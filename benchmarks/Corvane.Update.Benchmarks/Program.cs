using System.Globalization;
using Corvane;
using Corvane.Update.Benchmarks;

// The update's two speed targets, each a ratio of two timings taken in this one run. "index" measures only the first.
if (args is ["download", var root, var kind, var list])
    return StartupDownload.RunOne(root, (WebClientType)int.Parse(kind, CultureInfo.InvariantCulture), list);

var results = new List<(string Name, double Ratio, double Target)> { IndexOpening.Measure() };
if (args is not ["index"]) results.AddRange(await StartupDownload.Measure());
var missed = 0;
foreach (var (name, ratio, target) in results)
{
    var ok = ratio <= target;
    if (!ok) missed++;
    Console.WriteLine($"{name}: {ratio:0.00} (target at most {target:0.00}) {(ok ? "ok" : "MISSED")}");
}
return missed == 0 ? 0 : 1;
