using System.Numerics;
using Corvane.Engine;

/// <summary>Re-parenting and particle sizing for scripts, which report a missing object instead of failing.</summary>
[ScriptVisible]
public class CSLuaTool
{
    [ScriptVisible]
    public CSLuaTool() { }

    /// <summary>Sets the start-size multiplier of every active particle system under <paramref name="go"/>, itself included.</summary>
    [ScriptVisible]
    public static void ScaleParticles(SceneObject? go, float scale)
    {
        if (go is null) return;
        foreach (var particles in go.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            if (ActiveUnder(particles.SceneObject, go)) particles.StartSizeMultiplier = scale;
    }

    [ScriptVisible]
    public static void ScaleParticles(Transform trans, float scale) => ScaleParticles(trans.SceneObject, scale);

    /// <summary>Parents <paramref name="go"/> keeping its place in the world; with <paramref name="reset"/> it keeps its local values instead.</summary>
    [ScriptVisible]
    public static void SetParent(SceneObject? go, SceneObject? parent, bool reset)
    {
        if (!Present(go, parent)) return;
        var transform = go!.Transform;
        var (position, scale, rotation) = (transform.LocalPosition, transform.LocalScale, transform.LocalRotation);
        transform.SetParent(parent!.Transform, keepWorld: true);
        if (!reset) return;
        transform.LocalPosition = position;
        transform.LocalScale = scale;
        transform.LocalRotation = rotation;
    }

    /// <summary>Parents <paramref name="go"/> at the parent's origin, unscaled and unturned.</summary>
    [ScriptVisible]
    public static void SetParentZero(SceneObject? go, SceneObject? parent)
    {
        if (!Present(go, parent)) return;
        var transform = go!.Transform;
        transform.SetParent(parent!.Transform, keepWorld: true);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalEulerAngles = Vector3.Zero;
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

    static bool Present(SceneObject? go, SceneObject? parent)
    {
        var (noChild, noParent) = (!EngineObject.Exists(go), !EngineObject.Exists(parent));
        if (noChild || noParent) Log.Error("子对象或者父对象为空,go:" + (noChild ? "True" : "False") + "|parent:" + (noParent ? "True" : "False"));
        return !noChild && !noParent;
    }
}
