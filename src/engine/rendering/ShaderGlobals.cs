using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Vector values that every shader sees unless its material sets its own: the lights' direction and colours, and
/// whatever else one pass publishes for all materials. <see cref="Revision"/> moves only when a value changes, so that
/// a device sets uniforms again only then.
/// </summary>
[ScriptVisible]
public static class ShaderGlobals
{
    static readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);

    public static int Revision { get; private set; }

    public static IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    [ScriptVisible]
    public static void SetVector(string name, Vector4 value)
    {
        if (vectors.TryGetValue(name, out var held) && held == value) return;
        vectors[name] = value;
        Revision++;
    }

    [ScriptVisible]
    public static Vector4 GetVector(string name) => vectors.GetValueOrDefault(name, Vector4.One);
}
