/*
 * Plays one looping clip through the audio source that OnCreate takes from the GameManager object;
 * isPlayBGM is the shared record that PlayBGM sets, CloseBGM clears and IsPlayingBGM reads.
 */
using Corvane;
using Corvane.Engine;

public partial class MainUIManager
{
    const string MusicClip = "login";

    /// <summary>Starts the looping launcher music, unless it plays already or the player turned music off.</summary>
    [ScriptVisible]
    public static void PlayBGM()
    {
        if (GetInstance() is not { } manager || manager.isPlayBGM) return;
        // The setting is compared as text and defaults to "true", so music plays until another
        // value is stored.
        if (Util.LoadStrInLocal("PlayBack", "true") != "true") return;
        if (manager.mAudioSource is not { IsAlive: true } source || LoadMusic() is not { } clip) return;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        // Set last, so a missing source or clip leaves it false and a later call tries again.
        manager.isPlayBGM = true;
    }

    [ScriptVisible]
    public static void CloseBGM()
    {
        if (GetInstance() is not { } manager) return;
        if (manager.mAudioSource is { IsAlive: true } source) source.Stop();
        manager.isPlayBGM = false;
    }

    [ScriptVisible]
    public static bool IsPlayingBGM() => GetInstance() is { } manager && manager.isPlayBGM;

    static AudioClip? LoadMusic() => BuiltinResources.Load<AudioClip>(MusicClip);
}
