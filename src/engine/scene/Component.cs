namespace Corvane.Engine;

/// <summary>A part of a scene object. Components are made only through <see cref="SceneObject.AddComponent(Type)"/>.</summary>
[ScriptVisible]
public abstract class Component : EngineObject
{
    SceneObject? owner;

    /// <summary>The object this component belongs to.</summary>
    [ScriptVisible]
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    [ScriptVisible]
    public Transform Transform => SceneObject.Transform;

    [ScriptVisible]
    public override string Name
    {
        get => owner?.Name ?? "";
        set => SceneObject.Name = value;
    }

    [ScriptVisible]
    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    [ScriptVisible]
    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    [ScriptVisible]
    public Component? GetComponent(string typeName) => SceneObject.GetComponent(typeName);

    /// <summary>The object this component belongs to, or none before it is attached.</summary>
    internal SceneObject? OwnerOrNone => owner;

    internal void Attach(SceneObject target) => owner = target;

    internal void MarkDestroyed() => IsAlive = false;

    /// <summary>Runs when the component is created on an active object, or when its object first becomes active.</summary>
    internal virtual void RunCreate() { }

    internal virtual void RunActivation(bool active) { }

    internal virtual void RunDestroy() { }
}
