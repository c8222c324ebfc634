namespace Corvane;

/// <summary>The notch and real screen sizes in pixels that the native layer reports; the last one is kept for screen adaptation.</summary>
public sealed class NotchFitMsg
{
    public int notchWidth;
    public int notchHeight;
    public int realMetricsWidth;
    public int realMetricsHeight;

    /// <summary>The last message received; none before the native layer sent one.</summary>
    public static NotchFitMsg? Current { get; set; }
}
