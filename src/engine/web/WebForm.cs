using System.Globalization;
using System.Text;

namespace Corvane.Engine;

/// <summary>Named fields posted as an URL-encoded form (UTF-8), in the order they were added.</summary>
[ScriptVisible]
public sealed class WebForm
{
    public const string ContentType = "application/x-www-form-urlencoded";

    readonly List<KeyValuePair<string, string>> fields = new();

    [ScriptVisible]
    public void AddField(string name, string value) => fields.Add(new(name, value ?? ""));

    [ScriptVisible]
    public void AddField(string name, int value) => AddField(name, value.ToString(CultureInfo.InvariantCulture));

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    /// <summary>The body to send: "name=value" pairs joined by "&amp;", each part percent-encoded.</summary>
    public byte[] Encode() => Encoding.UTF8.GetBytes(string.Join('&',
        fields.Select(field => Uri.EscapeDataString(field.Key) + "=" + Uri.EscapeDataString(field.Value))));
}
