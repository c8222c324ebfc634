namespace Corvane.Engine;

/// <summary>
/// A canvas text that takes its font from a <see cref="TextFontAsset"/> and shows the sprites of a
/// <see cref="TextSpriteAsset"/> among its letters (see <see cref="InlineSprites"/>). Letters and sprites are one
/// mesh drawn in one batch, so the label is ordered, faded and masked like any other graphic.
/// </summary>
[ScriptVisible]
public sealed class RichLabel : Text
{
    [Saved] TextFontAsset? fontAsset;
    [Saved] TextSpriteAsset? spriteAsset;
    readonly TextGenerator generator = new();
    readonly TextGenerator measurer = new();
    string replacedFrom = "";
    TextSpriteAsset? replacedWith;
    string replaced = "";

    /// <summary>The font asset shown; setting one sets <see cref="Text.Font"/> to its font.</summary>
    [ScriptVisible]
    public TextFontAsset? FontAsset
    {
        get => fontAsset is { IsAlive: true } asset ? asset : null;
        set
        {
            fontAsset = value;
            if (value is { IsAlive: true }) Font = value.Font;
        }
    }

    [ScriptVisible]
    public TextSpriteAsset? SpriteAsset
    {
        get => spriteAsset is { IsAlive: true } asset ? asset : null;
        set
        {
            if (spriteAsset == value) return;
            spriteAsset = value;
            SetAllDirty();
        }
    }

    public override Material DefaultMaterial => SpriteAsset?.Material ?? base.DefaultMaterial;

    public override float PreferredWidth => measurer.GetPreferredWidth(LaidOutText(), RichSettings(rasterless: true));

    public override float PreferredHeight => measurer.GetPreferredHeight(LaidOutText(), RichSettings(rasterless: true));

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        var rect = RectTransform.Rect;
        if (rect.Width < 0 || rect.Height < 0) return;
        generator.Populate(LaidOutText(), RichSettings(rasterless: false), builder);
    }

    TextSettings RichSettings(bool rasterless) => Settings(rasterless) with { Sprites = SpriteAsset };

    // The replacement is kept until the text or the asset changes, so that a steady label allocates nothing.
    string LaidOutText()
    {
        var sprites = SpriteAsset;
        if (!ReferenceEquals(replacedFrom, Value) || replacedWith != sprites)
        {
            replacedFrom = Value;
            replacedWith = sprites;
            replaced = InlineSprites.Replace(Value, sprites);
        }
        return replaced;
    }
}
