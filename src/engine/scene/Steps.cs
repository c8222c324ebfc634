namespace Corvane.Engine;

/// <summary>The per-frame steps that a behaviour may override; it joins only the lists of the steps it overrides.</summary>
[Flags]
internal enum Steps
{
    None = 0,
    FixedStep = 1,
    Frame = 2,
    LateFrame = 4,
    DebugGui = 8,
}
