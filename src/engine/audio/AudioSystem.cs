namespace Corvane.Engine;

/// <summary>
/// The engine's sound: every playing voice, mixed by our own code into interleaved stereo at 48 kHz. A device thread
/// pulls buffers through <see cref="Render"/>; without a device the engine's frames pull silent buffers as long as
/// the frame lasted. Sources change voices under one short lock that the mix also holds; the mix allocates nothing.
/// </summary>
public sealed class AudioSystem
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Frames in each buffer of the silent mix.</summary>
    const int SilentBlock = 1024;

    readonly List<Voice> voices = new(64);
    readonly Stack<Voice> spareShots = new(16);
    readonly List<AudioSource> sources = new(64);
    readonly float[] silentBuffer = new float[SilentBlock * Channels];
    IAudioOutput? output;
    double silentFramesDue;
    long framesMixed;

    internal Lock Gate { get; } = new();

    /// <summary>True while a sound device pulls the mix; false when the engine mixes in silence on its frames.</summary>
    public bool HasDevice { get; private set; }

    /// <summary>Linear gain over everything; 0 silences the game while positions go on.</summary>
    [ScriptVisible]
    public float Volume { get; set; } = 1f;

    /// <summary>Holds every voice where it is: nothing plays and no position moves.</summary>
    [ScriptVisible]
    public bool Paused { get; set; }

    /// <summary>Sample frames mixed since the engine started, with or without a device.</summary>
    public long FramesMixed => Interlocked.Read(ref framesMixed);

    /// <summary>The listener that spatial sources are heard from: the last one enabled.</summary>
    internal AudioListener? Listener { get; set; }

    /// <summary>Hands the mix to a device; when it opens none, the game goes on in silence.</summary>
    public void Attach(IAudioOutput device)
    {
        Detach();
        output = device;
        try
        {
            HasDevice = device.Start(Render);
        }
        catch (Exception failure)
        {
            Log.Warning($"The sound device \"{device.Name}\" failed to start; the game runs in silence: {failure.Message}");
            HasDevice = false;
        }
        if (!HasDevice) Log.Info("No sound device is open; the game runs in silence");
    }

    /// <summary>Closes the device; the mix goes on in silence.</summary>
    public void Detach()
    {
        var closing = output;
        output = null;
        HasDevice = false;
        closing?.Dispose();
    }

    /// <summary>Mixes the next <paramref name="interleaved"/>.Length / 2 frames; called by the device's thread.</summary>
    public void Render(Span<float> interleaved)
    {
        interleaved.Clear();
        lock (Gate)
        {
            if (Paused) return;
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var voice = voices[i];
                if (voice.Paused || voice.MixInto(interleaved, SampleRate)) continue;
                voice.Playing = false;
                Delist(voice, i);
            }
            framesMixed += interleaved.Length / Channels;
        }
        var volume = Volume;
        for (var i = 0; i < interleaved.Length; i++) interleaved[i] = Math.Clamp(interleaved[i] * volume, -1f, 1f);
    }

    /// <summary>Places spatial sources for this frame and, with no device, mixes the frame's length in silence.</summary>
    internal void EndFrame(float unscaledDelta)
    {
        for (var i = 0; i < sources.Count; i++) sources[i].UpdateGains();
        if (HasDevice) return;
        silentFramesDue += unscaledDelta * (double)SampleRate;
        while (silentFramesDue >= 1.0)
        {
            var frames = (int)Math.Min(silentFramesDue, SilentBlock);
            Render(silentBuffer.AsSpan(0, frames * Channels));
            silentFramesDue -= frames;
        }
    }

    internal void Shutdown()
    {
        Detach();
        lock (Gate)
        {
            foreach (var voice in voices) voice.Listed = false;
            voices.Clear();
        }
    }

    internal void AddSource(AudioSource source) => sources.Add(source);

    internal void RemoveSource(AudioSource source) => sources.Remove(source);

    /// <summary>Puts a voice in the mix; the caller holds <see cref="Gate"/>.</summary>
    internal void Enlist(Voice voice)
    {
        if (voice.Listed) return;
        voice.Listed = true;
        voices.Add(voice);
    }

    /// <summary>Takes a voice out of the mix; the caller holds <see cref="Gate"/>.</summary>
    internal void Delist(Voice voice)
    {
        if (voice.Listed) Delist(voice, voices.IndexOf(voice));
    }

    /// <summary>A pooled voice for a one-shot; the caller holds <see cref="Gate"/>.</summary>
    internal Voice TakeShot(VoiceSettings settings)
    {
        var voice = spareShots.Count > 0 ? spareShots.Pop() : new Voice(settings) { OneShot = true };
        voice.Settings = settings;
        return voice;
    }

    /// <summary>Stops every one-shot that shares <paramref name="settings"/>; the caller holds <see cref="Gate"/>.</summary>
    internal void StopShots(VoiceSettings settings)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].OneShot && voices[i].Settings == settings) Delist(voices[i], i);
    }

    /// <summary>Whether a one-shot that shares <paramref name="settings"/> still plays; the caller holds <see cref="Gate"/>.</summary>
    internal bool ShotsPlaying(VoiceSettings settings)
    {
        foreach (var voice in voices)
            if (voice.OneShot && voice.Settings == settings) return true;
        return false;
    }

    void Delist(Voice voice, int index)
    {
        // Order does not matter to the sum, so the last voice fills the gap.
        var last = voices.Count - 1;
        voices[index] = voices[last];
        voices.RemoveAt(last);
        voice.Listed = false;
        voice.Playing = false;
        if (!voice.OneShot) return;
        voice.Clip = null;
        spareShots.Push(voice);
    }
}
