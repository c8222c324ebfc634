/*
 * Holds the opacity and input flags of a subtree, and works out the combined flag for any
 * transform under it. Nothing is cached across groups: InteractableAt climbs the parents through
 * Walk at each call. Changes to alpha, to ignoreParentGroups or to the enabled state go through
 * Changed, which marks the drawing canvas for new batches.
 */
namespace Corvane.Engine;

/// <summary>Fades, disables or lets pointer rays through everything under its object at once.</summary>
[ScriptVisible]
public sealed class CanvasGroup : Behaviour
{
    [Saved] float alpha = 1f;
    [Saved] bool interactable = true;
    [Saved] bool blocksRaycasts = true;
    [Saved] bool ignoreParentGroups;

    [ScriptVisible]
    public float Alpha
    {
        get => alpha;
        set
        {
            // NaN and infinities become 1, and 1.7 is clamped to 1, so the equality check below
            // compares finite numbers and skips needless batch work.
            var clean = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (clean == alpha) return;
            alpha = clean;
            Changed();
        }
    }

    [ScriptVisible]
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    [ScriptVisible]
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => blocksRaycasts = value;
    }

    [ScriptVisible]
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            ignoreParentGroups = value;
            Changed();
        }
    }

    /// <summary>False when a group over <paramref name="at"/> makes it not interactable.</summary>
    public static bool InteractableAt(Transform at) => Walk(at, static g => g.interactable, true, static (a, b) => a && b);

    protected override void OnEnable() => Changed();

    protected override void OnDisable() => Changed();

    static T Walk<T>(Transform at, Func<CanvasGroup, T> value, T start, Func<T, T, T> combine)
    {
        var result = start;
        for (var t = at; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup group || !group.IsAlive || !group.IsActiveAndEnabled) continue;
                result = combine(result, value(group));
                // The group's own value is already combined here, so ignoring parents cuts off
                // only what comes after it, including later components on the same object.
                if (group.ignoreParentGroups) return result;
            }
        }
        return result;
    }

    void Changed()
    {
        if (IsAlive) Canvas.DrawingCanvasFor(Transform)?.MarkBatchesDirty();
    }
}
