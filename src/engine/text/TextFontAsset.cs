namespace Corvane.Engine;

/// <summary>
/// A font as the rich-text components take it: one asset that a script can load, hand over and compare, standing for
/// the <see cref="Engine.Font"/> whose glyphs it draws.
/// </summary>
[ScriptVisible]
public sealed class TextFontAsset : EngineObject
{
    [ScriptVisible]
    public TextFontAsset(Font font)
    {
        Font = font;
        Name = font.Name;
    }

    [ScriptVisible]
    public Font Font { get; }
}
