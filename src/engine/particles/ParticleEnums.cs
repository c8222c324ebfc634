namespace Corvane.Engine;

/// <summary>Where particles are born.</summary>
[ScriptVisible]
public enum ParticleShape
{
    /// <summary>At the system's origin, moving along its forward axis.</summary>
    Point,

    /// <summary>Inside a sphere of the radius, moving outwards.</summary>
    Sphere,

    /// <summary>Inside the radius at the base, moving out within the angle around forward.</summary>
    Cone,

    /// <summary>Inside a box of the box size, moving forward.</summary>
    Box,

    /// <summary>Inside a circle of the radius in the x-y plane, moving outwards in it.</summary>
    Circle,
}

/// <summary>The space particles live in once born.</summary>
[ScriptVisible]
public enum ParticleSimulationSpace
{
    /// <summary>They move with the system's object.</summary>
    Local,

    /// <summary>They stay where they were born as the object moves on.</summary>
    World,
}

/// <summary>Which scale a system takes from its transforms.</summary>
[ScriptVisible]
public enum ParticleScalingMode
{
    /// <summary>The whole hierarchy's scale: positions, speeds and sizes.</summary>
    Hierarchy,

    /// <summary>The system's own local scale only, whatever its parents' scale.</summary>
    Local,

    /// <summary>The scale shapes the emitter only; speeds and sizes keep their values.</summary>
    Shape,
}

[ScriptVisible]
public enum ParticleStopBehavior
{
    StopEmittingAndClear,
    StopEmitting,
}
