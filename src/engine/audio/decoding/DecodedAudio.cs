namespace Corvane.Engine;

/// <summary>Samples as a reader hands them over: interleaved floats in -1..1 at the file's own rate.</summary>
internal readonly record struct DecodedAudio(float[] Samples, int Channels, int Frequency)
{
    public int Frames => Samples.Length / Channels;
}
