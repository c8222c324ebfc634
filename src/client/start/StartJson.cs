using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>
/// The JSON shapes read and written on the way to the scripts, described at build time: reading them by reflection
/// would build each description anew at every start, before the first screen could show.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PackageSettings))]
[JsonSerializable(typeof(AppConstJson))]
[JsonSerializable(typeof(PackageConfig))]
[JsonSerializable(typeof(NotchFitMsg))]
[JsonSerializable(typeof(SDKMsg))]
[JsonSerializable(typeof(LoginResultMsg))]
[JsonSerializable(typeof(MSG2SDK))]
[JsonSerializable(typeof(MSGCountEvent2SDK))]
internal sealed partial class StartJson : JsonSerializerContext
{
    /// <summary>Each shape once through the calls that the start makes, on data that stands for nothing.</summary>
    public static void WarmUp()
    {
        JsonSerializer.Deserialize("""{"RIJNDAEL_KEY":"","YhKey":"","AppConstAssetKey":""}""", Default.PackageSettings);
        JsonSerializer.Deserialize("{}", Default.AppConstJson);
        JsonSerializer.Deserialize("{}", Default.PackageConfig);
        JsonSerializer.Deserialize("{}", Default.NotchFitMsg);
        SdkJson.Read<SDKMsg>("{}");
        SdkJson.Read<LoginResultMsg>("{}");
        SdkJson.Write(new MSG2SDK());
        SdkJson.Write(new MSGCountEvent2SDK());
    }
}
