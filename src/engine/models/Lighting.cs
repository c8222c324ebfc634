using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Publishes the enabled lights to the shaders before each frame is drawn, as "_LightDirection" (the world direction
/// the light travels), "_LightColor" and "_AmbientColor". The active scene's <see cref="Scene.AmbientLight"/>, when
/// set, is the ambient colour whatever ambient lights are enabled.
/// </summary>
[ScriptVisible]
public static class Lighting
{
    public const string DirectionName = "_LightDirection";
    public const string ColorName = "_LightColor";
    public const string AmbientName = "_AmbientColor";

    static readonly List<Light> lights = new(4);

    /// <summary>Ambient light when no ambient light is enabled.</summary>
    [ScriptVisible]
    public static Color DefaultAmbient { get; set; } = new(0.2f, 0.2f, 0.2f);

    internal static void Add(Light light) => lights.Add(light);

    internal static void Remove(Light light) => lights.Remove(light);

    /// <summary>The active scene's ambient colour, else that of the scene loaded last that sets one.</summary>
    static Color? SceneAmbient()
    {
        var scenes = Engine.Current.Scenes;
        if (scenes.Active.AmbientLight is { } active) return active;
        for (var i = scenes.Loaded.Count - 1; i >= 0; i--)
            if (scenes.Loaded[i].AmbientLight is { } set) return set;
        return null;
    }

    /// <summary>Sets the shader globals from the lights enabled now.</summary>
    public static void Publish()
    {
        Light? sun = null, ambient = null;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsAlive) continue;
            ref var best = ref light.Type == LightType.Directional ? ref sun : ref ambient;
            if (best is null || light.Intensity > best.Intensity) best = light;
        }
        var direction = sun is null ? Vector3.UnitZ : sun.Transform.Forward;
        ShaderGlobals.SetVector(DirectionName, new Vector4(direction, 0f));
        ShaderGlobals.SetVector(ColorName, sun is null ? Vector4.Zero : (sun.Color * sun.Intensity).ToVector4());
        var ambientColor = SceneAmbient() ?? (ambient is null ? DefaultAmbient : ambient.Color * ambient.Intensity);
        ShaderGlobals.SetVector(AmbientName, ambientColor.ToVector4());
    }
}
