namespace Corvane.Engine;

public sealed partial class AudioClip
{
    /// <summary>
    /// Turns the bytes of a .wav, .mp3 or .ogg file into a clip named <paramref name="name"/>; the format comes from the
    /// name's extension, else from the bytes. A file that cannot be read logs one error naming it and answers none.
    /// This is the seam through which content bundles make clips.
    /// </summary>
    public static AudioClip? Decode(string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            var decoded = Read(name, bytes.ToArray());
            return FromSamples(Path.GetFileNameWithoutExtension(name), decoded.Samples, decoded.Channels, decoded.Frequency);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Error($"Cannot read the sound file \"{name}\": {failure.Message}");
            return null;
        }
    }

    /// <summary>The samples of a sound file; throws <see cref="InvalidDataException"/> for one that cannot be read.</summary>
    internal static DecodedAudio Read(string name, byte[] bytes)
    {
        var reader = AudioFormats.Find(name, bytes) ?? throw new InvalidDataException("not a wav, mp3 or ogg file");
        var decoded = reader(bytes);
        return decoded.Frames == 0 ? throw new InvalidDataException("it holds no samples") : decoded;
    }

    /// <summary>Reads and decodes a sound file; a missing or broken file logs one error naming it and answers none.</summary>
    public static AudioClip? Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException failure)
        {
            Log.Error($"Cannot read the sound file \"{path}\": {failure.Message}");
            return null;
        }
        return Decode(path, bytes);
    }
}
