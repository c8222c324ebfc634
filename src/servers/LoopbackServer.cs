using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Corvane.Servers;

/// <summary>
/// One web server on the loopback address only, answering every request through one handler that sees the path as
/// the client wrote it: the client's bases end in "/" and its paths start with one, so paths begin with two slashes.
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    readonly WebApplication app;

    LoopbackServer(WebApplication app, string address)
    {
        this.app = app;
        Address = address;
    }

    /// <summary>The server's base address, ending in "/".</summary>
    public string Address { get; }

    /// <summary>Starts a server on <paramref name="port"/>, or on a free port when it is 0.</summary>
    public static async Task<LoopbackServer> StartAsync(int port, RequestDelegate handle)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        var app = builder.Build();
        app.Run(handle);
        await app.StartAsync().ConfigureAwait(false);
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new LoopbackServer(app, bound.TrimEnd('/') + "/");
    }

    /// <summary>The request's path without its leading slashes.</summary>
    public static string PathOf(HttpRequest request) => request.Path.Value?.TrimStart('/') ?? "";

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }
}
