using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Corvane.Servers;

/// <summary>
/// The servers of a local game over one folder: configuration ("DIR/package-config.json", encrypted with the key of
/// "DIR/package/settings.json"), content ("DIR/cdn") and telemetry points, each on its own loopback port.
/// </summary>
public sealed class LocalServers : IAsyncDisposable
{
    public const string ConfigFileName = "package-config.json";
    readonly List<LoopbackServer> servers = new();

    LocalServers() { }

    public string ConfigAddress { get; private set; } = "";

    public string ContentAddress { get; private set; } = "";

    public string PointAddress { get; private set; } = "";

    /// <summary>Every request the configuration and point servers took, by endpoint, with its query, in order.</summary>
    public ConcurrentQueue<(string Endpoint, Dictionary<string, string> Query)> Received { get; } = new();

    /// <summary>Called for each request as it arrives, on a server thread.</summary>
    public event Action<string, Dictionary<string, string>>? Arrived;

    /// <summary>Called with the name of each file the content server starts to send, on a server thread.</summary>
    public event Action<string>? Served;

    public static async Task<LocalServers> StartAsync(string folder, int configPort = 0, int contentPort = 0, int pointPort = 0)
    {
        var key = ConfigurationServer.KeyOf(Path.Combine(folder, "package", "settings.json"));
        var configFile = Path.Combine(folder, ConfigFileName);
        if (!File.Exists(configFile)) throw new FileNotFoundException($"no {ConfigFileName} in the folder", configFile);
        var local = new LocalServers();
        try
        {
            var content = await local.Add(contentPort, new ContentServer(Path.Combine(folder, "cdn"), name => local.Served?.Invoke(name)).Handle).ConfigureAwait(false);
            local.ContentAddress = content.Address;
            var config = new ConfigurationServer(configFile, key, content.Address, local.Record);
            local.ConfigAddress = (await local.Add(configPort, config.Handle).ConfigureAwait(false)).Address;
            local.PointAddress = (await local.Add(pointPort, new PointServer(local.Record).Handle).ConfigureAwait(false)).Address;
            return local;
        }
        catch
        {
            await local.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    async Task<LoopbackServer> Add(int port, RequestDelegate handle)
    {
        var server = await LoopbackServer.StartAsync(port, handle).ConfigureAwait(false);
        servers.Add(server);
        return server;
    }

    void Record(string endpoint, IQueryCollection query)
    {
        var values = query.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.Ordinal);
        Received.Enqueue((endpoint, values));
        Arrived?.Invoke(endpoint, values);
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var server in servers) await server.DisposeAsync().ConfigureAwait(false);
        servers.Clear();
    }
}
