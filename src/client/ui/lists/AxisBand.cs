namespace Corvane;

/// <summary>
/// Works out which lines of equally spaced cells lie in a visible band, from the band alone: the cost of a scroll step
/// depends on the cells in view, not on the length of the list. Line l sits at <c>sign × (pitch × l) + offset</c> along
/// the axis and is tested as that position plus <c>shift</c> (the content's scroll); the answer is checked against those
/// same expressions, so it agrees with testing every cell one by one.
/// </summary>
static class AxisBand
{
    /// <summary>The first and last line in [lower, upper], both inclusive; first &gt; last when none is.</summary>
    public static (int First, int Last) Lines(float pitch, float sign, float lower, float upper, int lineCount, float offset = 0, float shift = 0)
    {
        if (lineCount <= 0) return (0, -1);
        var band = new Band(pitch, sign, offset, shift, lower, upper);
        if (pitch <= 0) return band.Inside(0) ? (0, lineCount - 1) : (0, -1);
        // Positions grow with the line for sign 1 and shrink for sign -1.
        var low = lower - offset - shift;
        var high = upper - offset - shift;
        var from = sign > 0 ? low / pitch : -high / pitch;
        var to = sign > 0 ? high / pitch : -low / pitch;
        if (float.IsNaN(from) || float.IsNaN(to) || to < -1 || from > lineCount) return (0, -1);
        var first = (int)Math.Clamp(MathF.Ceiling(from), 0, lineCount - 1);
        var last = (int)Math.Clamp(MathF.Floor(to), 0, lineCount - 1);
        while (first > 0 && band.Inside(first - 1)) first--;
        while (first <= last && !band.Inside(first)) first++;
        while (last < lineCount - 1 && band.Inside(last + 1)) last++;
        while (last >= first && !band.Inside(last)) last--;
        return (first, last);
    }

    /// <summary>The position of a line along the axis, written once for the layout and the band.</summary>
    public static float At(int line, float pitch, float sign, float offset = 0) => sign * (pitch * line) + offset;

    readonly record struct Band(float Pitch, float Sign, float Offset, float Shift, float Lower, float Upper)
    {
        public bool Inside(int line)
        {
            var at = At(line, Pitch, Sign, Offset) + Shift;
            return Lower <= at && at <= Upper;
        }
    }
}
