/*
 * Builds a small temporary folder in the layout that LocalServers.StartAsync reads, and deletes it
 * on disposal.
 */
namespace Corvane.Servers.Tests;

/// <summary>A served folder: the package's key, a configuration with the content placeholder, and content files.</summary>
sealed class Folder : IDisposable
{
    /// <summary>
    /// Sixteen ASCII characters make the 128 bits that AES-128 needs.
    /// </summary>
    public const string Key = "PRVTQWMZHXBNCLUE";

    public Folder()
    {
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "package"));
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "cdn", "lua"));
        File.WriteAllText(System.IO.Path.Combine(Path, "package", "settings.json"), $"{{\"RIJNDAEL_KEY\":\"{Key}\"}}");
        File.WriteAllText(System.IO.Path.Combine(Path, LocalServers.ConfigFileName), """{"PackageNames":["p"],"UptURL":"{content}"}""");
        File.WriteAllText(System.IO.Path.Combine(Path, "cdn", "lua", "main.unity3d"), "bundle");
        // Lies beside cdn, so only a path that climbs out of the content folder reaches it.
        File.WriteAllText(System.IO.Path.Combine(Path, "secret.txt"), "outside");
    }

    /// <summary>
    /// Initializers run before the constructor's body, which already writes into this folder.
    /// </summary>
    public string Path { get; } = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(Path, true);
}
