using Corvane.Engine;

/// <summary>Sets the start size of the particle systems under its object to a multiple each time it is enabled.</summary>
[ScriptVisible]
public class ScaleParticles : Behaviour
{
    [ScriptVisible] public float size = 1f;

    protected override void OnEnable() => CSLuaTool.ScaleParticles(SceneObject, size);
}
