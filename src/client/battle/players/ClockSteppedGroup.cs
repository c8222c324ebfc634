using Corvane.Engine;

/// <summary>
/// Holds one record per component of a kind in its object's subtree, collected at the first play, and steps them all
/// on the battle clock each frame unless the battle is paused; switching the holder off pauses them.
/// </summary>
public abstract class ClockSteppedGroup<TRecord> : Behaviour where TRecord : IClockStepped
{
    public List<TRecord>? datas;

    public void Play(float skipTime)
    {
        datas ??= Collect();
        ClockStepped.Play(datas, skipTime);
    }

    public void Pause() => ClockStepped.Pause(datas);

    public void Continue() => ClockStepped.Continue(datas);

    /// <summary>A record for each component of the kind in the subtree.</summary>
    protected abstract List<TRecord> Collect();

    protected override void OnFrame()
    {
        if (BattleClock.Paused) return;
        ClockStepped.Step(datas);
    }

    protected override void OnDisable() => Pause();
}
