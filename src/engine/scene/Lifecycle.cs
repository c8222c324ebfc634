namespace Corvane.Engine;

/// <summary>The engine's lists of behaviours waiting for their start and taking each per-frame step.</summary>
internal sealed class Lifecycle
{
    readonly List<Behaviour> pendingStarts = new(64);
    readonly List<Behaviour> startingNow = new(64);

    public StepList<FixedStepCall> Fixed { get; } = new();
    public StepList<FrameCall> Frame { get; } = new();
    public StepList<LateFrameCall> Late { get; } = new();

    /// <summary>The behaviours that draw into the debug overlay, called once per input event and once to draw.</summary>
    public StepList<DebugGuiCall> Gui { get; } = new();

    public void QueueStart(Behaviour behaviour) => pendingStarts.Add(behaviour);

    /// <summary>Starts every behaviour that became live since the last call, including those that its starts add.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startingNow.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var behaviour in startingNow)
                if (behaviour.IsAlive) behaviour.RunStart();
            startingNow.Clear();
        }
    }

    public void JoinSteps(Behaviour behaviour)
    {
        var steps = behaviour.OverriddenSteps;
        if ((steps & Steps.FixedStep) != 0) Fixed.Add(behaviour);
        if ((steps & Steps.Frame) != 0) Frame.Add(behaviour);
        if ((steps & Steps.LateFrame) != 0) Late.Add(behaviour);
        if ((steps & Steps.DebugGui) != 0) Gui.Add(behaviour);
    }

    public void LeaveSteps(Behaviour behaviour)
    {
        Fixed.Remove(behaviour);
        Frame.Remove(behaviour);
        Late.Remove(behaviour);
        Gui.Remove(behaviour);
    }
}
