using Corvane.Engine;

/// <summary>
/// Subtitles in SRT form, read into a queue of blocks that a rising play time walks through. The text is kept, so
/// that a jump can rebuild the queue from the start. Lines that fit nowhere are skipped; nothing here fails.
/// </summary>
[ScriptVisible]
public class SRTParser
{
    enum Expect
    {
        Index,
        Time,
        Text,
    }

    static readonly string[] lineBreaks = ["\r\n", "\r", "\n"];

    readonly string _content;
    List<SubtitleBlock> _subtitles = new();

    [ScriptVisible]
    public SRTParser(string text)
    {
        _content = text ?? "";
        Load();
    }

    /// <summary>When the first queued block begins, in seconds; 0 for an empty queue.</summary>
    [ScriptVisible]
    public float GetStartTime() => _subtitles.Count > 0 ? (float)_subtitles[0].From : 0f;

    /// <summary>Takes the first queued block out of the queue; none when it is empty.</summary>
    [ScriptVisible]
    public SubtitleBlock? GetNext()
    {
        if (_subtitles.Count == 0) return null;
        var first = _subtitles[0];
        _subtitles.RemoveAt(0);
        return first;
    }

    /// <summary>Rebuilds the queue without the blocks that end before <paramref name="time"/>; the first left stays queued.</summary>
    [ScriptVisible]
    public SubtitleBlock? JumpTo(float time)
    {
        Load();
        var ended = 0;
        while (ended < _subtitles.Count && _subtitles[ended].To < time) ended++;
        _subtitles.RemoveRange(0, ended);
        return _subtitles.Count > 0 ? _subtitles[0] : null;
    }

    /// <summary>
    /// What to show at <paramref name="time"/>, for times that only rise: the current block, <see cref="SubtitleBlock.Blank"/>
    /// between blocks, none after the last. A block that has ended is dropped, one per call.
    /// </summary>
    [ScriptVisible]
    public SubtitleBlock? GetForTime(float time)
    {
        if (_subtitles.Count == 0) return null;
        if (_subtitles[0].To <= time)
        {
            _subtitles.RemoveAt(0);
            if (_subtitles.Count == 0) return null;
        }
        return time < _subtitles[0].From ? SubtitleBlock.Blank : _subtitles[0];
    }

    void Load()
    {
        _subtitles = new List<SubtitleBlock>();
        var lines = _content.Split(lineBreaks, StringSplitOptions.None);
        var expect = Expect.Index;
        var (index, from, to, text) = (0, 0.0, 0.0, "");
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            switch (expect)
            {
                case Expect.Index when int.TryParse(line, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number):
                    index = number;
                    expect = Expect.Time;
                    break;
                case Expect.Time when TimeLine(line, out var start, out var end):
                    (from, to) = (start, end);
                    expect = Expect.Text;
                    break;
                case Expect.Text:
                    text += line;
                    if (line.Length == 0 || i == lines.Length - 1)
                    {
                        _subtitles.Add(new SubtitleBlock(index, from, to, text));
                        text = "";
                        expect = Expect.Index;
                    }
                    break;
            }
        }
    }

    static bool TimeLine(string line, out double from, out double to)
    {
        from = to = 0;
        var parts = line.Split("-->", StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2 && SubtitleTime.TryParse(parts[0], out from) && SubtitleTime.TryParse(parts[1], out to);
    }
}
