namespace Corvane.Cli;

/// <summary>
/// A piece of the game that sets itself up when <c>corvane play</c> starts: it registers scene sources, reads the
/// launch options, and may name the scene to open first. Startups run in order, after the window and the engine exist
/// and before the first frame.
/// </summary>
public interface IGameStartup
{
    void Start(GameStartupContext context);
}
