using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The game's audio on the "GameManager" object: one music channel (single requests, or a queue of up to three tracks
/// advanced on the fixed step), one voice channel for role speech, and sound effects cached by name until an idle
/// sweep drops them. Every clip comes from its own sound bundle through the asset cache, and every clip that a channel
/// or the effect cache holds keeps one asset reference with the object as holder, so the release sweep leaves its
/// bundle alone until the clip is given up. Music names containing "login" are the launcher music, which shares the
/// music source. Main thread only.
/// </summary>
[ScriptVisible]
public partial class SoundManager : Manager
{
    /// <summary>The groups of a mixer laid out for the game: the master, then music, then voice and effects.</summary>
    const int MixerGroupCount = 3;

    [ScriptVisible] public static float mBGMVolume = 1f;
    [ScriptVisible] public static float mRoleVolume = 0.5f;
    [ScriptVisible] public static float mEffectVolume = 0.4f;

    [ScriptVisible] public int mCheckCount;

    internal SingleAudioSource? mBackSound;
    internal SingleAudioSource? mRoleEffect;
    internal readonly Dictionary<string, SSoundEffect> mEffectList = new(StringComparer.Ordinal);
    internal readonly HashSet<string> mNoReleaseList = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, int> mOnLoadList = new(StringComparer.Ordinal);
    internal bool mPlayBg;
    internal bool mPlayEffect;
    internal bool mIsPlayerPlotDialog;
    internal AudioMixerGroup[] mAudioMixerGroup = [];

    [ScriptVisible]
    public SoundManager()
    {
    }

    /// <summary>The group that voice and preloaded effects feed, when the mixer is laid out for the game.</summary>
    AudioMixerGroup? VoiceGroup => mAudioMixerGroup.Length == MixerGroupCount ? mAudioMixerGroup[2] : null;

    protected override void OnStart()
    {
        var music = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        music.Volume = mBGMVolume;
        mBackSound = new SingleAudioSource(music, SceneObject);
        if (music.OutputGroup is { } output)
        {
            mAudioMixerGroup = output.Mixer.FindMatchingGroups("Master");
            if (mAudioMixerGroup.Length == MixerGroupCount) music.OutputGroup = mAudioMixerGroup[1];
        }
        var voice = AddSource(mRoleVolume);
        // A mixer not laid out for the game still gets the voice under the music's group, so its volume applies.
        voice.OutputGroup = VoiceGroup ?? music.OutputGroup;
        mRoleEffect = new SingleAudioSource(voice, SceneObject);
        mPlayBg = true;
        mPlayEffect = true;
    }

    [ScriptVisible] public void SetBGMVolume(float volume) => mBGMVolume = volume;

    [ScriptVisible] public void SetRoleVolume(float volume) => mRoleVolume = volume;

    [ScriptVisible] public void SetEffectVolume(float volume) => mEffectVolume = volume;

    [ScriptVisible] public void SetIsPlayerPlotDialog(bool flag) => mIsPlayerPlotDialog = flag;

    [ScriptVisible] public bool GetIsPlayerPlotDialog() => mIsPlayerPlotDialog;

    [ScriptVisible] public void SetCheckCount(int count) => mCheckCount = count;

    [ScriptVisible]
    public void AddSoundResidents(List<string> resNames)
    {
        foreach (var name in resNames) mNoReleaseList.Add(name);
    }

    [ScriptVisible]
    public void RemoveSoundResidents(List<string> resNames)
    {
        foreach (var name in resNames) mNoReleaseList.Remove(name);
    }

    /// <summary>An idle audio source on the object: no looping, from the start, played only when asked.</summary>
    AudioSource AddSource(float volume)
    {
        var source = SceneObject.AddComponent<AudioSource>();
        source.PlayOnCreate = false;
        source.Loop = false;
        source.Time = 0f;
        source.Volume = volume;
        return source;
    }

    /// <summary>Loads the clip of a sound name from its bundle; the answer is none when the bundle or clip is missing.</summary>
    static void LoadSound(string name, Action<AudioClip?> answer)
    {
        if (LuaHelper.GetAssetManager() is not { } assets) return;
        assets.LoadAudioClip(string.Format("sound/{0}{1}", name, AppConst.ExtName), name + ".mp3",
            loaded => answer(loaded.Length > 0 ? loaded[0] as AudioClip : null), null);
    }

    static void AddRef(AudioClip clip, EngineObject holder) => LuaHelper.GetAssetManager()?.AddAssetRef(clip.InstanceId, holder, 1);

    static void RemoveRef(AudioClip clip, EngineObject holder) => LuaHelper.GetAssetManager()?.RemoveAssetRef(clip.InstanceId, holder, 1);
}
