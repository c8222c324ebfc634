using Corvane.Engine;

namespace Corvane.Cli;

/// <summary>Mounts the package that <c>--package</c> names and opens the scene it names first.</summary>
public sealed class PackageStartup : IGameStartup
{
    public void Start(GameStartupContext context)
    {
        var package = ContentPackage.Mount(context.Launch.PackageFolder);
        if (package?.FirstScene is { } first) context.FirstScene = first;
    }
}
