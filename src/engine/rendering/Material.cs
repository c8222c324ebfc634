using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A shader, named, with the values of its properties. Property names are the shader's uniform names ("_Color",
/// "_MainTex"). Copies share nothing, so that changing one leaves the template as it was.
/// </summary>
[ScriptVisible]
public sealed class Material : EngineObject
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    int? renderQueue;

    [ScriptVisible]
    public Material(string shaderName)
    {
        ShaderName = shaderName;
        Name = shaderName;
    }

    /// <summary>The name the shader is looked up by.</summary>
    [ScriptVisible]
    public string ShaderName { get; set; }

    /// <summary>The shader of that name; none while no shader has it.</summary>
    public Shader? Shader => Shader.Find(ShaderName);

    /// <summary>Bumped at every change, so that batches know when to look again.</summary>
    public int Revision { get; private set; }

    [ScriptVisible]
    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    [ScriptVisible]
    public Texture? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>
    /// Draw order among materials of one sorting level; lower first. Up to 2500 the draw is opaque (sorted front to
    /// back), above it transparent (back to front). Unless set, the shader's queue.
    /// </summary>
    [ScriptVisible]
    public int RenderQueue
    {
        get => renderQueue ?? Shader?.State.Queue ?? 3000;
        set => renderQueue = value;
    }

    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;
    public IReadOnlyDictionary<string, Texture?> Textures => textures;

    [ScriptVisible]
    public bool HasProperty(string name) => floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    [ScriptVisible]
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    [ScriptVisible]
    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Revision++;
    }

    [ScriptVisible]
    public Color GetColor(string name) =>
        vectors.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.White;

    [ScriptVisible]
    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    [ScriptVisible]
    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    [ScriptVisible]
    public void SetVector(string name, Vector4 value)
    {
        vectors[name] = value;
        Revision++;
    }

    [ScriptVisible]
    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    [ScriptVisible]
    public void SetTexture(string name, Texture? value)
    {
        textures[name] = value;
        Revision++;
    }

    protected internal override EngineObject CopyAsset()
    {
        var copy = new Material(ShaderName) { Name = Name, renderQueue = renderQueue };
        foreach (var (key, value) in floats) copy.floats[key] = value;
        foreach (var (key, value) in vectors) copy.vectors[key] = value;
        foreach (var (key, value) in textures) copy.textures[key] = value;
        return copy;
    }
}
