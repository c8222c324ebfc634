/*
 * Turns the settings dictionary into the bytes of a JSON file and back. Write and Read both walk
 * the same Sections table, which ties a value's kind to the section that holds it, so the kind is
 * not stored beside each value. SettingsStore calls Read when it opens and Write at each change.
 * Read reports malformed content as a FormatException, which the store answers by starting empty.
 */
using System.Globalization;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// The settings file: a JSON object with one section per kind of value, keys sorted, so that it reads well in a diff
/// and by hand. Numbers are written and read without regard to the machine's culture.
/// </summary>
/// <example><code>{ "int": { "ExtractRes": 0 }, "float": { "Volume": 0.5 }, "string": { "Version": "1.0.0" } }</code></example>
internal static class SettingsFile
{
    /// <summary>
    /// The order here is the order of sections in the file. Renaming a section makes Read pass over
    /// the values saved under the old name, and a kind without a row would be left out by Write.
    /// </summary>
    static readonly (SettingKind Kind, string Section)[] Sections =
    [
        (SettingKind.Int, "int"),
        (SettingKind.Float, "float"),
        (SettingKind.Text, "string"),
    ];

    public static byte[] Write(IReadOnlyDictionary<string, SettingValue> values)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is disposed, so its block must close before the
        // newline is added and the buffer copied.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (kind, section) in Sections)
            {
                writer.WriteStartObject(section);
                foreach (var (key, value) in values.Where(pair => pair.Value.Kind == kind).OrderBy(pair => pair.Key, StringComparer.Ordinal))
                    WriteValue(writer, key, value);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>The values in the file; throws <see cref="FormatException"/> when it is not a settings file.</summary>
    public static Dictionary<string, SettingValue> Read(ReadOnlySpan<byte> content)
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        try
        {
            var reader = new Utf8JsonReader(content);
            using var document = JsonDocument.ParseValue(ref reader);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            foreach (var (kind, section) in Sections)
            {
                // A missing section counts as empty, and sections not in the table are ignored.
                if (!root.TryGetProperty(section, out var members)) continue;
                if (members.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{section}\" is not an object");
                // The last entry wins: a key "A" under both "int" and "string" ends up as text,
                // because "string" is read later.
                foreach (var member in members.EnumerateObject())
                    values[member.Name] = ReadValue(kind, member.Value, member.Name);
            }
        }
        catch (JsonException failure)
        {
            // SettingsStore.Load catches FormatException but not JsonException, so syntax errors,
            // an empty file included, are converted here.
            throw new FormatException(failure.Message, failure);
        }
        return values;
    }

    static void WriteValue(Utf8JsonWriter writer, string key, SettingValue value)
    {
        switch (value.Kind)
        {
            case SettingKind.Int:
                writer.WriteNumber(key, value.Int);
                break;
            // WriteNumber throws on NaN and infinities, so this guarded case must stay ahead of
            // the plain Float case.
            case SettingKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber(key, value.Float);
                break;
            case SettingKind.Float:
                // JSON has no infinities or NaN; they are kept as their invariant names.
                writer.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(key, value.Text);
                break;
        }
    }

    static SettingValue ReadValue(SettingKind kind, JsonElement element, string key)
    {
        switch (kind)
        {
            // A number that does not fit, such as 3000000000 or 1.5, falls through to the default
            // case and fails the whole read.
            case SettingKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var whole):
                return SettingValue.Of(whole);
            case SettingKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var number):
                return SettingValue.Of(number);
            // Takes back the names WriteValue stores for non-finite numbers; a quoted "0.5" is
            // accepted too.
            case SettingKind.Float when element.ValueKind == JsonValueKind.String
                && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named):
                return SettingValue.Of(named);
            case SettingKind.Text when element.ValueKind == JsonValueKind.String:
                return SettingValue.Of(element.GetString()!);
            default:
                throw new FormatException($"\"{key}\" holds {element.ValueKind}, which is no {kind} setting");
        }
    }
}
