using Corvane;
using Corvane.Engine;

/// <summary>
/// The two knobs over every battle effect's particles: a speed factor for the particles alive when it is set, and
/// a cap on the particle count of each new effect, which effects named with an excluded prefix escape.
/// </summary>
[ScriptVisible]
public class ParticleSystemManager : Manager
{
    static ParticleSystemManager? mInstance;

    public float mCurSpeed = 1f;
    [ScriptVisible] public int mMaxParticlesLimit = -1;
    [ScriptVisible] public string mMaxParticlesExclude = "";
    public readonly List<ParticleSystemHelper> mTotalParticleSystemHelpers = new();

    [ScriptVisible]
    public static ParticleSystemManager? GetInstance() => mInstance;

    /// <summary>Sets the speed factor for effects made from now on; registered effects are not touched.</summary>
    [ScriptVisible]
    public void Init(float scale) => mCurSpeed = scale;

    /// <summary>Sets the speed factor and applies it to the live particles of every registered effect, forgetting destroyed ones.</summary>
    [ScriptVisible]
    public void SetSpeed(float speed)
    {
        mCurSpeed = speed;
        for (var i = 0; i < mTotalParticleSystemHelpers.Count;)
        {
            var helper = mTotalParticleSystemHelpers[i];
            if (!helper.IsAlive)
            {
                mTotalParticleSystemHelpers.RemoveAt(i);
                continue;
            }
            helper.SetSpeed(speed);
            i++;
        }
    }

    [ScriptVisible] public float GetCurSpeed() => mCurSpeed;

    [ScriptVisible] public void SetMaxParticlesLimit(int limit) => mMaxParticlesLimit = limit;

    [ScriptVisible] public int GetMaxParticlesLimit() => mMaxParticlesLimit;

    [ScriptVisible] public void SetMaxParticlesExclude(string prefix) => mMaxParticlesExclude = prefix ?? "";

    [ScriptVisible] public string GetMaxParticlesExclude() => mMaxParticlesExclude;

    [ScriptVisible]
    public void Add(ParticleSystemHelper? psh)
    {
        if (psh is not null) mTotalParticleSystemHelpers.Add(psh);
    }

    [ScriptVisible]
    public void Remove(ParticleSystemHelper? psh)
    {
        if (psh is not null) mTotalParticleSystemHelpers.Remove(psh);
    }

    protected override void OnCreate() => mInstance = this;

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
