namespace Corvane.Engine;

/// <summary>What a film holds, as the decoder reports it: picture size, frame rate, length, and whether it has sound.</summary>
public sealed record VideoInfo(int Width, int Height, double FrameRate, double Length, long FrameCount, bool HasAudio);
