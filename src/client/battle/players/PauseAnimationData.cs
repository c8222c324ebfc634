using Corvane.Engine;

/// <summary>Steps one state of an animation component by the battle delta, sampling the pose at once.</summary>
[ScriptVisible]
public class PauseAnimationData : IClockStepped
{
    [ScriptVisible] public Animation? anim;
    [ScriptVisible] public AnimationState? animState;
    [ScriptVisible] public float progressTime;
    [ScriptVisible] public bool isPlaying;

    [ScriptVisible]
    public PauseAnimationData() { }

    public PauseAnimationData(Animation? anim) => this.anim = anim;

    /// <summary>Plays a clip by name (the default clip for an empty name) from <paramref name="skipTime"/> seconds in.</summary>
    [ScriptVisible]
    public void Play(string aniName, WrapMode mode, float skipTime)
    {
        if (!EngineObject.Exists(anim)) return;
        if (string.IsNullOrEmpty(aniName)) aniName = anim!.Clip?.Name ?? "";
        animState = anim!.GetState(aniName);
        if (animState is null)
        {
            Log.Error(anim.SceneObject.Name + ",animation not found:" + aniName);
            return;
        }
        anim.Play(aniName);
        animState.WrapMode = mode;
        progressTime = skipTime;
        isPlaying = true;
    }

    /// <summary>Steps the default clip from <paramref name="skipTime"/> seconds in, without starting the engine's own play.</summary>
    [ScriptVisible]
    public void Play(float skipTime)
    {
        if (!EngineObject.Exists(anim) || anim!.Clip is not { } clip) return;
        var state = anim.GetState(clip.Name);
        if (state is null) return;
        animState = state;
        progressTime = skipTime;
        isPlaying = true;
    }

    [ScriptVisible] public void Pause() => isPlaying = false;

    [ScriptVisible] public void Continue() => isPlaying = true;

    [ScriptVisible]
    public void Update()
    {
        if (!isPlaying || BattleClock.Paused) return;
        progressTime += BattleClock.Delta;
        if (!EngineObject.Exists(anim) || animState is null) return;
        var length = animState.Length;
        animState.NormalizedTime = length > 0f ? progressTime / length : 1f;
        anim!.Sample();
        if (progressTime < length) return;
        if (animState.WrapMode == WrapMode.Loop) progressTime = 0f;
        else isPlaying = false;
    }
}
