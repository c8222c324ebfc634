using Corvane.Engine;

/// <summary>Scales the active particle systems of its subtree by a factor, in their local scaling mode.</summary>
public class ParticleSystemScale : Behaviour
{
    const float PressedScale = 1.5f;

    public float scaleValue;
    public bool isResetScale;

    public void SetScale(float scale) => scaleValue = scale;

    public void SetResetScale(bool isReset) => isResetScale = isReset;

    public void Reset() => Scale();

    public void Scale()
    {
        foreach (var system in SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            system.ScalingMode = ParticleScalingMode.Local;
            system.Transform.LocalScale *= scaleValue;
        }
    }

    protected override void OnFrame()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        scaleValue = PressedScale;
        isResetScale = true;
    }
}
