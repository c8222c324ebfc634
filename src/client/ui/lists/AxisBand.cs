namespace Corvane;

/// <summary>
/// Works out which lines of equally spaced cells lie in a visible band, from the band alone: the cost of a scroll step
/// depends on the cells in view, not on the length of the list. Line l sits at <c>sign × (pitch × l)</c> along the axis;
/// the answer is checked against that same expression, so it agrees with testing every cell one by one.
/// </summary>
static class AxisBand
{
    /// <summary>The first and last line in [lower, upper], both inclusive; first &gt; last when none is.</summary>
    public static (int First, int Last) Lines(float pitch, float sign, float lower, float upper, int lineCount)
    {
        if (lineCount <= 0) return (0, -1);
        if (pitch <= 0) return Inside(0, pitch, sign, lower, upper) ? (0, lineCount - 1) : (0, -1);
        // Positions grow with the line for sign 1 and shrink for sign -1.
        var from = sign > 0 ? lower / pitch : -upper / pitch;
        var to = sign > 0 ? upper / pitch : -lower / pitch;
        if (float.IsNaN(from) || float.IsNaN(to) || to < -1 || from > lineCount) return (0, -1);
        var first = (int)Math.Clamp(MathF.Ceiling(from), 0, lineCount - 1);
        var last = (int)Math.Clamp(MathF.Floor(to), 0, lineCount - 1);
        while (first > 0 && Inside(first - 1, pitch, sign, lower, upper)) first--;
        while (first <= last && !Inside(first, pitch, sign, lower, upper)) first++;
        while (last < lineCount - 1 && Inside(last + 1, pitch, sign, lower, upper)) last++;
        while (last >= first && !Inside(last, pitch, sign, lower, upper)) last--;
        return (first, last);
    }

    /// <summary>The position of a line along the axis, written once for the layout and the band.</summary>
    public static float At(int line, float pitch, float sign) => sign * (pitch * line);

    static bool Inside(int line, float pitch, float sign, float lower, float upper)
    {
        var at = At(line, pitch, sign);
        return lower <= at && at <= upper;
    }
}
