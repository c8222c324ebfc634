using Corvane.Engine;

/// <summary>
/// Writes a number object's text: the glyph codes of its style at full opacity, in the size asked for. The factory
/// keeps one for each of its pooled objects and rewrites it whenever the object comes out of the pool again.
/// </summary>
public sealed class HUDNewText
{
    public readonly RectTransform? mTransform;
    public readonly Text? mText;

    public HUDNewText(Transform t, string content, int type, int fontSize)
        : this(t) => Write(HudGlyphs.Of(content, type), fontSize);

    public HUDNewText(Transform t, int[] unicodes, int type, int fontSize)
        : this(t) => Write(HudGlyphs.Of(unicodes), fontSize);

    internal HUDNewText(Transform t)
    {
        Instance = t;
        mTransform = t as RectTransform;
        mText = t.GetComponent<Text>();
        Group = t.GetComponent<CanvasGroup>();
    }

    internal Transform Instance { get; }

    internal CanvasGroup? Group { get; }

    /// <summary>The factory whose pool the object belongs to, for the tween that sends it back.</summary>
    internal HUDTextFactory? Factory { get; init; }

    public RectTransform? GetTransform() => mTransform;

    internal void Write(string glyphs, int fontSize)
    {
        if (mText is not { IsAlive: true } text) return;
        text.Value = glyphs;
        var color = text.Color;
        text.Color = new Color(color.R, color.G, color.B, 1f);
        if (fontSize > 0) text.FontSize = fontSize;
    }

    internal void SendBack()
    {
        if (Factory is { IsAlive: true } factory) factory.Despawn(Instance);
    }
}
