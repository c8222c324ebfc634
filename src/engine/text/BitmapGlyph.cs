namespace Corvane.Engine;

/// <summary>One glyph of a bitmap font: where it sits on the sheet, in pixels from the sheet's lower left, and how far the pen moves after it, in pixels.</summary>
public readonly record struct BitmapGlyph(RectInt Area, float Advance);
