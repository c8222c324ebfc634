using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The shaders that the client's content names and the engine does not build in, such as "Custom/Gray" of the
/// panels' grey-out. They are made findable by name once, when the client starts.
/// </summary>
public static class ClientShaders
{
    public const string Gray = "Custom/Gray";
    public const string OcclusionTransparent = "QenShader/OcclusionTransparent";
    public const string MapAlpha = "Custom/MapAlpha";

    static readonly (string Name, string Resource)[] Sources =
    [
        (Gray, "shaders/Gray.glsl"),
        (OcclusionTransparent, "shaders/OcclusionTransparent.glsl"),
        (MapAlpha, "shaders/MapAlpha.glsl"),
    ];

    /// <summary>Makes every client shader findable by its name; calling it again changes nothing.</summary>
    public static void Register()
    {
        foreach (var (name, resource) in Sources)
            if (Shader.Find(name) is null) Shader.Add(new Shader(name, Shader.WithBuiltInIncludes(Read(resource))));
    }

    static string Read(string resource)
    {
        using var stream = typeof(ClientShaders).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The client was built without its shader source {resource}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
