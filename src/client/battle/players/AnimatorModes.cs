using Corvane.Engine;

/// <summary>
/// The update mode each animator had before a clock-stepped record switched it to unscaled time. Every record that
/// plays an animator already switched restores the first saved mode, so a pooled rig or effect never keeps unscaled
/// time because a second record, or a replay after an early release, took the switched mode for the original.
/// </summary>
static class AnimatorModes
{
    static readonly Dictionary<Animator, AnimatorUpdateMode> saved = new(ReferenceEqualityComparer.Instance);

    public static AnimatorUpdateMode Switch(Animator animator)
    {
        if (!saved.TryGetValue(animator, out var origin)) saved[animator] = origin = animator.UpdateMode;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return origin;
    }

    public static void Restore(Animator animator, AnimatorUpdateMode origin)
    {
        saved.Remove(animator);
        if (animator.IsAlive) animator.UpdateMode = origin;
    }

    public static bool IsSwitched(Animator animator) => saved.ContainsKey(animator);
}
