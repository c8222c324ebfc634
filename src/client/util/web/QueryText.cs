using System.Text;

namespace Corvane;

/// <summary>
/// Builds a request text from a base, a path and query pairs. Values are percent-encoded so that a "&amp;" or "#" in one
/// cannot cut or change the request; the base, the path and the keys are written as they are.
/// </summary>
public static class QueryText
{
    public static string Build(string start, params (string Key, string? Value)[] pairs)
    {
        var text = new StringBuilder(start);
        for (var i = 0; i < pairs.Length; i++)
        {
            text.Append(i == 0 ? '?' : '&').Append(pairs[i].Key).Append('=');
            text.Append(Uri.EscapeDataString(pairs[i].Value ?? ""));
        }
        return text.ToString();
    }
}
