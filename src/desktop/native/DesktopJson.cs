using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Desktop;

/// <summary>The stand-in activity's JSON shapes, described at build time rather than by reflection at every start.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(ActivitySettings))]
[JsonSerializable(typeof(Dictionary<string, string>))]
public sealed partial class DesktopJson : JsonSerializerContext
{
    /// <summary>Each shape once through the calls that the stand-in makes, on data that stands for nothing.</summary>
    public static void WarmUp()
    {
        JsonSerializer.Deserialize("{}", Default.ActivitySettings);
        JsonSerializer.Serialize(new Dictionary<string, string> { ["enSDKType"] = "" }, Default.DictionaryStringString);
    }
}
