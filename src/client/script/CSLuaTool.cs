using Corvane.Engine;

/// <summary>Helpers over scene objects that the script-facing components share.</summary>
public static class CSLuaTool
{
    /// <summary>Sets the start-size multiplier of every active particle system under the object, its own included.</summary>
    public static void ScaleParticles(SceneObject? item, float factor)
    {
        if (item is null) return;
        foreach (var system in item.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            if (ActiveUnder(system.SceneObject, item)) system.StartSizeMultiplier = factor;
    }

    // Read from each object's own switch: while the object itself is being activated, the ones below it are not yet
    // marked active in the hierarchy, though they are about to be.
    static bool ActiveUnder(SceneObject item, SceneObject top)
    {
        for (var at = item; ; at = at.Transform.Parent!.SceneObject)
        {
            if (!at.ActiveSelf) return false;
            if (at == top) return true;
        }
    }
}
