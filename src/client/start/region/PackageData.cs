using Corvane.Engine;

namespace Corvane;

/// <summary>The language set of the packages whose ids contain one of its names ("DEFAULT" marks the fallback).</summary>
[ScriptVisible]
public class PackageData
{
    [ScriptVisible] public int[]? Languages;
    [ScriptVisible] public string? Hash;
    [ScriptVisible] public string[]? Names;

    [ScriptVisible]
    public PackageData() { }
}
