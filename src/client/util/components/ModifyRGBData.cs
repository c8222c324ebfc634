using Corvane.Engine;

/// <summary>A material with the red, green and blue it had when it was recorded.</summary>
[ScriptVisible]
public class ModifyRGBData
{
    [ScriptVisible] public Material? mat;

    [ScriptVisible] public float r;

    [ScriptVisible] public float g;

    [ScriptVisible] public float b;

    [ScriptVisible]
    public ModifyRGBData() { }
}
