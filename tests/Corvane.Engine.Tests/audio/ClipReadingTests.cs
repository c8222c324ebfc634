/*
 * Decodes generated tones and damaged files into audio clips and checks what comes out. Good files
 * must keep their channels, rate and length and start without added silence. Unreadable ones must
 * give null and a single logged error, while a file cut short gives the part that can be decoded.
 */
namespace Corvane.Engine.Tests;

public class ClipReadingTests
{
    static int FirstSound(AudioClip clip)
    {
        var samples = new float[clip.Samples * clip.Channels];
        clip.GetData(samples, 0);
        // Samples of the channels are interleaved, so the index is divided by the channel count to
        // get a frame number.
        return Array.FindIndex(samples, value => Math.Abs(value) > 0.05f) / clip.Channels;
    }

    [Theory]
    [InlineData("tone.wav", 1)]
    [InlineData("tone.ogg", 1)]
    [InlineData("tone.mp3", 1)]
    [InlineData("stereo.mp3", 2)]
    [InlineData("stereo.ogg", 2)]
    public void EveryFormatDecodesToTheToneItWasMadeFrom(string name, int channels)
    {
        using var engine = new TestEngine();
        var wav = MediaFiles.ToneWav(1000, 1, 44100, channels);
        var bytes = name.EndsWith(".wav") ? wav : MediaFiles.Encode(wav, name);

        var clip = AudioClip.Decode(name, bytes)!;

        Assert.Equal(channels, clip.Channels);
        Assert.Equal(44100, clip.Frequency);
        // The mp3 decoder's leading silence (over a thousand frames) is trimmed, and so is the encoder's padding.
        Assert.InRange(FirstSound(clip), 0, 8);
        // One second at 44100 Hz, give or take 64 frames.
        Assert.InRange(clip.Samples, 44100 - 64, 44100 + 64);
        Assert.Empty(engine.Errors);
    }

    /// <summary>
    /// Most cases open with their format's marker and then hold nothing usable; the last has no
    /// bytes at all.
    /// </summary>
    [Theory]
    [InlineData("noise.wav", "RIFF\0\0\0\0WAVEjunk")]
    [InlineData("noise.ogg", "OggS this is not vorbis at all")]
    [InlineData("noise.mp3", "ID3 nothing after the tag")]
    [InlineData("noise.flac", "fLaC")]
    [InlineData("empty.wav", "")]
    public void ABrokenFileLogsOneErrorNamingIt(string name, string content)
    {
        using var engine = new TestEngine();

        var clip = AudioClip.Decode(name, System.Text.Encoding.ASCII.GetBytes(content));

        Assert.Null(clip);
        Assert.Contains(name, Assert.Single(engine.Errors));
    }

    [Fact]
    public void ATruncatedFileStillGivesWhatItHolds()
    {
        using var engine = new TestEngine();
        var mp3 = MediaFiles.Encode(MediaFiles.ToneWav(500, 1, 44100), "cut.mp3");

        // Half the bytes of a one-second tone should decode to about half a second.
        var clip = AudioClip.Decode("cut.mp3", mp3.AsSpan(0, mp3.Length / 2))!;

        Assert.InRange(clip.Length, 0.3f, 0.7f);
        Assert.Empty(engine.Errors);
    }
}
