namespace Corvane.Engine;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
[ScriptVisible]
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    internal Scene(string name) => Name = name;

    [ScriptVisible]
    public string Name { get; }

    [ScriptVisible]
    public bool IsLoaded { get; internal set; } = true;

    [ScriptVisible]
    public int RootCount => roots.Count;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>
    /// The ambient colour that this scene sets while it is loaded, over any enabled ambient light (the active scene's
    /// first, else that of the scene loaded last); none leaves the ambient to the others and the lights. It goes with
    /// the scene, so a cutscene's dimmed light does not follow into the next.
    /// </summary>
    public Color? AmbientLight { get; set; }

    [ScriptVisible]
    public SceneObject[] GetRootObjects() => roots.ToArray();

    internal void AddRoot(SceneObject item)
    {
        if (!roots.Contains(item)) roots.Add(item);
    }

    internal void RemoveRoot(SceneObject item) => roots.Remove(item);

    internal int RootIndexOf(SceneObject item) => roots.IndexOf(item);

    internal void MoveRoot(SceneObject item, int index)
    {
        if (!roots.Remove(item)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), item);
        item.Transform.SiblingsChanged();
    }

    public override string ToString() => Name;
}
