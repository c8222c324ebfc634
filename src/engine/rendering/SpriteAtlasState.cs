namespace Corvane.Engine;

/// <summary>The engine's share of <see cref="SpriteAtlases"/>: the atlases known, the requests waiting, the listeners.</summary>
internal sealed class SpriteAtlasState
{
    public readonly Dictionary<string, SpriteAtlas> Known = new(StringComparer.Ordinal);
    public readonly Dictionary<string, List<(string Sprite, Action<Sprite?> Answer)>> Waiting = new(StringComparer.Ordinal);
    public Action<SpriteAtlas>? Registered;
    public Action<string, Action<SpriteAtlas>>? Requested;
}
