namespace Corvane;

/// <summary>The place where a publisher's own names in SDK texts would be converted; every text passes unchanged.</summary>
public static class SDKNameConvertTool
{
    public static string FormatTo(string json) => json;

    public static string FormatFrom(string json) => json;

    public static string FormatTypeFrom(string type) => type;
}
