using System.Globalization;
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A GLSL 330 program in one source: the vertex stage under "#ifdef VERTEX", the fragment stage under
/// "#ifdef FRAGMENT", no "#version" line (the device adds it). "#pragma" lines set the fixed-function state: blend
/// off|alpha|premultiplied|additive|multiply, cull off|back|front, ztest always|less|lequal|equal|gequal|greater|notequal,
/// zwrite on|off, queue N; "#pragma default NAME x [y z w]" gives a float or vector property the value it has when a
/// material does not set it (otherwise floats are 0 and vectors white). Shaders are found by name: the built-in ones,
/// and those that content adds.
/// </summary>
[ScriptVisible]
public sealed class Shader : EngineObject
{
    public Shader(string name, string source)
    {
        Name = name;
        Source = source;
        State = ReadPragmas(name, source, defaults);
    }

    readonly Dictionary<string, Vector4> defaults = new(StringComparer.Ordinal);

    /// <summary>The values of properties that materials leave unset, from the "#pragma default" lines (a float is x).</summary>
    public IReadOnlyDictionary<string, Vector4> Defaults => defaults;

    public string Source { get; }

    public ShaderState State { get; }

    /// <summary>Set by the graphics device that compiled the program, so that it goes with the shader.</summary>
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>The shader with this name: one added by content, else a built-in one; none when neither has it.</summary>
    [ScriptVisible]
    public static Shader? Find(string name) => ShaderLibrary.Find(name);

    /// <summary>
    /// The source with each line <c>#include "File.glsl"</c> replaced by that built-in part, so that shaders made
    /// outside the engine build on the same stages as the built-in ones.
    /// </summary>
    public static string WithBuiltInIncludes(string source) => ShaderLibrary.WithIncludes(source);

    /// <summary>Makes a shader findable by its name, in place of any earlier one of that name.</summary>
    public static void Add(Shader shader) => ShaderLibrary.Add(shader);

    /// <summary>A number that stands for a property name for the life of the process, so that callers need not keep the text.</summary>
    public static int PropertyToId(string name) => PropertyIds.Of(name);

    /// <summary>The name a number from <see cref="PropertyToId"/> stands for.</summary>
    public static string PropertyName(int id) => PropertyIds.NameOf(id);

    protected override void OnAssetDestroyed()
    {
        ShaderLibrary.Remove(this);
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    static ShaderState ReadPragmas(string name, string source, Dictionary<string, Vector4> defaults)
    {
        var state = ShaderState.Default;
        foreach (var rawLine in source.AsSpan().EnumerateLines())
        {
            var line = rawLine.Trim();
            if (!line.StartsWith("#pragma ")) continue;
            var words = line[8..].ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["default", var property, .. var numbers] && TryDefault(numbers, out var value))
                defaults[property] = value;
            else if (words.Length != 2 || !TryApply(ref state, words[0], words[1]))
                Log.Warning($"Shader \"{name}\": \"{line}\" is not a known pragma; it has no effect");
        }
        return state;
    }

    static bool TryDefault(string[] numbers, out Vector4 value)
    {
        value = default;
        if (numbers.Length is not (1 or 4)) return false;
        Span<float> parsed = stackalloc float[4];
        for (var i = 0; i < numbers.Length; i++)
            if (!float.TryParse(numbers[i], NumberStyles.Float, CultureInfo.InvariantCulture, out parsed[i])) return false;
        value = numbers.Length == 1 ? new Vector4(parsed[0], 0f, 0f, 0f) : new Vector4(parsed[0], parsed[1], parsed[2], parsed[3]);
        return true;
    }

    static bool TryApply(ref ShaderState state, string key, string value)
    {
        switch (key)
        {
            case "blend" when Enum.TryParse<BlendMode>(value, true, out var blend):
                state = state with { Blend = blend };
                return true;
            case "cull" when Enum.TryParse<CullMode>(value, true, out var cull):
                state = state with { Cull = cull };
                return true;
            case "ztest" when DepthTests.TryGetValue(value, out var test):
                state = state with { DepthTest = test };
                return true;
            case "zwrite" when value is "on" or "off":
                state = state with { DepthWrite = value == "on" };
                return true;
            case "queue" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var queue):
                state = state with { Queue = queue };
                return true;
            default:
                return false;
        }
    }

    static readonly Dictionary<string, CompareFunction> DepthTests = new(StringComparer.Ordinal)
    {
        ["always"] = CompareFunction.Always,
        ["less"] = CompareFunction.Less,
        ["lequal"] = CompareFunction.LessEqual,
        ["equal"] = CompareFunction.Equal,
        ["gequal"] = CompareFunction.GreaterEqual,
        ["greater"] = CompareFunction.Greater,
        ["notequal"] = CompareFunction.NotEqual,
    };
}
