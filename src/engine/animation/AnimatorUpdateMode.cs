namespace Corvane.Engine;

[ScriptVisible]
public enum AnimatorUpdateMode
{
    /// <summary>Every frame on scaled time.</summary>
    Normal = 0,

    /// <summary>On each fixed step, on fixed time.</summary>
    AnimatePhysics = 1,

    /// <summary>Every frame on real time, so that a time scale of 0 does not stop it.</summary>
    UnscaledTime = 2,
}
