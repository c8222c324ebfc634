using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Corvane;

/// <summary>The JSON form of SDK messages: public fields by name, in declaration order, texts left readable.</summary>
static class SdkJson
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // The messages of the start come described at build time; any other falls back to reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(StartJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static string Write<T>(T message) => JsonSerializer.Serialize(message, options);

    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException("an SDK message must be a JSON object");
}
