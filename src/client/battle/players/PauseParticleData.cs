/*
 * Play only resets the counters and stores the skip; Update does the simulating, first the pending
 * skip in one step, then the battle delta.
 */
using Corvane.Engine;

/// <summary>Advances one particle system by explicit simulation steps of the battle delta, after an optional skip.</summary>
[ScriptVisible]
public class PauseParticleData : IClockStepped
{
    [ScriptVisible] public ParticleSystem? ps;
    [ScriptVisible] public bool isPlaying;
    [ScriptVisible] public float progressTime;
    [ScriptVisible] public float skipTime;

    [ScriptVisible]
    public PauseParticleData() { }

    public PauseParticleData(ParticleSystem? ps) => this.ps = ps;

    [ScriptVisible]
    public void Play(float skipTime)
    {
        this.skipTime = skipTime;
        progressTime = 0f;
        isPlaying = true;
    }

    [ScriptVisible] public void Pause() => isPlaying = false;

    [ScriptVisible] public void Continue() => isPlaying = true;

    [ScriptVisible]
    public void Update()
    {
        if (!isPlaying || BattleClock.Paused || !EngineObject.Exists(ps)) return;
        // Cleared once simulated, so it runs once per Play: skip 0.5 with delta 0.02 gives
        // progressTime 0.52, then 0.54.
        if (skipTime > 0f)
        {
            ps!.Simulate(skipTime, withChildren: false, restart: false);
            progressTime += skipTime;
            skipTime = 0f;
        }
        var delta = BattleClock.Delta;
        // Without children, a child system that has its own record is not advanced twice; without
        // restart, each step continues from the last.
        ps!.Simulate(delta, withChildren: false, restart: false);
        progressTime += delta;
    }
}
