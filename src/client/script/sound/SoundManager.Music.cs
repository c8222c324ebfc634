using Corvane.Engine;

namespace Corvane;

// The music channel: single requests, the launcher music, the switches, and the queue of tracks.
public partial class SoundManager
{
    internal readonly List<string> mBGQueue = new();
    internal float mBGQueueLength;
    internal float mBGQueuePlayTime;
    internal bool mBGQueueLoading;

    /// <summary>Plays the named music in place of the current one; a running queue still takes over when its track ends.</summary>
    [ScriptVisible]
    public void PlayBacksound(string soundName, bool canPlay, bool loop)
    {
        if (mBackSound is not { } channel || string.IsNullOrEmpty(soundName) || channel.IsSameSound(soundName) || !mPlayBg) return;
        if (soundName.Contains("login", StringComparison.Ordinal))
        {
            channel.m_Name = soundName;
            if (!MainUIManager.IsPlayingBGM()) MainUIManager.PlayBGM();
            return;
        }
        if (MainUIManager.IsPlayingBGM()) MainUIManager.CloseBGM();
        channel.ReleaseClip();
        LoadSound(soundName, clip =>
        {
            if (clip is not null) channel.PlayClip(soundName, clip, loop);
        });
    }

    /// <summary>Plays the named music, looping.</summary>
    [ScriptVisible]
    public void PlayBacksound(string name, bool canPlay) => PlayBacksound(name, false, true);

    [ScriptVisible]
    public string GetBacksoundName() => mBackSound?.m_Name ?? "";

    /// <summary>Plays the non-empty names in order, each once but the last, which loops.</summary>
    [ScriptVisible]
    public void PlayBacksoundQueue(string name1, string name2, string name3)
    {
        if (!mPlayBg) return;
        mBGQueue.Clear();
        foreach (var name in (string[])[name1, name2, name3])
            if (!string.IsNullOrEmpty(name)) mBGQueue.Add(name);
        AdvanceQueue();
    }

    /// <summary>Stops the music and forgets its name; the clip stays on the channel with its reference.</summary>
    [ScriptVisible]
    public void StopBacksound()
    {
        if (mBackSound is not { } channel) return;
        channel.Stop();
        channel.m_Name = "";
    }

    [ScriptVisible]
    public void SetPlay(bool backSound, bool effect)
    {
        mPlayBg = backSound;
        mPlayEffect = effect;
        if (backSound) mBackSound?.Continue();
        else mBackSound?.Stop();
    }

    [ScriptVisible]
    public void SetPlayBeiJing(bool backSound)
    {
        if (mPlayBg == backSound) return;
        mPlayBg = backSound;
        if (!backSound) mBackSound?.Stop();
        else if (mBackSound is { } channel && !channel.IsPlaying()) channel.Continue();
    }

    // Real time, so that a slowed or paused game does not hold the music back.
    protected override void OnFixedStep()
    {
        if (mBGQueue.Count > 0 && !mBGQueueLoading && Time.RealSinceStart - mBGQueuePlayTime >= mBGQueueLength) AdvanceQueue();
    }

    void AdvanceQueue()
    {
        if (mBackSound is not { } channel) return;
        channel.ReleaseClip();
        if (mBGQueue.Count == 0) return;
        mBGQueueLoading = true;
        var name = mBGQueue[0];
        mBGQueue.RemoveAt(0);
        // A track that does not load keeps the loading mark, so the queue waits for the next request.
        LoadSound(name, clip =>
        {
            if (clip is null) return;
            channel.PlayClip(name, clip, loop: mBGQueue.Count == 0);
            mBGQueuePlayTime = Time.RealSinceStart;
            mBGQueueLength = clip.Length;
            mBGQueueLoading = false;
        });
    }
}
