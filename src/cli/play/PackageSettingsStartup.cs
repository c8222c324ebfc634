using Corvane.Engine;

namespace Corvane.Cli;

/// <summary>Reads the keys that ship with the package, before anything of the client needs them.</summary>
public sealed class PackageSettingsStartup : IGameStartup
{
    public void Start(GameStartupContext context)
    {
        var folder = context.Launch.PackageFolder;
        if (!File.Exists(Path.Combine(folder, PackageSettings.FileName)))
        {
            Log.Warning($"The package has no {PackageSettings.FileName}; the client's keys are not set");
            return;
        }
        PackageSettings.Current = PackageSettings.Load(folder);
    }
}
