namespace Corvane.Engine;

/// <summary>
/// Sprites packed into one texture, handed out by name. Its <see cref="Tag"/> is the name others ask for it by; once
/// made known to <see cref="SpriteAtlases"/> it answers the requests waiting for that tag.
/// </summary>
[ScriptVisible]
public sealed class SpriteAtlas : EngineObject
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string tag, IEnumerable<Sprite> packed)
    {
        Name = tag;
        Tag = tag;
        foreach (var sprite in packed) sprites.TryAdd(sprite.Name, sprite);
    }

    public string Tag { get; }

    public int SpriteCount => sprites.Count;

    /// <summary>The sprite of that name; none when the atlas holds none or it was destroyed.</summary>
    [ScriptVisible]
    public Sprite? GetSprite(string name) => sprites.TryGetValue(name, out var sprite) && sprite.IsAlive ? sprite : null;

    // A destroyed atlas is forgotten, so that the registry does not hold its sprites and texture in memory.
    protected override void OnAssetDestroyed()
    {
        if (Engine.IsRunning) SpriteAtlases.Forget(this);
    }
}
