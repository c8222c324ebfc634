/*
 * Ties each per-frame step flag to the Behaviour call that runs it. StepList reads Step to record
 * a behaviour's slot and calls Take in its loop, both through the type argument, so the structs
 * hold no state.
 */
namespace Corvane.Engine;

/// <summary>One per-frame step as a type, so that a <see cref="StepList{TStep}"/> is compiled for its step alone.</summary>
internal interface IStep
{
    static abstract Steps Step { get; }

    static abstract void Take(Behaviour behaviour);
}

internal readonly struct FixedStepCall : IStep
{
    public static Steps Step => Steps.FixedStep;

    public static void Take(Behaviour behaviour) => behaviour.TakeFixedStep();
}

internal readonly struct FrameCall : IStep
{
    public static Steps Step => Steps.Frame;

    public static void Take(Behaviour behaviour) => behaviour.TakeFrame();
}

internal readonly struct LateFrameCall : IStep
{
    public static Steps Step => Steps.LateFrame;

    public static void Take(Behaviour behaviour) => behaviour.TakeLateFrame();
}

internal readonly struct DebugGuiCall : IStep
{
    public static Steps Step => Steps.DebugGui;

    public static void Take(Behaviour behaviour)
    {
        // Comes before every behaviour's own call, not once per pass, as StepList only knows Take.
        Engine.Current.Overlay.BeginCall();
        behaviour.TakeDebugGui();
    }
}
