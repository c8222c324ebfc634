namespace Corvane.Engine;

/// <summary>
/// A light for the lit shaders: directional along its object's forward axis, or ambient. The brightest enabled light of
/// each kind is the one that shines; with none, directional light is off and ambient light is a dim grey.
/// </summary>
[ScriptVisible]
public sealed class Light : Behaviour
{
    [Saved] LightType type = LightType.Directional;
    [Saved] Color color = Color.White;
    [Saved] float intensity = 1f;

    [ScriptVisible]
    public LightType Type { get => type; set => type = value; }

    [ScriptVisible]
    public Color Color { get => color; set => color = value; }

    [ScriptVisible]
    public float Intensity { get => intensity; set => intensity = value; }

    protected override void OnEnable() => Lighting.Add(this);

    protected override void OnDisable() => Lighting.Remove(this);
}
