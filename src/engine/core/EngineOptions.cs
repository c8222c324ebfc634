namespace Corvane.Engine;

/// <summary>What the host gives the engine when it starts it.</summary>
public sealed record EngineOptions
{
    public IClock Clock { get; init; } = new SystemClock();
}
