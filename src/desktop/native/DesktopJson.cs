using System.Text.Json.Serialization;

namespace Corvane.Desktop;

/// <summary>The stand-in activity's JSON shapes, described at build time rather than by reflection at every start.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(ActivitySettings))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class DesktopJson : JsonSerializerContext;
