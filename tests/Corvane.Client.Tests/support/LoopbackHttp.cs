using System.Collections.Concurrent;
using System.Net;

namespace Corvane.Client.Tests;

/// <summary>
/// A real HTTP server on loopback that records each request as it arrived and answers through a handler, which may
/// hold an answer back until the test releases it.
/// </summary>
sealed class LoopbackHttp : IDisposable
{
    readonly HttpListener listener = new();
    readonly Func<Received, Task<(int Status, byte[] Body)>> handler;

    /// <param name="port">The port to listen on; a free one when none is given.</param>
    public LoopbackHttp(Func<Received, Task<(int Status, byte[] Body)>> handler, int? port = null)
    {
        this.handler = handler;
        Port = port ?? ServedFolder.FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Serve();
    }

    public sealed record Received(string Method, string PathAndQuery, string? ContentType, long ContentLength, byte[] Body);

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    public ConcurrentQueue<Received> Requests { get; } = new();

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (!listener.IsListening)
            {
                return;
            }
            _ = Answer(context);
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(body);
        var received = new Received(context.Request.HttpMethod, context.Request.Url!.PathAndQuery, context.Request.ContentType,
            context.Request.ContentLength64, body.ToArray());
        Requests.Enqueue(received);
        try
        {
            var (status, content) = await handler(received);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = content.Length;
            await context.Response.OutputStream.WriteAsync(content);
            context.Response.Close();
        }
        catch (Exception)
        {
            context.Response.Abort();
        }
    }

    public void Dispose() => listener.Close();
}
