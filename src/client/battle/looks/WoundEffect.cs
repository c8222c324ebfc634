using Corvane.Engine;

/// <summary>
/// Ends a wound effect at a game time. In a pooled effect holder the holder goes back to its spawner through its
/// lifetime component; an effect outside one is destroyed.
/// </summary>
[ScriptVisible]
public class WoundEffect : Behaviour
{
    [ScriptVisible] public float mDelTime;
    bool ended;

    /// <summary>The fixed step's check, which scripts may call as well.</summary>
    [ScriptVisible]
    public void FixedUpdate()
    {
        if (!ended && Time.Elapsed >= mDelTime) DestroyImmediate();
    }

    [ScriptVisible]
    public virtual void DestroyImmediate()
    {
        if (ended) return;
        ended = true;
        if (SceneObject.GetComponentInParent<AutoDestroy>() is { IsAlive: true } timed) timed.Release();
        else DestroyImmediate(SceneObject);
    }

    protected override void OnEnable() => ended = false;

    protected override void OnFixedStep() => FixedUpdate();
}
