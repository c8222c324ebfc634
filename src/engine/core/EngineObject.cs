namespace Corvane.Engine;

/// <summary>
/// The base of everything the engine owns: scene objects, components and assets. "No reference" and "destroyed" are
/// different states: a destroyed object stays a valid reference whose <see cref="IsAlive"/> answers false.
/// </summary>
public abstract class EngineObject
{
    static int lastInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref lastInstanceId);
    }

    /// <summary>A number unique to this object for the life of the process.</summary>
    public int InstanceId { get; }

    public virtual string Name { get; set; } = "";

    /// <summary>False once the object has been destroyed (or its destruction has run).</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>True for a reference that is neither null nor destroyed.</summary>
    public static bool Exists(EngineObject? value) => value is not null && value.IsAlive;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
