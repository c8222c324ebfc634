using System.Text;
using System.Text.RegularExpressions;

/// <summary>
/// The scan behind <see cref="TextBreaking"/>: grows a piece of the text one character at a time until it no longer
/// fits the line, and when the line would end inside a group that must stay whole, breaks the line before the group.
/// </summary>
static class LineBreaks
{
    /// <summary>Inserts the breaks into <paramref name="text"/>; returns where they went, in the order they were made.</summary>
    public static List<int> Insert(StringBuilder text, MatchCollection groups, LineMeasure measure)
    {
        var breaks = new List<int>();
        // A group is broken before at most once, so a group wider than a whole line cannot hold the scan.
        var broken = new bool[groups.Count];
        int start = 0, i = 0, length = 1;
        while (i < text.Length && start + length <= text.Length)
        {
            var piece = text.ToString(start, length);
            if (piece.EndsWith(TextBreaking.LINE_BREAK, StringComparison.Ordinal))
            {
                start = i + 2;
                i = start;
                length = 2;
                continue;
            }
            i++;
            length++;
            if (measure.Fits(piece)) continue;
            start = i - 1;
            var group = GroupAround(groups, broken, breaks.Count, i);
            if (group < 0)
            {
                length = 2;
                continue;
            }
            var at = groups[group].Index + breaks.Count;
            broken[group] = true;
            text.Insert(at, TextBreaking.LINE_BREAK);
            breaks.Add(at);
            start = at + 1;
            i = start;
            length = 1;
        }
        return breaks;
    }

    /// <summary>The first group not yet broken before that the line's end falls inside, or -1.</summary>
    static int GroupAround(MatchCollection groups, bool[] broken, int shift, int end)
    {
        for (var g = 0; g < groups.Count; g++)
        {
            var at = groups[g].Index + shift;
            if (!broken[g] && at < end && end <= at + groups[g].Length) return g;
        }
        return -1;
    }
}
