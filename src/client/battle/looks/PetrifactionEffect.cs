using Corvane.Engine;

/// <summary>Turns a role to stone by its shader's "_ShiHua" switch, and back.</summary>
[ScriptVisible]
public sealed class PetrifactionEffect : RendererPropertyEffect
{
    public string petrifactionProperty = "_ShiHua";

    [ScriptVisible]
    public override void Modify() => WriteFloat(petrifactionProperty, 1f);

    [ScriptVisible]
    public override void Resume() => WriteFloat(petrifactionProperty, 0f);
}
