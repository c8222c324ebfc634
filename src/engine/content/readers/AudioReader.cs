namespace Corvane.Engine;

/// <summary>Reads a wav, mp3 or ogg file into a clip, decoding it whole off the main thread.</summary>
internal sealed class AudioReader : IAssetReader
{
    public object Decode(AssetSource source)
    {
        var path = source.Entry.Files[0].Path;
        try
        {
            return AudioClip.Read(path, source.Files[0]);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new ContentException(path, failure.Message);
        }
    }

    public LoadedAsset Build(object decoded, AssetContext context)
    {
        var (samples, channels, frequency) = (DecodedAudio)decoded;
        return new LoadedAsset(AudioClip.FromSamples(context.AssetName, samples, channels, frequency));
    }
}
