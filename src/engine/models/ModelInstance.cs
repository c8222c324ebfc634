namespace Corvane.Engine;

/// <summary>
/// Builds the objects of its <see cref="Model"/> under its own object when it is created, so that an object template
/// can carry a model: each copy of the template shows one. A copy of a live instance takes the copied objects along
/// instead of building them again.
/// </summary>
[ScriptVisible]
public sealed class ModelInstance : Behaviour
{
    [Saved] Model? model;
    [Saved] SceneObject? root;

    [ScriptVisible]
    public Model? Model { get => model; set => model = value; }

    /// <summary>The model's root object, which holds its <see cref="Animation"/> when it has clips; none until built.</summary>
    [ScriptVisible]
    public SceneObject? Root => root is { IsAlive: true } built ? built : null;

    protected override void OnCreate()
    {
        if (Root is null && model is { IsAlive: true }) root = model.Instantiate(Transform);
    }
}
