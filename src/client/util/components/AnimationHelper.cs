using Corvane.Engine;

/// <summary>
/// Puts the clip-list animations and animators on its object and below it (inactive ones included) under the global
/// speed of <see cref="AnimationManager"/>. An object with neither, or one made while no manager exists, loses the
/// helper at once. Only clip states playing at a change are rescaled; a clip started later keeps its own speed.
/// </summary>
[ScriptVisible]
public class AnimationHelper : Behaviour
{
    Animation[] mTotalAnimation = [];
    Animator[] mTotalAnimator = [];
    bool isAdding;

    // What a stop to the global speed 0 set to 0, with the speeds to give back.
    readonly List<(AnimationState State, float Speed)> stoppedStates = new();
    readonly List<(Animator Animator, float Speed)> stoppedAnimators = new();

    protected override void OnCreate()
    {
        mTotalAnimation = SceneObject.GetComponentsInChildren<Animation>(includeInactive: true);
        mTotalAnimator = SceneObject.GetComponentsInChildren<Animator>(includeInactive: true);
        var manager = AnimationManager.GetInstance();
        if ((mTotalAnimation.Length == 0 && mTotalAnimator.Length == 0) || manager is null)
        {
            Destroy(this);
            return;
        }
        manager.Apply(this);
        isAdding = true;
        manager.Add(this);
    }

    protected override void OnDestroy()
    {
        if (isAdding && AnimationManager.GetInstance() is { } manager) manager.Remove(this);
    }

    /// <summary>Multiplies the speed of every playing clip state and of every animator by <paramref name="speedRate"/>.</summary>
    [ScriptVisible]
    public void SetSpeed(float speedRate)
    {
        foreach (var animation in mTotalAnimation)
        {
            if (!animation.IsAlive) continue;
            foreach (var state in animation.States)
                if (state.Enabled) state.Speed *= speedRate;
        }
        foreach (var animator in mTotalAnimator)
            if (animator.IsAlive) animator.Speed *= speedRate;
    }

    /// <summary>Sets what plays now to speed 0, remembering the speeds it had.</summary>
    internal void Stop()
    {
        foreach (var animation in mTotalAnimation)
        {
            if (!animation.IsAlive) continue;
            foreach (var state in animation.States)
                if (state.Enabled) stoppedStates.Add((state, state.Speed));
        }
        foreach (var animator in mTotalAnimator)
            if (animator.IsAlive) stoppedAnimators.Add((animator, animator.Speed));
        SetSpeed(0f);
    }

    internal void ScaleRemembered(float factor)
    {
        for (var i = 0; i < stoppedStates.Count; i++) stoppedStates[i] = (stoppedStates[i].State, stoppedStates[i].Speed * factor);
        for (var i = 0; i < stoppedAnimators.Count; i++) stoppedAnimators[i] = (stoppedAnimators[i].Animator, stoppedAnimators[i].Speed * factor);
    }

    /// <summary>Gives the stopped speeds back, multiplied by <paramref name="speedRate"/>.</summary>
    internal void Resume(float speedRate)
    {
        foreach (var (state, speed) in stoppedStates) state.Speed = speed * speedRate;
        foreach (var (animator, speed) in stoppedAnimators)
            if (animator.IsAlive) animator.Speed = speed * speedRate;
        stoppedStates.Clear();
        stoppedAnimators.Clear();
    }
}
