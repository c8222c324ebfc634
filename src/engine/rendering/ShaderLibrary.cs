namespace Corvane.Engine;

/// <summary>
/// The shaders known by name. Built-in shaders are read from the engine's embedded sources on first use; content adds
/// its own, which take precedence.
/// </summary>
internal static class ShaderLibrary
{
    /// <summary>Built-in shader names and the embedded sources they are read from.</summary>
    static readonly Dictionary<string, string> BuiltIn = new(StringComparer.Ordinal)
    {
        ["Corvane/Unlit"] = "shaders/Unlit.glsl",
        ["Corvane/Unlit Opaque"] = "shaders/UnlitOpaque.glsl",
        ["Corvane/Sprite"] = "shaders/Sprite.glsl",
        ["Corvane/Vertex Color"] = "shaders/VertexColor.glsl",
        ["Corvane/Lit"] = "shaders/Lit.glsl",
        ["Corvane/Particle"] = "shaders/Particle.glsl",
        ["Corvane/Bloom Threshold"] = "shaders/BloomThreshold.glsl",
        ["Corvane/Bloom Blur"] = "shaders/BloomBlur.glsl",
        ["Corvane/Bloom Composite"] = "shaders/BloomComposite.glsl",
        ["Corvane/UI Default"] = "shaders/UiDefault.glsl",
        ["Corvane/UI Premultiplied"] = "shaders/UiPremultiplied.glsl",
        ["Custom/UI/OutlineEx"] = "shaders/OutlineEx.glsl",
        ["Stencil/Custom"] = "shaders/StencilCustom.glsl",
        ["Corvane/UI Rich Text"] = "shaders/UiRichText.glsl",
        ["Kelvo/Cel Shader"] = "shaders/CelShader.glsl",
        ["Fight/Special/Ghost"] = "shaders/Ghost.glsl",
    };

    static readonly Dictionary<string, Shader> known = new(StringComparer.Ordinal);
    static readonly object gate = new();

    public static Shader? Find(string name)
    {
        lock (gate)
        {
            if (known.TryGetValue(name, out var shader) && shader.IsAlive) return shader;
            if (!BuiltIn.TryGetValue(name, out var resource)) return null;
            shader = new Shader(name, WithIncludes(ReadResource(resource)));
            known[name] = shader;
            return shader;
        }
    }

    public static void Add(Shader shader)
    {
        lock (gate) known[shader.Name] = shader;
    }

    public static void Remove(Shader shader)
    {
        lock (gate)
            if (known.TryGetValue(shader.Name, out var held) && held == shader) known.Remove(shader.Name);
    }

    /// <summary>
    /// Replaces each line <c>#include "File.glsl"</c> with that built-in source, itself with its includes, so shaders
    /// share their common stages; GLSL itself has no includes.
    /// </summary>
    public static string WithIncludes(string source)
    {
        var lines = source.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (!line.StartsWith("#include \"", StringComparison.Ordinal) || !line.EndsWith('"')) continue;
            lines[i] = WithIncludes(ReadResource("shaders/" + line["#include \"".Length..^1]));
        }
        return string.Join('\n', lines);
    }

    static string ReadResource(string resource)
    {
        using var stream = typeof(ShaderLibrary).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The engine was built without its shader source {resource}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
