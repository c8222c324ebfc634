namespace Corvane.Engine;

/// <summary>
/// The loaded scenes and the sources they come from. A single load replaces every loaded scene but keeps the objects
/// marked with <see cref="KeepAcrossLoads"/>; an additive load adds a scene beside the others.
/// </summary>
public sealed class Scenes
{
    const string KeptSceneName = "KeptAcrossLoads";
    readonly List<Scene> loaded = new();
    readonly Dictionary<string, ISceneSource> sources = new(StringComparer.Ordinal);
    readonly Queue<(SceneLoad Operation, Action Work)> pending = new();
    Scene? kept;

    internal Scenes()
    {
        Active = new Scene("Untitled");
        loaded.Add(Active);
    }

    /// <summary>The scene that new objects join.</summary>
    public Scene Active { get; private set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Makes a scene loadable by its name; a later source of the same name replaces an earlier one.</summary>
    public void Register(ISceneSource source) => sources[source.Name] = source;

    public void Unregister(string name) => sources.Remove(name);

    public bool CanLoad(string name) => sources.ContainsKey(name);

    public Scene? Find(string name) => loaded.FirstOrDefault(scene => scene.Name == name);

    /// <summary>Loads at once. Answers the new scene, or none (with an error logged) when no source has the name.</summary>
    public Scene? Load(string name, bool additive = false)
    {
        if (!sources.TryGetValue(name, out var source))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the package or a loaded bundle");
            return null;
        }
        var created = new Scene(name);
        loaded.Add(created);
        var previous = Active;
        Active = created;
        if (!additive)
            foreach (var scene in loaded.ToArray())
                if (scene != kept && scene != created) UnloadNow(scene);
        try
        {
            source.Populate(created);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        if (additive) Active = previous.IsLoaded ? previous : created;
        return created;
    }

    /// <summary>Loads at the start of the next frame.</summary>
    public SceneLoad LoadAsync(string name, bool additive = false)
    {
        var operation = new SceneLoad(name);
        pending.Enqueue((operation, () => Load(name, additive)));
        return operation;
    }

    /// <summary>Destroys the scene's objects at once.</summary>
    public bool Unload(string name)
    {
        var scene = Find(name);
        if (scene is null) return false;
        UnloadNow(scene);
        return true;
    }

    public SceneLoad UnloadAsync(string name)
    {
        var operation = new SceneLoad(name);
        pending.Enqueue((operation, () => Unload(name)));
        return operation;
    }

    public void SetActive(Scene scene)
    {
        if (scene.IsLoaded) Active = scene;
    }

    /// <summary>Moves a root object, with its children, into a scene that no single load unloads.</summary>
    public void KeepAcrossLoads(SceneObject item)
    {
        var root = item.Transform.Root.SceneObject;
        if (kept is null)
        {
            kept = new Scene(KeptSceneName);
            loaded.Add(kept);
        }
        root.MoveToScene(kept);
    }

    internal void RunPending()
    {
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var (operation, work) = pending.Dequeue();
            work();
            operation.Finish();
        }
    }

    void UnloadNow(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) root.DestroyNow();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (Active == scene)
        {
            Active = loaded.FirstOrDefault(other => other != kept) ?? new Scene("Untitled");
            if (!loaded.Contains(Active)) loaded.Add(Active);
        }
    }
}
