using System.Collections;

namespace Corvane.Engine.Benchmarks;

/// <summary>
/// Behaviours whose frame step does the least work a real one does: it touches its own state. A game has many kinds
/// of behaviour, so the frame steps four kinds in turn, as the plain loop calls four kinds of node.
/// </summary>
internal abstract class Stepper : Behaviour
{
    public long Count;

    public static readonly Type[] Kinds = [typeof(StepperA), typeof(StepperB), typeof(StepperC), typeof(StepperD)];
}

internal sealed class StepperA : Stepper
{
    protected override void OnFrame() => Count++;
}

internal sealed class StepperB : Stepper
{
    protected override void OnFrame() => Count += 2;
}

internal sealed class StepperC : Stepper
{
    protected override void OnFrame() => Count += 3;
}

internal sealed class StepperD : Stepper
{
    protected override void OnFrame() => Count += 4;
}

/// <summary>A behaviour that takes no per-frame step.</summary>
internal sealed class Idle : Behaviour;

/// <summary>A behaviour that keeps a task, a timed wait and a repeating call going, as a steady game does.</summary>
internal sealed class Busy : Behaviour
{
    public long Ticks;

    protected override void OnStart()
    {
        StartTask(EveryFrame());
        StartTask(EveryHalfSecond());
        InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
    }

    public void Tick() => Ticks++;

    IEnumerator EveryFrame()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }

    IEnumerator EveryHalfSecond()
    {
        var wait = new WaitSeconds(0.5f);
        while (true)
        {
            Ticks++;
            yield return wait;
        }
    }
}

/// <summary>The plain loop that the frame is measured against: one virtual call per object, nothing else.</summary>
internal abstract class Node
{
    public abstract void Step();
}

internal abstract class Counter : Node
{
    public long Count;

    public static Counter Make(int kind) => kind switch
    {
        0 => new CounterA(),
        1 => new CounterB(),
        2 => new CounterC(),
        _ => new CounterD(),
    };
}

internal sealed class CounterA : Counter
{
    public override void Step() => Count++;
}

internal sealed class CounterB : Counter
{
    public override void Step() => Count += 2;
}

internal sealed class CounterC : Counter
{
    public override void Step() => Count += 3;
}

internal sealed class CounterD : Counter
{
    public override void Step() => Count += 4;
}
