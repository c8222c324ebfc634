using Corvane.Engine;

/// <summary>
/// One global playback speed for every animated object that carries an <see cref="AnimationHelper"/>. A change
/// rescales the registered objects by the new speed over the old one. A speed of 0 stops them, and since nothing can
/// be divided back out of 0, the helpers remember what they stopped and a change away from 0 gives those speeds back,
/// scaled to the new global speed.
/// </summary>
[ScriptVisible]
public class AnimationManager : Behaviour
{
    static AnimationManager? mInstance;

    float mCurSpeed = 1f;

    // The global speed that the stopped helpers' remembered speeds were playing at.
    float mSpeedBeforeStop = 1f;

    readonly List<AnimationHelper> mTotalAnimationHelpers = new();

    [ScriptVisible]
    public static AnimationManager? GetInstance() => mInstance;

    protected override void OnCreate() => mInstance = this;

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    /// <summary>Sets the global speed without touching the registered objects.</summary>
    [ScriptVisible]
    public void Init(float scale) => mCurSpeed = scale;

    [ScriptVisible]
    public void Add(AnimationHelper helper) => mTotalAnimationHelpers.Add(helper);

    [ScriptVisible]
    public void Remove(AnimationHelper helper) => mTotalAnimationHelpers.Remove(helper);

    [ScriptVisible]
    public float GetCurSpeed() => mCurSpeed;

    /// <summary>Changes the global speed, rescaling every registered object that still exists.</summary>
    [ScriptVisible]
    public void SetSpeed(float speed)
    {
        var old = mCurSpeed;
        mCurSpeed = speed;
        if (old == 0f)
        {
            if (speed != 0f) ForEachHelper(helper => helper.Resume(speed / mSpeedBeforeStop));
        }
        else if (speed == 0f)
        {
            mSpeedBeforeStop = old;
            ForEachHelper(helper => helper.Stop());
        }
        else ForEachHelper(helper => helper.SetSpeed(speed / old));
    }

    /// <summary>How a helper that registers now is brought to the current global speed.</summary>
    internal void Apply(AnimationHelper helper)
    {
        if (mCurSpeed != 0f)
        {
            helper.SetSpeed(mCurSpeed);
            return;
        }
        // Its own speeds play at the global speed 1; the scale of the next start makes them fit the stopped ones.
        helper.Stop();
        helper.ScaleRemembered(mSpeedBeforeStop);
    }

    void ForEachHelper(Action<AnimationHelper> action)
    {
        foreach (var helper in mTotalAnimationHelpers.ToArray())
            if (helper.IsAlive) action(helper);
    }
}
