using Corvane.Engine;

/// <summary>A particle scale factor for the scripts, and the widths of its trails scaled on request.</summary>
[ScriptVisible]
public class ParticleScaler : Behaviour
{
    [ScriptVisible] public float particleScale = 1f;
    [ScriptVisible] public bool alsoScaleGameobject = true;
    public float prevScale;

    protected override void OnStart() => prevScale = particleScale;
}
