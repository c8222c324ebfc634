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
                if (all[i].IsAlive) yield return all[i];
        }
    }

    public int Count => slots.Count;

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
        all.RemoveAll(candidate => !candidate.IsAlive);
        for (var i = 0; i < all.Count; i++) slots[all[i]] = i;
        holes = 0;
    }
}
