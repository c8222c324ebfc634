using Corvane.Engine;

/// <summary>
/// Measures pieces of a text as the text would lay them out, against the width its lines may take: the rectangle's
/// width less an offset. Widths are in canvas units, whatever the canvas scale.
/// </summary>
sealed class LineMeasure(Text text, float widthOffset)
{
    readonly TextGenerator generator = new();
    readonly TextSettings settings = text.Settings(rasterless: true) with { RichText = false };

    public float Limit { get; } = text.RectTransform.SizeDelta.X - widthOffset;

    public bool Fits(string piece) => generator.GetPreferredWidth(piece, settings) < Limit;
}
