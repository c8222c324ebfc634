namespace Corvane.Engine;

/// <summary>
/// Ray queries against the enabled colliders, filtered by a mask of layers (bit n admits layer n). There is no
/// simulation: colliders are there to be hit. The first-hit and fill-a-buffer queries allocate nothing.
/// </summary>
[ScriptVisible]
public static class Physics
{
    /// <summary>A layer mask that admits every layer.</summary>
    public const int AllLayers = -1;

    static readonly List<Collider> colliders = new(32);

    internal static void Add(Collider collider) => colliders.Add(collider);

    internal static void Remove(Collider collider) => colliders.Remove(collider);

    /// <summary>The nearest collider of the admitted layers that the ray meets within the distance.</summary>
    [ScriptVisible]
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!Admits(colliders[i], layerMask) || !colliders[i].Raycast(ray, out var candidate, maxDistance)) continue;
            if (found && candidate.Distance >= hit.Distance) continue;
            hit = candidate;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the colliders the ray meets within the distance, nearest first, and answers
    /// how many; when there are more than it holds, the nearest ones are kept.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, Span<RaycastHit> into, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!Admits(colliders[i], layerMask) || !colliders[i].Raycast(ray, out var hit, maxDistance)) continue;
            if (count == into.Length && (count == 0 || hit.Distance >= into[count - 1].Distance)) continue;
            // Insertion keeps the buffer sorted; it holds few hits.
            var at = count < into.Length ? count++ : count - 1;
            while (at > 0 && into[at - 1].Distance > hit.Distance)
            {
                into[at] = into[at - 1];
                at--;
            }
            into[at] = hit;
        }
        return count;
    }

    /// <summary>Every collider the ray meets within the distance, nearest first.</summary>
    [ScriptVisible]
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new RaycastHit[colliders.Count];
        return hits[..RaycastNonAlloc(ray, hits, maxDistance, layerMask)];
    }

    static bool Admits(Collider collider, int layerMask) => collider.IsAlive && (layerMask & (1 << collider.SceneObject.Layer)) != 0;
}
