namespace Corvane.Engine;

/// <summary>
/// A component with a lifecycle. Each step is a virtual method; a behaviour that does not override a step is never
/// called for it. Order: <see cref="OnCreate"/> (inside the add call on an active object), <see cref="OnEnable"/>,
/// <see cref="OnStart"/> before its first frame, then each frame <see cref="OnFixedStep"/> (zero or more times),
/// <see cref="OnFrame"/>, <see cref="OnLateFrame"/> and <see cref="OnDebugGui"/>; <see cref="OnDisable"/> and <see cref="OnDestroy"/> at the end.
/// </summary>
[ScriptVisible]
public abstract partial class Behaviour : Component
{
    bool enabled = true;
    bool created;
    bool started;
    bool live;
    int fixedSlot = -1, frameSlot = -1, lateSlot = -1, guiSlot = -1;

    /// <summary>An enabled behaviour on an active object takes its steps; a disabled one keeps its tasks.</summary>
    [ScriptVisible]
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (created && IsAlive && SceneObject.ActiveInHierarchy) SetLive(value);
        }
    }

    /// <summary>True while enabled on an active object.</summary>
    [ScriptVisible]
    public bool IsActiveAndEnabled => live;

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>
    /// Draws into the debug overlay through <see cref="DebugGui"/>: called after the late step once for each input
    /// event of the frame (<see cref="DebugGui.CurrentEvent"/>) and once more to draw.
    /// </summary>
    protected virtual void OnDebugGui() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The application is about to quit.</summary>
    protected internal virtual void OnQuit() { }

    internal Steps OverriddenSteps => StepOverrides.Of(GetType());

    internal static void ReportFailure(Component where, Exception failure)
    {
        Log.Write(LogType.Exception, $"{failure.GetType().Name}: {failure.Message} (in {where.GetType().Name} on \"{where.Name}\")",
            failure.StackTrace ?? "");
    }

    internal override void RunCreate()
    {
        if (created) return;
        created = true;
        Guard(LifeStep.Create);
    }

    internal override void RunActivation(bool active)
    {
        if (!created) return;
        if (!active) StopAllTasks();
        if (enabled) SetLive(active);
    }

    internal override void RunDestroy()
    {
        SetLive(false);
        StopAllTasks();
        CancelInvoke();
        if (created) Guard(LifeStep.Destroy);
    }

    internal void RunStart()
    {
        if (started || !live) return;
        started = true;
        Guard(LifeStep.Start);
        if (live) JoinSteps();
    }

    internal void TakeFixedStep() => OnFixedStep();

    internal void TakeFrame() => OnFrame();

    internal void TakeLateFrame() => OnLateFrame();

    internal void TakeDebugGui() => OnDebugGui();

    internal int StepSlot(Steps step) => step switch
    {
        Steps.FixedStep => fixedSlot,
        Steps.Frame => frameSlot,
        Steps.LateFrame => lateSlot,
        _ => guiSlot,
    };

    internal void SetStepSlot(Steps step, int slot)
    {
        switch (step)
        {
            case Steps.FixedStep: fixedSlot = slot; break;
            case Steps.Frame: frameSlot = slot; break;
            case Steps.LateFrame: lateSlot = slot; break;
            default: guiSlot = slot; break;
        }
    }

    void SetLive(bool value)
    {
        if (live == value) return;
        live = value;
        var engine = Engine.Current;
        if (value)
        {
            Guard(LifeStep.Enable);
            if (!live) return;
            if (started) JoinSteps();
            else engine.Lifecycle.QueueStart(this);
        }
        else
        {
            engine.Lifecycle.LeaveSteps(this);
            Guard(LifeStep.Disable);
        }
    }

    void JoinSteps() => Engine.Current.Lifecycle.JoinSteps(this);

    // By name rather than by delegate: a delegate of an instance's step would be allocated at every call.
    void Guard(LifeStep step)
    {
        try
        {
            switch (step)
            {
                case LifeStep.Create: OnCreate(); break;
                case LifeStep.Destroy: OnDestroy(); break;
                case LifeStep.Start: OnStart(); break;
                case LifeStep.Enable: OnEnable(); break;
                default: OnDisable(); break;
            }
        }
        catch (Exception failure)
        {
            ReportFailure(this, failure);
        }
    }

    enum LifeStep
    {
        Create,
        Destroy,
        Start,
        Enable,
        Disable,
    }
}
