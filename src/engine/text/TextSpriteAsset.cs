namespace Corvane.Engine;

/// <summary>
/// The pictures a rich text can show among its letters, by name or by number, all cut from one texture. A sprite
/// stands as tall as the font's line from descent to ascent, as wide as its shape makes it, and untinted by the text's
/// colour. The asset keeps the material that draws letters and its sprites in one batch.
/// </summary>
[ScriptVisible]
public sealed class TextSpriteAsset : EngineObject
{
    public const string ShaderName = "Corvane/UI Rich Text";
    readonly List<Sprite> sprites;
    readonly Dictionary<string, int> indices = new(StringComparer.Ordinal);
    Material? material;

    /// <summary>An asset of the sprites in order; they must share one texture, and a repeated name keeps its first number.</summary>
    public TextSpriteAsset(string name, IEnumerable<Sprite> packed)
    {
        Name = name;
        sprites = packed.ToList();
        if (sprites.Count == 0) throw new ArgumentException("A sprite asset needs at least one sprite", nameof(packed));
        Texture = sprites[0].Texture;
        for (var i = 0; i < sprites.Count; i++)
        {
            if (sprites[i].Texture != Texture) throw new ArgumentException($"The sprite \"{sprites[i].Name}\" is not cut from \"{Texture.Name}\"", nameof(packed));
            indices.TryAdd(sprites[i].Name, i);
        }
    }

    [ScriptVisible]
    public Texture2D Texture { get; }

    [ScriptVisible]
    public int SpriteCount => sprites.Count;

    [ScriptVisible]
    public Sprite GetSprite(int index) => sprites[index];

    /// <summary>The number of the sprite of that name; -1 when there is none.</summary>
    [ScriptVisible]
    public int IndexOf(string name) => indices.TryGetValue(name, out var index) ? index : -1;

    /// <summary>Draws glyphs from the text's atlas and these sprites from <see cref="Texture"/>.</summary>
    public Material Material => material is { IsAlive: true } m ? m : material = MakeMaterial();

    /// <summary>How far a sprite advances the pen, per unit of font size.</summary>
    internal float Advance(int index, Font font)
    {
        var rect = sprites[index].Rect;
        return rect.Height > 0 ? (font.Ascent + font.Descent) * rect.Width / rect.Height : 0f;
    }

    protected override void OnAssetDestroyed() => DestroyImmediate(material);

    Material MakeMaterial()
    {
        var made = new Material(ShaderName) { Name = Name };
        made.SetTexture("_SpriteTex", Texture);
        return made;
    }
}
