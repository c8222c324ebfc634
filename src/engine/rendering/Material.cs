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

    static int liveCount;

    [ScriptVisible]
    public Material(string shaderName)
    {
        ShaderName = shaderName;
        Name = shaderName;
        Interlocked.Increment(ref liveCount);
    }

    /// <summary>How many materials of the process are made and not destroyed; a figure for leak checks.</summary>
    public static int LiveCount => Volatile.Read(ref liveCount);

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

    /// <summary>How many times the main texture repeats across the texture coordinates, per axis; (1, 1) unless set.</summary>
    [ScriptVisible]
    public Vector2 MainTextureScale
    {
        get => GetTextureScale("_MainTex");
        set => SetTextureScale("_MainTex", value);
    }

    /// <summary>Where the main texture starts, in texture coordinates; (0, 0) unless set. A repeating texture scrolls with it.</summary>
    [ScriptVisible]
    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset("_MainTex");
        set => SetTextureOffset("_MainTex", value);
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

    /// <summary>The repeat of a texture property, kept with its offset in the vector named after it with "_ST" (scale x, y, offset x, y).</summary>
    [ScriptVisible]
    public Vector2 GetTextureScale(string name) => Placement(name) is var st ? new Vector2(st.X, st.Y) : default;

    [ScriptVisible]
    public void SetTextureScale(string name, Vector2 scale)
    {
        var st = Placement(name);
        SetVector(PlacementName(name), new Vector4(scale.X, scale.Y, st.Z, st.W));
    }

    [ScriptVisible]
    public Vector2 GetTextureOffset(string name) => Placement(name) is var st ? new Vector2(st.Z, st.W) : default;

    [ScriptVisible]
    public void SetTextureOffset(string name, Vector2 offset)
    {
        var st = Placement(name);
        SetVector(PlacementName(name), new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    Vector4 Placement(string name) => vectors.TryGetValue(PlacementName(name), out var st) ? st : new Vector4(1f, 1f, 0f, 0f);

    // The main texture's name is the one set every frame by animated lines; it is not built anew each time.
    static string PlacementName(string name) => name == "_MainTex" ? "_MainTex_ST" : name + "_ST";

    protected override void OnAssetDestroyed() => Interlocked.Decrement(ref liveCount);

    protected internal override EngineObject CopyAsset()
    {
        var copy = new Material(ShaderName) { Name = Name, renderQueue = renderQueue };
        foreach (var (key, value) in floats) copy.floats[key] = value;
        foreach (var (key, value) in vectors) copy.vectors[key] = value;
        foreach (var (key, value) in textures) copy.textures[key] = value;
        return copy;
    }
}
