using Corvane.Engine;

/// <summary>A particle scale factor for the scripts, and the widths of its trails scaled on request.</summary>
[ScriptVisible]
public class ParticleScaler : Behaviour
{
    [ScriptVisible] public float particleScale = 1f;
    [ScriptVisible] public bool alsoScaleGameobject = true;
    public float prevScale;

    /// <summary>Multiplies the start and end widths of every active trail on this object and below it by the factor.</summary>
    public void ScaleTrailRenderers(float scaleFactor)
    {
        foreach (var trail in SceneObject.GetComponentsInChildren<TrailRenderer>())
        {
            trail.StartWidth *= scaleFactor;
            trail.EndWidth *= scaleFactor;
        }
    }

    protected override void OnStart() => prevScale = particleScale;
}
