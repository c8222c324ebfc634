using Corvane.Engine;

namespace Corvane.Cli;

/// <summary>What the startups get: the engine, where the game's things are, and the first scene they choose.</summary>
public sealed class GameStartupContext(Engine.Engine engine, LaunchOptions launch)
{
    public Engine.Engine Engine { get; } = engine;

    public LaunchOptions Launch { get; } = launch;

    /// <summary>The scene loaded before the first frame; none keeps the empty scene.</summary>
    public string? FirstScene { get; set; }
}
