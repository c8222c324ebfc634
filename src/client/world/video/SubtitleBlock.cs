using Corvane.Engine;

/// <summary>One subtitle: its number, its time span in seconds and its text.</summary>
[ScriptVisible]
public class SubtitleBlock
{
    static SubtitleBlock? blank;

    [ScriptVisible]
    public SubtitleBlock(int index, double from, double to, string text)
    {
        Index = index;
        From = from;
        To = to;
        Length = to - from;
        Text = text;
    }

    /// <summary>The one empty block, shown between subtitles.</summary>
    [ScriptVisible]
    public static SubtitleBlock Blank => blank ??= new SubtitleBlock(0, 0, 0, "");

    [ScriptVisible] public int Index { get; }

    [ScriptVisible] public double Length { get; }

    [ScriptVisible] public double From { get; }

    [ScriptVisible] public double To { get; }

    [ScriptVisible] public string Text { get; }
}
