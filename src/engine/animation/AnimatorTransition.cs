namespace Corvane.Engine;

/// <summary>
/// A way from one state to another: taken when every condition holds and, with an exit time, once the state's
/// normalized time has reached it (with no condition it is taken at the exit time). The states cross-fade over
/// <see cref="Duration"/> seconds; the destination starts at <see cref="Offset"/>, a fraction of its length.
/// </summary>
public sealed record AnimatorTransition(
    string Destination,
    AnimatorCondition[] Conditions,
    bool HasExitTime = false,
    float ExitTime = 1f,
    float Duration = 0.25f,
    float Offset = 0f);
