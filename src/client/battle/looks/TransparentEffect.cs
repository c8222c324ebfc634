using Corvane.Engine;

/// <summary>Makes a role see-through by its shader's "_Transparent" value, and whole again.</summary>
[ScriptVisible]
public sealed class TransparentEffect : RendererPropertyEffect
{
    public float alphaValue = 0.2f;
    public string transparentProperty = "_Transparent";

    [ScriptVisible]
    public void SetAlpha(float value) => alphaValue = value;

    [ScriptVisible]
    public override void Modify() => WriteFloat(transparentProperty, alphaValue);

    [ScriptVisible]
    public override void Resume() => WriteFloat(transparentProperty, 1f);
}
