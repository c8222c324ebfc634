using Corvane.Engine;

namespace Corvane;

// Sound effects, each on a source of its own cached by name; and the voice channel.
public partial class SoundManager
{
    /// <summary>Loads the named effect onto a source of its own without playing it, so a later play starts at once.</summary>
    [ScriptVisible]
    public void LoadEffect(string name)
    {
        if (!mPlayEffect || string.IsNullOrEmpty(name) || mEffectList.ContainsKey(name) || mOnLoadList.ContainsKey(name)) return;
        mOnLoadList[name] = 1;
        LoadSound(name, clip =>
        {
            if (clip is null) return;
            var source = AddSource(mEffectVolume);
            if (VoiceGroup is { } group) source.OutputGroup = group;
            source.Clip = clip;
            Store(new SSoundEffect(name, source, clip, SceneObject));
            mOnLoadList.Remove(name);
        });
    }

    /// <summary>Turns effects and voice on or off for the plays to come; what plays goes on.</summary>
    [ScriptVisible]
    public void SetPlayEffect(bool effect) => mPlayEffect = effect;

    /// <summary>Plays the named effect at <paramref name="speed"/> (pitch) from <paramref name="skipTime"/> seconds in.</summary>
    [ScriptVisible]
    public void PlayEffect(string name, float speed, float skipTime)
    {
        if (!mPlayEffect || string.IsNullOrEmpty(name)) return;
        if (mEffectList.TryGetValue(name, out var cached))
        {
            var source = cached.m_AudioSourse;
            source.Loop = false;
            source.Time = skipTime;
            source.Pitch = speed;
            cached.m_fStartTick = Time.RealSinceStart;
            source.Play();
            return;
        }
        LoadAndPlay(name, speed, skipTime);
    }

    // Apart from PlayEffect, whose cached path would otherwise make this closure's captures on every play.
    void LoadAndPlay(string name, float speed, float skipTime) =>
        LoadSound(name, clip =>
        {
            if (clip is null) return;
            var source = AddSource(mEffectVolume);
            source.Clip = clip;
            source.Time = skipTime;
            source.Pitch = speed;
            source.Play();
            Store(new SSoundEffect(name, source, clip, SceneObject));
        });

    /// <summary>Plays the named effect from its start, as fast as the game's time runs.</summary>
    [ScriptVisible]
    public void PlayEffect(string name) => PlayEffect(name, Time.Scale, 0f);

    [ScriptVisible]
    public void PlayRoleSound(string soundName)
    {
        if (!mPlayEffect || string.IsNullOrEmpty(soundName) || mRoleEffect is not { } channel) return;
        channel.ReleaseClip();
        LoadSound(soundName, clip =>
        {
            if (clip is not null) channel.PlayClip(soundName + ".mp3", clip, false);
        });
    }

    [ScriptVisible]
    public void StopRoleSound() => mRoleEffect?.ReleaseClip();

    /// <summary>
    /// The idle sweep: forgets preload marks and, once the cache holds at least <see cref="mCheckCount"/> effects,
    /// drops every effect that has played its length or lost its source. Resident names stay.
    /// </summary>
    [ScriptVisible]
    public void Check()
    {
        mOnLoadList.Clear();
        if (mEffectList.Count < mCheckCount) return;
        var now = Time.RealSinceStart;
        var idle = mEffectList.Values.Where(effect => effect.IsIdle(now) && !mNoReleaseList.Contains(effect.m_sName)).ToList();
        foreach (var effect in idle)
        {
            mEffectList.Remove(effect.m_sName);
            effect.Release();
        }
    }

    /// <summary>The shutdown step: every cached effect is stopped, destroyed and given up; music and voice stay.</summary>
    [ScriptVisible]
    public void Close()
    {
        mOnLoadList.Clear();
        foreach (var effect in mEffectList.Values) effect.Release();
        mEffectList.Clear();
    }

    /// <summary>Caches the effect with its reference; an entry it replaces gives up its source and reference.</summary>
    void Store(SSoundEffect effect)
    {
        if (mEffectList.Remove(effect.m_sName, out var replaced)) replaced.Release();
        effect.AddRef();
        mEffectList[effect.m_sName] = effect;
    }
}
