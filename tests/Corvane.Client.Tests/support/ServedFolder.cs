using System.Net;
using System.Net.Sockets;
using Corvane.Servers;

namespace Corvane.Client.Tests;

/// <summary>A folder for the local servers: the package's settings, a package configuration and a content folder.</summary>
sealed class ServedFolder : IDisposable
{
    public ServedFolder(string packageConfig)
    {
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "package"));
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "cdn"));
        File.WriteAllText(System.IO.Path.Combine(Path, "package", "settings.json"),
            $"{{\"RIJNDAEL_KEY\":\"{TestClient.ConfigKey}\",\"YhKey\":\"y\",\"AppConstAssetKey\":\"z\"}}");
        File.WriteAllText(System.IO.Path.Combine(Path, LocalServers.ConfigFileName), packageConfig);
    }

    public string Path { get; } = Directory.CreateTempSubdirectory().FullName;

    public Task<LocalServers> Start(int configPort = 0) => LocalServers.StartAsync(Path, configPort);

    /// <summary>A loopback port that nothing listens on, until someone binds it.</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose() => Directory.Delete(Path, true);
}
