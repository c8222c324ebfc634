namespace Corvane.Engine.Tests;

/// <summary>A behaviour that writes each lifecycle step it takes into a shared journal.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Journal = new();

    protected override void OnCreate() => Journal.Add($"{Name}:create");
    protected override void OnEnable() => Journal.Add($"{Name}:enable");
    protected override void OnStart() => Journal.Add($"{Name}:start");
    protected override void OnFixedStep() => Journal.Add($"{Name}:fixed");
    protected override void OnFrame() => Journal.Add($"{Name}:frame");
    protected override void OnLateFrame() => Journal.Add($"{Name}:late");
    protected override void OnDisable() => Journal.Add($"{Name}:disable");
    protected override void OnDestroy() => Journal.Add($"{Name}:destroy");
}

/// <summary>A behaviour that overrides no step.</summary>
public sealed class Idle : Behaviour;
