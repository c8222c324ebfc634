/*
 * On creation it gathers the particle systems of its object and those below, inactive ones
 * included, applies the manager's cap and current speed, then joins the manager's list. From there
 * the manager's SetSpeed reaches it until destruction takes it off.
 */
using Corvane.Engine;

/// <summary>Registers one effect's particle systems with the particle manager: capped once at creation, sped up on demand.</summary>
[ScriptVisible]
public class ParticleSystemHelper : Behaviour
{
    const float MaxSpeed = 2f;

    public bool isAdding;
    public ParticleSystem[] mTotalParticleSystem = [];
    Particle[] mParticles = [];

    /// <summary>Multiplies the velocity of every live particle by the speed, at most twice; later particles keep their own.</summary>
    [ScriptVisible]
    public void SetSpeed(float speed)
    {
        // Only the top is bounded: 3 becomes 2, while 0.5 stays. The factor multiplies the current
        // velocity, so successive calls compound.
        var factor = MathF.Min(speed, MaxSpeed);
        foreach (var system in mTotalParticleSystem)
        {
            if (!system.IsAlive) continue;
            // One buffer serves every system and only grows; entries from count on may be left
            // over from another system.
            if (mParticles.Length < system.MaxParticles) mParticles = new Particle[system.MaxParticles];
            var count = system.GetParticles(mParticles);
            for (var i = 0; i < count; i++) mParticles[i].Velocity *= factor;
            system.SetParticles(mParticles, count);
        }
    }

    protected override void OnCreate()
    {
        mTotalParticleSystem = SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        if (mTotalParticleSystem.Length == 0)
        {
            Destroy(this);
            return;
        }
        var manager = ParticleSystemManager.GetInstance();
        if (manager is null) return;
        ApplyCap(manager);
        SetSpeed(manager.mCurSpeed);
        // Stays false on the early returns above, so OnDestroy removes only a helper that was
        // added.
        isAdding = true;
        manager.Add(this);
    }

    protected override void OnDestroy()
    {
        if (isAdding) ParticleSystemManager.GetInstance()?.Remove(this);
    }

    void ApplyCap(ParticleSystemManager manager)
    {
        var limit = manager.mMaxParticlesLimit;
        // A negative limit, the manager's default, means no cap.
        if (limit < 0) return;
        var exclude = manager.mMaxParticlesExclude;
        if (!string.IsNullOrEmpty(exclude) && SceneObject.Name.StartsWith(exclude, StringComparison.Ordinal)) return;
        foreach (var system in mTotalParticleSystem)
            if (system.MaxParticles > limit) system.MaxParticles = limit;
    }
}
