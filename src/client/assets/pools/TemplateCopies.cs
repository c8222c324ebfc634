using System.Numerics;
using Corvane.Engine;

/// <summary>
/// How the scripts' pools hand out a copy: at its parent's origin with the template's own rotation and scale, since a
/// copy coming back from the pool still carries the pose it was last left in.
/// </summary>
static class TemplateCopies
{
    public static Transform? Spawn(InstancePool pool, Transform template, Transform? parent = null)
    {
        if (pool.Spawn(template, parent) is not { } instance) return null;
        instance.LocalPosition = Vector3.Zero;
        instance.LocalRotation = template.LocalRotation;
        instance.LocalScale = template.LocalScale;
        return instance;
    }
}
