/*
 * Checks when the engine resumes tasks written as iterators and what ends them. A test starts
 * iterators on a Host behaviour, drives frames by hand through the TestEngine, and then reads the
 * shared trace list, where the iterators leave a label as they pass. The clock moves only in
 * engine.Frames, so the number of frames and their length decide exactly which waits are over.
 */
using System.Collections;

namespace Corvane.Engine.Tests.Tasks;

public sealed class FrameTaskTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly List<string> trace = new();
    readonly Host host;

    /// <summary>
    /// Field initializers run before the constructor body, so the engine already exists when this
    /// scene object is made.
    /// </summary>
    public FrameTaskTests() => host = new SceneObject("host").AddComponent<Host>();

    public void Dispose() => engine.Dispose();

    sealed class Host : Behaviour;

    string Stamp(string what) => $"{what}@{Time.FrameCount}";

    IEnumerator Steps()
    {
        trace.Add(Stamp("begin"));
        yield return null;
        trace.Add(Stamp("next"));
        yield return new WaitSeconds(0.5f);
        trace.Add(Stamp("seconds"));
        yield return Inner();
        trace.Add(Stamp("after-inner"));
        yield return Wait.EndOfFrame;
        trace.Add(Stamp("end-of-frame"));
    }

    IEnumerator Inner()
    {
        trace.Add(Stamp("inner"));
        yield return null;
    }

    /// <summary>
    /// WaitSeconds begins in frame 1, at 0.1 s, so half a second ends in frame 6. The nested
    /// iterator starts in that same frame, and its null yield moves the outer one on to frame 7,
    /// where the end-of-frame wait also finishes.
    /// </summary>
    [Fact]
    public void ATaskRunsToItsFirstYieldAtOnceThenByItsWaits()
    {
        var task = host.StartTask(Steps());
        Assert.Equal(["begin@0"], trace);
        engine.Frames(10, 0.1);
        Assert.Equal(["begin@0", "next@1", "seconds@6", "inner@6", "after-inner@7", "end-of-frame@7"], trace);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void ScaledWaitsStopWithTimeButRealWaitsDoNot()
    {
        Time.Scale = 0;
        var scaled = host.StartTask(WaitThen(new WaitSeconds(0.1f), "scaled"));
        var real = host.StartTask(WaitThen(new WaitRealSeconds(0.1f), "real"));
        // Ten frames of 0.05 s are 0.5 s of real time but no scaled time, so just the real wait
        // can pass its 0.1 s.
        engine.Frames(10, 0.05);
        Assert.False(scaled.IsDone);
        Assert.True(real.IsDone);
        Time.Scale = 1;
        engine.Frames(3, 0.05);
        Assert.True(scaled.IsDone);
        Assert.Equal(["real", "scaled"], trace);
    }

    IEnumerator WaitThen(object wait, string label)
    {
        yield return wait;
        trace.Add(label);
    }

    [Fact]
    public void ATaskWaitsForAnotherTaskAndForConditions()
    {
        var open = false;
        var first = host.StartTask(WaitThen(new WaitUntil(() => open), "opened"));
        // The handle of the first task is itself the thing waited for, so "followed" can only come
        // after "opened".
        host.StartTask(WaitThen(first, "followed"));
        engine.Frames(3);
        Assert.Empty(trace);
        open = true;
        engine.Frames(2);
        Assert.Equal(["opened", "followed"], trace);
    }

    [Fact]
    public void FixedStepWaitsResumeOncePerFixedStep()
    {
        var count = 0;
        host.StartTask(CountFixed());
        engine.Frames(1, 0.1);
        // The task resumes inside the fixed steps, not once for the frame: a single frame of 0.1 s
        // holds five of them.
        Assert.Equal(5, count);

        IEnumerator CountFixed()
        {
            while (true)
            {
                yield return Wait.FixedStep;
                count++;
            }
        }
    }

    [Fact]
    public void TasksEndWhenStoppedWhenTheirObjectIsDeactivatedAndWhenTheyThrow()
    {
        var stopped = host.StartTask(Forever("stopped"));
        var deactivated = new SceneObject("other").AddComponent<Host>();
        var orphan = deactivated.StartTask(Forever("deactivated"));
        // Starting the task only reaches its yield; the exception comes in the next frame, where
        // it must end this task and be logged without stopping the others.
        var failing = host.StartTask(Throwing());
        engine.Frames();
        host.StopTask(stopped);
        deactivated.SceneObject.SetActive(false);
        engine.Frames(3);

        Assert.True(stopped.IsDone && orphan.IsDone && failing.IsDone);
        // One entry comes from the start and one from the single frame before the stop; the three
        // later frames add none.
        Assert.Equal(2, trace.Count(entry => entry == "stopped"));
        Assert.Equal(2, trace.Count(entry => entry == "deactivated"));
        Assert.Contains(engine.Errors, message => message.Contains("task failed"));
    }

    IEnumerator Forever(string label)
    {
        while (true)
        {
            trace.Add(label);
            yield return null;
        }
    }

    static IEnumerator Throwing()
    {
        yield return null;
        throw new InvalidOperationException("task failed");
    }

    [Fact]
    public void ScaleZeroStopsScaledTimeAndFixedSteps()
    {
        var fixedSteps = new SceneObject("f").AddComponent<FixedCounter>();
        engine.Frames(1, 0.1);
        Assert.Equal(5, fixedSteps.Count);
        Time.Scale = 0;
        engine.Frames(5, 0.1);
        Assert.Equal(5, fixedSteps.Count);
        Assert.Equal(0.1f, Time.Elapsed, 3);
        // Unscaled time counts the first 0.1 s and the five stopped frames of 0.1 s, while scaled
        // time stays at 0.1.
        Assert.Equal(0.6f, Time.UnscaledElapsed, 3);
    }

    sealed class FixedCounter : Behaviour
    {
        public int Count;

        protected override void OnFixedStep() => Count++;
    }
}
