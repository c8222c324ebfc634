using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Shader property values that one renderer draws with over its materials' own, so that many renderers can share a
/// material and still differ in a tint or a switch. A renderer copies a block in and out
/// (<see cref="Renderer.GetPropertyBlock"/>, <see cref="Renderer.SetPropertyBlock"/>), so one block can be reused to
/// write to many renderers.
/// </summary>
public sealed class PropertyBlock
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    public bool IsEmpty => floats.Count == 0 && vectors.Count == 0 && textures.Count == 0;

    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;
    public IReadOnlyDictionary<string, Texture?> Textures => textures;

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetFloat(int id, float value) => SetFloat(Shader.PropertyName(id), value);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public float GetFloat(int id) => GetFloat(Shader.PropertyName(id));

    public void SetColor(string name, Color value) => vectors[name] = value.ToVector4();

    public void SetColor(int id, Color value) => SetColor(Shader.PropertyName(id), value);

    /// <summary>The colour set under the name; white when none is.</summary>
    public Color GetColor(string name) => vectors.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.White;

    public Color GetColor(int id) => GetColor(Shader.PropertyName(id));

    public void SetTexture(string name, Texture? value) => textures[name] = value;

    public void Clear()
    {
        floats.Clear();
        vectors.Clear();
        textures.Clear();
    }

    /// <summary>Makes this block hold exactly what <paramref name="source"/> holds.</summary>
    internal void CopyFrom(PropertyBlock source)
    {
        if (source == this) return;
        Clear();
        foreach (var (key, value) in source.floats) floats[key] = value;
        foreach (var (key, value) in source.vectors) vectors[key] = value;
        foreach (var (key, value) in source.textures) textures[key] = value;
    }
}
