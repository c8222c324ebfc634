using static System.FormattableString;

namespace Corvane.Engine.Benchmarks;

/// <summary>
/// Measures a frame of 10,000 stepping behaviours against a plain loop of 10,000 virtual calls, what 100,000
/// behaviours that take no step add to that frame, and what a steady frame allocates.
/// </summary>
internal static class FrameLoopBenchmark
{
    const int Steppers = 10_000;
    const int Idles = 100_000;
    const int CallsPerRound = 200;
    const int Rounds = 40;

    public static Result[] Run()
    {
        var clock = new ManualClock();
        using var engine = new Engine(new EngineOptions { Clock = clock, DataFolder = Path.GetTempPath() });
        void Frame()
        {
            clock.Advance(1.0 / 60);
            engine.RunFrame();
        }

        for (var i = 0; i < Steppers; i++) new SceneObject("stepper").AddComponent(Stepper.Kinds[i % Stepper.Kinds.Length]);
        var nodes = new Node[Steppers];
        for (var i = 0; i < nodes.Length; i++) nodes[i] = Counter.Make(i % Stepper.Kinds.Length);
        void PlainLoop()
        {
            foreach (var node in nodes) node.Step();
        }

        Settle();
        Warm(Frame);
        Warm(PlainLoop);
        var (frame, plain) = Timing.FastestOfEach(Frame, PlainLoop, CallsPerRound, Rounds);
        var stepRatio = frame / plain;

        for (var i = 0; i < Idles; i++) new SceneObject("idle").AddComponent<Idle>();
        for (var i = 0; i < 10; i++) new SceneObject("busy").AddComponent<Busy>();
        Settle();
        Warm(Frame);
        var withIdles = Timing.FastestNanoseconds(Frame, CallsPerRound, Rounds);
        // The busy behaviours' own work is tiny beside 10,000 steps; it is counted against the idle ones here.
        var idleShare = withIdles / frame - 1;

        Warm(Frame);
        const int steadyFrames = 1000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steadyFrames; i++) Frame();
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)steadyFrames;

        engine.Shutdown();
        return
        [
            new("frame-steps", Invariant($"{stepRatio:0.00}x"), "<= 3x", stepRatio <= 3),
            new("idle-behaviours", Invariant($"{(idleShare >= 0 ? "+" : "")}{idleShare * 100:0.0}%"), "< 5%", idleShare < 0.05),
            new("frame-allocation", Invariant($"{allocated:0.#} B per frame"), "0 B", allocated == 0),
        ];
    }

    /// <summary>Collects and compacts the heap, so that the set-up's garbage and its placement do not weigh on a measure.</summary>
    static void Settle()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }

    static void Warm(Action work)
    {
        // The runtime compiles hot methods at full optimisation in the background, once their calls have been quiet
        // for a moment: so the work runs for a while, twice, with pauses for that compilation between.
        for (var pass = 0; pass < 3; pass++)
        {
            var until = Environment.TickCount64 + 300;
            while (Environment.TickCount64 < until) work();
            Thread.Sleep(200);
        }
    }
}
