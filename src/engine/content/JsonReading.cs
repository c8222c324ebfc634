using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// A JSON object being read, with its path, so that every complaint names the place: "$.sprites[2].rect: expected 4
/// numbers". Keys that the reader does not take can be refused with <see cref="RefuseOthers"/>.
/// </summary>
internal readonly struct JsonReading
{
    readonly HashSet<string>? taken;

    public JsonReading(JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new ContentException(path, "expected an object");
        Element = element;
        Path = path;
        taken = new HashSet<string>(StringComparer.Ordinal);
    }

    public JsonElement Element { get; }

    public string Path { get; }

    public string At(string key) => Path + "." + key;

    public bool Has(string key) => Element.TryGetProperty(key, out _);

    public JsonElement? Optional(string key)
    {
        taken!.Add(key);
        return Element.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;
    }

    public JsonElement Required(string key) =>
        Optional(key) ?? throw new ContentException(At(key), "is missing");

    public string String(string key) => AsString(Required(key), At(key));

    public string? OptionalString(string key) => Optional(key) is { } value ? AsString(value, At(key)) : null;

    public int Int(string key) => (int)Long(key);

    public long Long(string key) => AsLong(Required(key), At(key));

    public float Float(string key, float fallback) => Optional(key) is { } value ? AsFloat(value, At(key)) : fallback;

    public bool Bool(string key, bool fallback)
    {
        if (Optional(key) is not { } value) return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new ContentException(At(key), "expected true or false"),
        };
    }

    /// <summary>The objects of an array under the key; an absent key is an empty array.</summary>
    public IEnumerable<JsonReading> Array(string key)
    {
        if (Optional(key) is not { } value) return [];
        if (value.ValueKind != JsonValueKind.Array) throw new ContentException(At(key), "expected an array");
        var path = At(key);
        return value.EnumerateArray().Select((item, i) => new JsonReading(item, $"{path}[{i}]")).ToArray();
    }

    /// <summary>Fails on the first key that no reader asked for, so that a misspelt key is never ignored.</summary>
    public void RefuseOthers()
    {
        foreach (var property in Element.EnumerateObject())
            if (!taken!.Contains(property.Name)) throw new ContentException(At(property.Name), "unknown key");
    }

    public static string AsString(JsonElement value, string path) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new ContentException(path, "expected a string");

    public static long AsLong(JsonElement value, string path) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number)
            ? number
            : throw new ContentException(path, "expected a whole number");

    public static float AsFloat(JsonElement value, string path) =>
        value.ValueKind == JsonValueKind.Number ? value.GetSingle() : throw new ContentException(path, "expected a number");

    /// <summary>An array of exactly one of the allowed counts of numbers.</summary>
    public static float[] AsNumbers(JsonElement value, string path, params int[] counts)
    {
        if (value.ValueKind != JsonValueKind.Array || !counts.Contains(value.GetArrayLength()))
            throw new ContentException(path, $"expected {string.Join(" or ", counts)} numbers");
        var numbers = new float[value.GetArrayLength()];
        var i = 0;
        foreach (var item in value.EnumerateArray()) numbers[i] = AsFloat(item, $"{path}[{i++}]");
        return numbers;
    }

    /// <summary>Parses a whole document; a syntax error becomes a complaint with its line.</summary>
    public static JsonElement ParseDocument(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            using var document = JsonDocument.ParseValue(ref reader);
            return document.RootElement.Clone();
        }
        catch (JsonException syntax)
        {
            throw new ContentException($"line {(syntax.LineNumber ?? 0) + 1}", "not valid JSON: " + FirstSentence(syntax.Message));
        }
    }

    static string FirstSentence(string message)
    {
        var end = message.IndexOf(" LineNumber", StringComparison.Ordinal);
        return (end > 0 ? message[..end] : message).TrimEnd('.', ' ');
    }
}
