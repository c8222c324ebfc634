using Corvane;
using Corvane.Engine;

/// <summary>
/// Answers scripts' questions about sprite atlases in use. No atlas is ever registered here, so every answer is
/// false; the engine has no late-bound atlases to ask for.
/// </summary>
[ScriptVisible]
public class AtlasManager : Manager
{
    readonly Dictionary<string, SpriteAtlasData> mAllSpriteAtlas = new(StringComparer.Ordinal);

    [ScriptVisible]
    public bool CanRelease(string atlasName) => mAllSpriteAtlas.ContainsKey(atlasName);

    [ScriptVisible]
    public bool GetReference(string atlasName) => mAllSpriteAtlas.TryGetValue(atlasName, out var atlas) && atlas.IsReferenced();
}
