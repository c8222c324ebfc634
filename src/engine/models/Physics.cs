namespace Corvane.Engine;

/// <summary>Ray queries against the enabled colliders. There is no simulation: colliders are there to be hit.</summary>
[ScriptVisible]
public static class Physics
{
    /// <summary>A layer mask that admits every layer.</summary>
    public const int AllLayers = -1;

    static readonly List<BoxCollider> colliders = new(32);

    internal static void Add(BoxCollider collider) => colliders.Add(collider);

    internal static void Remove(BoxCollider collider) => colliders.Remove(collider);

    /// <summary>The nearest collider of the admitted layers that the ray enters within the distance.</summary>
    [ScriptVisible]
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsAlive || (layerMask & (1 << collider.SceneObject.Layer)) == 0) continue;
            if (!collider.Raycast(ray, out var candidate, maxDistance) || (found && candidate.Distance >= hit.Distance)) continue;
            hit = candidate;
            found = true;
        }
        return found;
    }

    /// <summary>Every collider the ray enters within the distance, nearest first.</summary>
    [ScriptVisible]
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in colliders)
            if (collider.IsAlive && (layerMask & (1 << collider.SceneObject.Layer)) != 0 && collider.Raycast(ray, out var hit, maxDistance))
                hits.Add(hit);
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }
}
