using System.Numerics;

namespace Corvane;

/// <summary>
/// Where the headers and cells of an accordion list go: each group's header, then, when the group is expanded, its
/// cells in lines of <see cref="Row"/>; <c>linesBefore</c> counts the cell lines of the expanded groups before it.
/// Shared by the accordion lists, which differ only in where they take their sizes from.
/// </summary>
readonly record struct GroupLayout(bool Vertical, Vector2 Cell, Vector2 Header, Vector2 HeaderAt, float Spacing, int Row)
{
    public int Lines(int count) => (int)MathF.Ceiling((float)count / Math.Max(1, Row));

    /// <summary>The length along the axis of a group's cells.</summary>
    public float Size(int count) => ((Vertical ? Cell.Y : Cell.X) + Spacing) * Lines(count);

    public Vector3 HeaderPosition(int group, int linesBefore)
    {
        var s = Spacing;
        return Vertical
            ? new Vector3(HeaderAt.X, -(Header.Y * group + s * (group + 1) + (Cell.Y + s) * linesBefore), 0)
            : new Vector3(Header.X * group + s * (group + 1) + (Cell.X + s) * linesBefore, HeaderAt.Y, 0);
    }

    public Vector3 CellPosition(int group, int linesBefore, int index)
    {
        var s = Spacing;
        var row = Math.Max(1, Row);
        var line = index / row;
        var across = index % row;
        return Vertical
            ? new Vector3((Cell.X + s) * across, -(Cell.Y * line + s * (line + 1) + (Header.Y + s) * (group + 1) + (Cell.Y + s) * linesBefore), 0)
            : new Vector3(Cell.X * line + s * (line + 1) + (Header.X + s) * (group + 1) + (Cell.X + s) * linesBefore, -(Cell.Y + s) * across, 0);
    }

    /// <summary>Parses a "|"-separated list of group cell counts; a malformed field fails before anything changes.</summary>
    public static int[] ParseCounts(string numStr)
    {
        ArgumentNullException.ThrowIfNull(numStr);
        var fields = numStr.Split('|');
        var counts = new int[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            if (!int.TryParse(fields[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out counts[i]) || counts[i] < 0)
                throw new FormatException($"group {i + 1} of \"{numStr}\" is not a cell count");
        }
        return counts;
    }
}
