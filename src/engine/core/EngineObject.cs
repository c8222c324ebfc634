namespace Corvane.Engine;

/// <summary>
/// The base of everything the engine owns: scene objects, components and assets. "No reference" and "destroyed" are
/// different states: a destroyed object stays a valid reference whose <see cref="IsAlive"/> answers false.
/// </summary>
[ScriptVisible]
public abstract class EngineObject
{
    static int lastInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref lastInstanceId);
    }

    /// <summary>A number unique to this object for the life of the process.</summary>
    public int InstanceId { get; }

    [ScriptVisible]
    public virtual string Name { get; set; } = "";

    /// <summary>False once the object has been destroyed (or its destruction has run).</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>True for a reference that is neither null nor destroyed.</summary>
    public static bool Exists(EngineObject? value) => value is not null && value.IsAlive;

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    [ScriptVisible]
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || !target.IsAlive) return;
        if (target is SceneObject item) item.DestroyPending = true;
        Engine.Current.QueueDestroy(target, delay);
    }

    /// <summary>Destroys the object now. Prefer <see cref="Destroy"/> inside a step, as others may still use it this frame.</summary>
    [ScriptVisible]
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is not null) DestroyNow(target);
    }

    /// <summary>A copy of a scene object with its whole hierarchy, of the hierarchy that holds a component, or of an asset.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorld = false) where T : EngineObject =>
        (T)ObjectCloner.Clone(original, parent, keepWorld);

    /// <summary>The same, for callers that do not know the type, such as scripts.</summary>
    [ScriptVisible]
    public static EngineObject Instantiate(EngineObject original, Transform? parent = null, bool keepWorld = false) =>
        ObjectCloner.Clone(original, parent, keepWorld);

    internal static void DestroyNow(EngineObject target)
    {
        if (!target.IsAlive) return;
        switch (target)
        {
            case SceneObject item:
                item.DestroyNow();
                break;
            case Component component:
                if (component is Transform transform) transform.SceneObject.DestroyNow();
                else component.SceneObject.RemoveComponentNow(component);
                break;
            default:
                target.IsAlive = false;
                target.OnAssetDestroyed();
                break;
        }
    }

    /// <summary>Frees what an asset holds (pixels on the graphics device, samples) when it is destroyed.</summary>
    protected virtual void OnAssetDestroyed() { }

    /// <summary>A copy of this asset; assets that can be copied override it.</summary>
    protected internal virtual EngineObject CopyAsset() => throw new NotSupportedException($"{GetType().Name} cannot be copied");

    public override string ToString() => $"{Name} ({GetType().Name})";
}
