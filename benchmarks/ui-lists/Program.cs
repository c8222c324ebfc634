using System.Diagnostics;
using Corvane.Benchmarks.UiLists;
using Corvane.Engine;

// Three recycling lists, each over 100 and over 100,000 items, scrolled by hand on a headless engine and measured in
// one run: a scroll step (the content moved, and the frame that rebinds) over the long list against one over the
// short list. Both take the same steps, so the same cells come and go and the same indices must be bound in the same
// order. Then the bytes that a list at rest allocates per frame.
Log.EchoToTerminal = false;
Screen.SetSize(800, 600, 96);
using var engine = new Engine(new EngineOptions { Clock = new ManualClock() });
var canvas = new SceneObject("Canvas", typeof(RectTransform));
canvas.AddComponent<Canvas>();
const float StepDistance = 37;
const int StepsPerRound = 200;

Compare("circular-scroll-step", ListUnderScroll.Circular);
Compare("recycle-view-scroll-step", ListUnderScroll.Recycle);
Compare("infinite-grid-scroll-step", ListUnderScroll.Grid);

void Compare(string name, Func<Transform, int, ListUnderScroll> make)
{
    var shortList = make(canvas.Transform, 100);
    var longList = make(canvas.Transform, 100_000);
    // Warm up both; the list that is not stepped rests meanwhile, on both sides alike.
    for (var i = 0; i < StepsPerRound; i++)
    {
        shortList.Step(engine, StepDistance);
        longList.Step(engine, StepDistance);
    }
    var same = shortList.Bound.SequenceEqual(longList.Bound);
    var shortRounds = new List<double>();
    var longRounds = new List<double>();
    // Alternating rounds, so that a slow spell of the machine falls on both sides alike.
    for (var round = 0; round < 9; round++)
    {
        shortRounds.Add(PerStep(shortList));
        longRounds.Add(PerStep(longList));
    }
    var ratio = Median(longRounds) / Median(shortRounds);
    Report(name, ratio, "x the 100-item step", 1.2,
        $"{Median(longRounds):F1} us against {Median(shortRounds):F1} us; {shortList.Bound.Count} binds, the same indices in the same order: {same}");
    for (var i = 0; i < 30; i++) engine.RunFrame();
    var before = GC.GetAllocatedBytesForCurrentThread();
    const int RestFrames = 300;
    for (var i = 0; i < RestFrames; i++) engine.RunFrame();
    var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)RestFrames;
    Report(name.Replace("scroll-step", "at-rest", StringComparison.Ordinal), bytes, " bytes a frame", 0, $"both lists at rest over {RestFrames} frames");
    EngineObject.DestroyImmediate(shortList.View);
    EngineObject.DestroyImmediate(longList.View);
}

double PerStep(ListUnderScroll list)
{
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < StepsPerRound; i++) list.Step(engine, StepDistance);
    return watch.Elapsed.TotalMicroseconds / StepsPerRound;
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted[sorted.Count / 2];
}

static void Report(string name, double value, string unit, double target, string detail)
{
    var met = value <= target ? "met" : "NOT met";
    Console.WriteLine($"{name}: {value:0.##}{unit} (target <= {target}{unit}) {met}; {detail}");
}
