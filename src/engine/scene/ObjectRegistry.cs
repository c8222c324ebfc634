namespace Corvane.Engine;

/// <summary>Every live scene object of the engine, in the order of creation, for look-ups by name, tag and type.</summary>
internal sealed class ObjectRegistry
{
    readonly List<SceneObject> all = new(256);
    readonly Dictionary<SceneObject, int> slots = new(256);
    int holes;

    public IEnumerable<SceneObject> All
    {
        get
        {
            for (var i = 0; i < all.Count; i++)
                if (Listed(all[i])) yield return all[i];
        }
    }

    public int Count => slots.Count;

    /// <summary>Destroyed objects and templates, which were removed, stay in the list until a sweep.</summary>
    static bool Listed(SceneObject item) => item.IsAlive && !item.IsTemplate;

    public void Add(SceneObject item)
    {
        slots[item] = all.Count;
        all.Add(item);
    }

    public void Remove(SceneObject item)
    {
        if (!slots.Remove(item)) return;
        holes++;
        // Destroyed objects are skipped by All; they are swept out once they make up half of the list.
        if (holes * 2 < all.Count) return;
        all.RemoveAll(candidate => !Listed(candidate));
        for (var i = 0; i < all.Count; i++) slots[all[i]] = i;
        holes = 0;
    }
}
