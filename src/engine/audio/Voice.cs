namespace Corvane.Engine;

/// <summary>
/// One clip being played: a play position and the state that only the mixer and the source's commands touch, both under
/// the audio system's lock. The mixer resamples by linear interpolation from the clip's rate to the output's.
/// </summary>
internal sealed class Voice
{
    // A streamed clip is read frame by frame: the two frames around the play position and the fraction between them.
    float previousLeft, previousRight, nextLeft, nextRight;
    bool primed;

    public Voice(VoiceSettings settings) => Settings = settings;

    public VoiceSettings Settings { get; set; }

    public AudioClip? Clip;

    /// <summary>In sample frames of the clip; fractional because pitch moves it by fractions.</summary>
    public double Position;

    public bool Playing;
    public bool Paused;
    public bool Loop;

    /// <summary>A one-shot voice is returned to the pool when its clip ends.</summary>
    public bool OneShot;

    public float VolumeScale = 1f;

    /// <summary>True while the voice is in the mixer's list.</summary>
    public bool Listed;

    public void Restart(double position)
    {
        Position = position;
        primed = false;
    }

    /// <summary>Adds this voice into <paramref name="output"/> (interleaved stereo); answers false once the clip has ended.</summary>
    public bool MixInto(Span<float> output, int outputRate)
    {
        var clip = Clip;
        if (clip is null || !clip.IsAlive) return false;
        var settings = Settings;
        var gain = settings.Mute ? 0f : settings.Volume * VolumeScale * (settings.Group?.EffectiveVolume ?? 1f);
        var left = gain * settings.GainLeft;
        var right = gain * settings.GainRight;
        var step = Math.Max(settings.Pitch, 0f) * clip.Frequency / outputRate;
        return clip.Stream is { } stream ? MixStream(stream, output, left, right, step) : MixSamples(clip, output, left, right, step);
    }

    bool MixSamples(AudioClip clip, Span<float> output, float left, float right, double step)
    {
        var data = clip.Data;
        var total = clip.Samples;
        if (data is null || total == 0) return false;
        var channels = clip.Channels;
        var position = Position;
        var frames = output.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            if (position >= total)
            {
                if (!Loop)
                {
                    Position = 0;
                    return false;
                }
                position %= total;
            }
            var at = (int)position;
            var fraction = (float)(position - at);
            var after = at + 1 < total ? at + 1 : Loop ? 0 : at;
            var a = at * channels;
            var b = after * channels;
            var sampleLeft = data[a] + (data[b] - data[a]) * fraction;
            var sampleRight = channels > 1 ? data[a + 1] + (data[b + 1] - data[a + 1]) * fraction : sampleLeft;
            output[2 * i] += sampleLeft * left;
            output[2 * i + 1] += sampleRight * right;
            position += step;
        }
        Position = position;
        return true;
    }

    bool MixStream(AudioStreamBuffer stream, Span<float> output, float left, float right, double step)
    {
        if (!primed)
        {
            // Waits, silent, until the feed has the two frames to interpolate between.
            if (stream.Available < 2) return !stream.Drained;
            stream.ReadFrame(out previousLeft, out previousRight);
            stream.ReadFrame(out nextLeft, out nextRight);
            primed = true;
        }
        var frames = output.Length / 2;
        var fraction = Position - Math.Floor(Position);
        for (var i = 0; i < frames; i++)
        {
            var f = (float)fraction;
            output[2 * i] += (previousLeft + (nextLeft - previousLeft) * f) * left;
            output[2 * i + 1] += (previousRight + (nextRight - previousRight) * f) * right;
            var advanced = fraction + step;
            while (advanced >= 1.0)
            {
                // On a short feed the voice holds its place rather than skipping ahead of the picture.
                if (!stream.ReadFrame(out var l, out var r))
                {
                    if (stream.Drained) return false;
                    advanced = fraction;
                    break;
                }
                previousLeft = nextLeft;
                previousRight = nextRight;
                nextLeft = l;
                nextRight = r;
                advanced -= 1.0;
                Position += 1.0;
            }
            fraction = advanced;
        }
        Position = Math.Floor(Position) + fraction;
        return true;
    }
}
