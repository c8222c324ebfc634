using Corvane;
using Corvane.Engine;

/// <summary>
/// Watches the engine's sprite atlases and answers scripts' questions about atlas use. It logs each atlas the engine
/// makes known and each atlas asked for before it is loaded, and supplies none itself: such a request is answered
/// once the atlas's bundle is loaded. No atlas is ever entered in its table, so every answer is false.
/// </summary>
[ScriptVisible]
public class AtlasManager : Manager
{
    readonly Dictionary<string, SpriteAtlasData> mAllSpriteAtlas = new(StringComparer.Ordinal);

    [ScriptVisible]
    public bool CanRelease(string atlasName) => mAllSpriteAtlas.ContainsKey(atlasName);

    [ScriptVisible]
    public bool GetReference(string atlasName) => mAllSpriteAtlas.TryGetValue(atlasName, out var atlas) && atlas.IsReferenced();

    protected override void OnStart()
    {
        SpriteAtlases.Registered += OnRegistered;
        SpriteAtlases.Requested += OnRequested;
    }

    // The engine's listeners outlive a manager, so a destroyed one stops listening.
    protected override void OnDestroy()
    {
        if (!Engine.IsRunning) return;
        SpriteAtlases.Registered -= OnRegistered;
        SpriteAtlases.Requested -= OnRequested;
    }

    static void OnRegistered(SpriteAtlas atlas) => Log.Error("Registered " + atlas.Name);

    static void OnRequested(string tag, Action<SpriteAtlas> supply) => Log.Error("tag:" + tag);
}
