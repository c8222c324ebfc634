namespace Corvane.Engine;

/// <summary>
/// The sprite atlases the engine knows by tag. An atlas becomes known when it is loaded (a picture whose sheet names
/// an atlas) or registered by hand, and <see cref="Registered"/> tells listeners so. Asking for a sprite of an atlas
/// that is not known raises <see cref="Requested"/> once per tag, with a callback through which a listener may hand the
/// atlas over; the sprites asked for meanwhile are answered when it comes, and never when no one supplies it. What is
/// known and what waits belongs to the running engine.
/// </summary>
public static class SpriteAtlases
{
    /// <summary>An atlas became known.</summary>
    public static event Action<SpriteAtlas>? Registered
    {
        add => State.Registered += value;
        remove => State.Registered -= value;
    }

    /// <summary>A sprite was asked of an atlas that is not known: its tag, and the callback that supplies it.</summary>
    public static event Action<string, Action<SpriteAtlas>>? Requested
    {
        add => State.Requested += value;
        remove => State.Requested -= value;
    }

    static SpriteAtlasState State => Engine.Current.Atlases;

    /// <summary>The live atlas of the tag, or none.</summary>
    public static SpriteAtlas? Find(string tag) => State.Known.TryGetValue(tag, out var atlas) && atlas.IsAlive ? atlas : null;

    /// <summary>Makes an atlas known under its tag, in place of an earlier one, and answers what waits for it.</summary>
    public static void Register(SpriteAtlas atlas)
    {
        var state = State;
        state.Known[atlas.Tag] = atlas;
        Guarded(() => state.Registered?.Invoke(atlas));
        if (!state.Waiting.Remove(atlas.Tag, out var requests)) return;
        foreach (var (sprite, answer) in requests) Guarded(() => answer(atlas.GetSprite(sprite)));
    }

    internal static void Forget(SpriteAtlas atlas)
    {
        if (State.Known.TryGetValue(atlas.Tag, out var held) && held == atlas) State.Known.Remove(atlas.Tag);
    }

    /// <summary>Answers the named sprite of the tagged atlas: at once when the atlas is known, else when it comes.</summary>
    public static void RequestSprite(string tag, string spriteName, Action<Sprite?> answer)
    {
        if (Find(tag) is { } atlas)
        {
            Guarded(() => answer(atlas.GetSprite(spriteName)));
            return;
        }
        var state = State;
        if (state.Waiting.TryGetValue(tag, out var requests))
        {
            requests.Add((spriteName, answer));
            return;
        }
        state.Waiting[tag] = [(spriteName, answer)];
        Guarded(() => state.Requested?.Invoke(tag, Register));
    }

    // A failing listener or answer is logged; whoever registered or asked goes on.
    static void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
