using System.Diagnostics;
using Corvane.Engine;

// Particle simulation measured in one run: the cost of a step for 5,000 and for 50,000 live particles, as a ratio,
// and the bytes a steady frame of twelve animated clips and the particles allocates (the renderer is left out here;
// the desktop tests count a drawn frame).
Log.EchoToTerminal = false;
var clock = new ManualClock();
using var engine = new Engine(new EngineOptions { Clock = clock });

ParticleSystem Make(int count)
{
    var item = new SceneObject($"particles {count}");
    var system = item.AddComponent<ParticleSystem>();
    system.Stop();
    system.MaxParticles = count;
    system.StartLifetime = 1e6f;
    system.RateOverTime = 0f;
    system.GravityModifier = 1f;
    system.Emit(count);
    return system;
}

double StepTime(ParticleSystem system, int steps)
{
    system.Simulate(1f / 60f, withChildren: false, restart: false);
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < steps; i++) system.Simulate(1f / 60f, withChildren: false, restart: false);
    return watch.Elapsed.TotalMilliseconds / steps;
}

var small = Make(5_000);
var large = Make(50_000);
for (var round = 0; round < 3; round++)
{
    StepTime(small, 200);
    StepTime(large, 20);
}
var smallTime = StepTime(small, 2000);
var largeTime = StepTime(large, 200);
Console.WriteLine($"particle step, 5,000 live:  {smallTime * 1000:F1} µs");
Console.WriteLine($"particle step, 50,000 live: {largeTime * 1000:F1} µs");
Console.WriteLine($"ten times the particles costs {largeTime / smallTime:F2} times the simulation (at most 11 wanted)");

EngineObject.DestroyImmediate(large.SceneObject);
for (var i = 0; i < 12; i++)
{
    var clip = new AnimationClip { Name = "bob", WrapMode = WrapMode.Loop };
    clip.SetCurve("", CurveBinding.TransformType, "localPosition.y", AnimationCurve.EaseInOut(0, 0, 1, 1));
    clip.SetCurve("", CurveBinding.TransformType, "localEulerAngles.z", AnimationCurve.Linear(0, 0, 1, 360));
    var item = new SceneObject($"model {i}");
    var animation = item.AddComponent<Animation>();
    animation.Clip = clip;
}
small.Play();
for (var i = 0; i < 30; i++)
{
    clock.Advance(1.0 / 60);
    engine.RunFrame();
}
var before = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < 300; i++)
{
    clock.Advance(1.0 / 60);
    engine.RunFrame();
}
Console.WriteLine($"bytes allocated per frame, 12 clips and 5,000 particles: {(GC.GetAllocatedBytesForCurrentThread() - before) / 300.0:F1}");
