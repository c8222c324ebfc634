using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Reads a bitmap font (".font.json"): {"sheet": {"asset": picture}, "pixelSize": sheet pixels per unit of font size,
/// "glyphs": [{"code": n, "rect": [x, y, width, height] from the sheet's lower left, "advance": pixels}], "grid":
/// {"cell": [width, height], "advance": pixels, "rows": [[code, ...], ...]}}. The grid cuts the sheet into cells from
/// its upper left, a row of codes per row of cells (a code below 0 leaves its cell out); both lists may be given.
/// </summary>
internal static class BitmapFontReader
{
    public static bool IsBitmapFont(ReadOnlySpan<byte> bytes) => bytes.TrimStart(" \t\r\n\uFEFF"u8).StartsWith("{"u8);

    public static Description Parse(ReadOnlySpan<byte> bytes)
    {
        var json = new JsonReading(JsonReading.ParseDocument(bytes), "$");
        var sheet = new JsonReading(json.Required("sheet"), json.At("sheet"));
        var description = new Description(
            new AssetReference(sheet.String("asset"), sheet.OptionalString("bundle"), sheet.OptionalString("sub")),
            json.Float("pixelSize", 0f));
        sheet.RefuseOthers();
        if (!(description.PixelSize > 0f)) throw new ContentException(json.At("pixelSize"), "expected a number of pixels above 0");
        if (json.Has("glyphs"))
            foreach (var glyph in json.Array("glyphs"))
            {
                var rect = JsonReading.AsNumbers(glyph.Required("rect"), glyph.At("rect"), 4);
                description.Glyphs[glyph.Int("code")] = new BitmapGlyph(new RectInt((int)rect[0], (int)rect[1], (int)rect[2], (int)rect[3]), glyph.Float("advance", rect[2]));
                glyph.RefuseOthers();
            }
        if (json.Optional("grid") is { } gridValue)
        {
            var grid = new JsonReading(gridValue, json.At("grid"));
            var cell = JsonReading.AsNumbers(grid.Required("cell"), grid.At("cell"), 2);
            var rows = new List<int[]>();
            foreach (var row in grid.Required("rows").EnumerateArray())
                rows.Add(row.EnumerateArray().Select((code, i) => (int)JsonReading.AsLong(code, $"{grid.At("rows")}[{rows.Count}][{i}]")).ToArray());
            description.Grid = new GridCut((int)cell[0], (int)cell[1], grid.Float("advance", cell[0]), rows);
            grid.RefuseOthers();
        }
        json.RefuseOthers();
        return description;
    }

    public static Font Build(string name, Description description, Texture2D sheet)
    {
        var glyphs = new Dictionary<int, BitmapGlyph>(description.Glyphs);
        if (description.Grid is { } grid)
            for (var r = 0; r < grid.Rows.Count; r++)
                for (var c = 0; c < grid.Rows[r].Length; c++)
                    if (grid.Rows[r][c] >= 0)
                        glyphs[grid.Rows[r][c]] = new BitmapGlyph(new RectInt(c * grid.Width, sheet.Height - (r + 1) * grid.Height, grid.Width, grid.Height), grid.Advance);
        return Font.FromBitmap(name, new BitmapGlyphs(sheet, description.PixelSize, glyphs));
    }

    internal sealed record Description(AssetReference Sheet, float PixelSize)
    {
        public Dictionary<int, BitmapGlyph> Glyphs { get; } = new();

        public GridCut? Grid { get; set; }
    }

    internal sealed record GridCut(int Width, int Height, float Advance, List<int[]> Rows);
}
