using Corvane.Engine;

// The legacy clip component's named states; a missing object, component or state does nothing.
public static partial class GameObjectTool
{
    /// <summary>Plays the named clip with its state set to the wrap mode and speed.</summary>
    [ScriptVisible]
    public static void PlayAni(SceneObject? obj, string name, float speed, WrapMode mode)
    {
        if (State(obj, name, out var animation) is not { } state) return;
        state.WrapMode = mode;
        state.Speed = speed;
        animation!.Play(name);
    }

    /// <summary>The same, from <paramref name="time"/> seconds into the clip.</summary>
    [ScriptVisible]
    public static void PlayerAniByTime(SceneObject? obj, string name, float time, float speed, WrapMode mode)
    {
        if (State(obj, name, out var animation) is not { } state) return;
        state.Time = time;
        state.WrapMode = mode;
        state.Speed = speed;
        animation!.Play(name);
    }

    /// <summary>Stops every clip of the object's clip component.</summary>
    [ScriptVisible]
    public static void StopAni(SceneObject? obj) => obj?.GetComponent<Animation>()?.Stop();

    [ScriptVisible]
    public static bool IsPlayingAni(SceneObject? obj, string aniName) => obj?.GetComponent<Animation>()?.IsPlaying(aniName) == true;

    /// <summary>The named clip's length in seconds; 0 without the component or the clip.</summary>
    [ScriptVisible]
    public static float GetAniTime(SceneObject obj, string aniName) => obj.GetComponent<Animation>()?.GetState(aniName)?.Length ?? 0;

    static AnimationState? State(SceneObject? obj, string name, out Animation? animation)
    {
        animation = obj?.GetComponent<Animation>();
        return animation?.GetState(name);
    }
}
