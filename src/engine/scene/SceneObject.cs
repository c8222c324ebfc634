using System.Buffers;
namespace Corvane.Engine;

/// <summary>
/// An object in a scene: a name, tag, layer and active state, a transform, and components. A new object is a root of
/// the active scene. Components are added by type or by type name; the transform is always the first component.
/// </summary>
[ScriptVisible]
public sealed partial class SceneObject : EngineObject
{
    readonly List<Component> components = new(4);
    bool activeSelf = true;
    bool activeInHierarchy;
    int layer;
    Scene? scene;

    [ScriptVisible]
    public SceneObject() : this("New Object") { }

    [ScriptVisible]
    public SceneObject(string name) : this(name, typeof(Transform)) { }

    /// <summary>Makes an object whose transform is of the given kind (a UI rectangle, say).</summary>
    public SceneObject(string name, Type transformType) : this(name, transformType, building: false) { }

    /// <summary>An object under construction stays inactive, so no lifecycle step runs until <see cref="FinishBuilding"/>.</summary>
    internal SceneObject(string name, Type transformType, bool building)
    {
        var engine = Engine.Current;
        Name = name;
        Transform = (Transform)ComponentFactory.Create(transformType);
        Transform.Attach(this);
        components.Add(Transform);
        scene = engine.Scenes.Active;
        scene.AddRoot(this);
        activeSelf = !building;
        activeInHierarchy = !building;
        engine.Objects.Add(this);
    }

    /// <summary>Gives every object of a built hierarchy its active state, then runs the lifecycle from the root down.</summary>
    internal static void FinishBuilding(SceneObject root, Func<SceneObject, bool> activeSelfOf)
    {
        SetQuietly(root.Transform);
        root.UpdateActivation();

        void SetQuietly(Transform at)
        {
            at.SceneObject.activeSelf = activeSelfOf(at.SceneObject);
            foreach (var child in at.Children) SetQuietly(child);
        }
    }

    [ScriptVisible]
    public Transform Transform { get; private set; }

    [ScriptVisible]
    public string Tag { get; set; } = "Untagged";

    /// <summary>0 to 31; cameras draw the layers in their culling mask.</summary>
    [ScriptVisible]
    public int Layer
    {
        get => layer;
        set => layer = Math.Clamp(value, 0, 31);
    }

    [ScriptVisible]
    public bool ActiveSelf => activeSelf;

    [ScriptVisible]
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The scene of this object's root.</summary>
    [ScriptVisible]
    public Scene Scene => Transform.Parent is { } parent ? parent.SceneObject.Scene : scene!;

    internal IReadOnlyList<Component> Components => components;

    internal bool DestroyPending { get; set; }

    /// <summary>True for an object of a loaded template: outside every scene and never active, it is only copied.</summary>
    internal bool IsTemplate { get; private set; }

    /// <summary>Turns a built, inactive object into part of a template that keeps its declared active state for copies.</summary>
    internal void MakeTemplate(bool declaredActive, Scene holder)
    {
        IsTemplate = true;
        activeSelf = declaredActive;
        Engine.Current.Objects.Remove(this);
        if (Transform.Parent is null) MoveToScene(holder);
    }

    [ScriptVisible]
    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive) return;
        activeSelf = value;
        UpdateActivation();
    }

    internal void OnParentChanged(SceneObject? oldParent)
    {
        var owner = Scene;
        if (Transform.Parent is null)
        {
            scene = oldParent?.Scene ?? owner;
            scene.AddRoot(this);
        }
        else if (oldParent is null)
        {
            scene?.RemoveRoot(this);
        }
        UpdateActivation();
    }

    internal int RootIndex() => Scene.RootIndexOf(this);

    internal void SetRootIndex(int index) => Scene.MoveRoot(this, index);

    internal void MoveToScene(Scene target)
    {
        if (Transform.Parent is not null) return;
        scene?.RemoveRoot(this);
        scene = target;
        target.AddRoot(this);
    }

    /// <summary>Brings every component up to date with the object's place in an active or inactive hierarchy.</summary>
    void UpdateActivation()
    {
        if (IsTemplate) return;
        var parentActive = Transform.Parent?.SceneObject.activeInHierarchy ?? true;
        var now = activeSelf && parentActive;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAlive) continue;
            if (now) component.RunCreate();
            component.RunActivation(now);
            if (activeInHierarchy != now) return;
        }
        // A copy, since a child's steps may move children about; a rented one, since this runs at every pool spawn.
        var children = Transform.Children;
        if (children.Count == 0) return;
        var copy = ArrayPool<Transform>.Shared.Rent(children.Count);
        var count = children.Count;
        for (var i = 0; i < count; i++) copy[i] = children[i];
        try
        {
            for (var i = 0; i < count; i++) copy[i].SceneObject.UpdateActivation();
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<Transform>.Shared.Return(copy);
        }
    }

    internal void DestroyNow()
    {
        if (!IsAlive) return;
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
        foreach (var component in components)
            if (component.IsAlive) component.RunActivation(false);
        for (var i = components.Count - 1; i >= 0; i--)
            components[i].RunDestroy();
        foreach (var component in components) component.MarkDestroyed();
        if (Transform.Parent is null) scene?.RemoveRoot(this);
        Transform.Detach();
        IsAlive = false;
        activeInHierarchy = false;
        Engine.Current.Objects.Remove(this);
    }

    internal void RemoveComponentNow(Component component)
    {
        if (!component.IsAlive || component is Transform) return;
        if (activeInHierarchy) component.RunActivation(false);
        component.RunDestroy();
        component.MarkDestroyed();
        components.Remove(component);
    }
}
