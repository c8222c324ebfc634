using Corvane.Benchmarks.WarmStart;
using Corvane.Servers;

// A warm start of the sample with nothing to update, from the process's start to the scripts' "Game.OnInitOK",
// against the same published executable showing an empty scene and ending; the median of seven of each, taken in
// this one run.
const double Target = 2;
const int Rounds = 7;

var work = Directory.CreateTempSubdirectory("corvane-warm-start").FullName;
try
{
    var corvane = Published.Executable(work);
    var sample = Games.PackSample(corvane, work);
    var empty = Games.PackEmptyScene(corvane, work);
    await using var servers = await LocalServers.StartAsync(sample);
    var constants = Games.Constants(work, servers);
    var data = Path.Combine(work, "data");

    // The first start downloads what the package lacks; every later one finds it all in place.
    Timed.Play(corvane, ["play", "--package", Path.Combine(sample, "package"), "--data", data, "--constants", constants, "--frames", "600"], until: null);
    // The two kinds of start take turns, so that a change in the machine's load weighs on both alike.
    var warmTimes = new List<double>();
    var bareTimes = new List<double>();
    for (var round = 0; round < Rounds; round++)
    {
        warmTimes.Add(Timed.Play(corvane, ["play", "--package", Path.Combine(sample, "package"), "--data", data, "--constants", constants], until: "Game.OnInitOK"));
        bareTimes.Add(Timed.Play(corvane, ["play", "--package", Path.Combine(empty, "package"), "--data", Path.Combine(work, "empty-data"), "--frames", "1"], until: null));
    }
    var warm = Timed.Median(warmTimes);
    var bare = Timed.Median(bareTimes);

    var ratio = warm / bare;
    var ok = ratio <= Target;
    Console.WriteLine($"warm start to Game.OnInitOK {warm:0} ms, empty scene {bare:0} ms: {ratio:0.00} (target at most {Target:0.00}) {(ok ? "ok" : "MISSED")}");
    return ok ? 0 : 1;
}
finally
{
    Directory.Delete(work, recursive: true);
}
