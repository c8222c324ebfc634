/*
 * Accepts loopback connections and answers one request on each, so client code can be tested
 * without a network. The constructor starts listening and launches the accept loop, which hands
 * each connection to its own task; that task reads the request, picks a reply by path and closes
 * the connection. The token source is shared by the loop, the waiting replies and Dispose, and
 * tells an expected shutdown from a real failure.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Engine.Tests.Web;

/// <summary>
/// A small HTTP server on loopback that answers by path, including the ways a server goes wrong:
/// "/hello" (a text), "/missing" (404), "/echo" (the request back), "/silent" (never answers) and "/cut" (a body
/// that stops halfway).
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which Url reads back from the endpoint, so
    /// servers running side by side do not collide.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Filled by the accept loop and emptied of live sockets in Dispose, which may run on different
    /// threads, hence a concurrent collection.
    /// </summary>
    readonly ConcurrentBag<TcpClient> clients = new();
    readonly CancellationTokenSource stopping = new();

    public LoopbackServer()
    {
        listener.Start();
        _ = Accept();
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception) when (stopping.IsCancellationRequested)
            {
                return;
            }
            clients.Add(client);
            // Not awaited, so a connection held open by "/silent" does not keep the next one from
            // being accepted.
            _ = Serve(client);
        }
    }

    async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var (method, path, headers, body) = await ReadRequest(stream);
            switch (path)
            {
                case "/hello":
                    await Answer(stream, "200 OK", "text/plain; charset=utf-8", Encoding.UTF8.GetBytes("hello, 世界"));
                    break;
                case "/missing":
                    await Answer(stream, "404 Not Found", "text/plain", "no such page"u8.ToArray());
                    break;
                case "/echo":
                    // A header that was not sent becomes an empty line, which keeps the other
                    // parts at fixed positions.
                    var echo = $"{method}\n{headers.GetValueOrDefault("x-card")}\n{headers.GetValueOrDefault("content-type")}\n{Encoding.UTF8.GetString(body)}";
                    await Answer(stream, "200 OK", "text/plain", Encoding.UTF8.GetBytes(echo));
                    break;
                case "/silent":
                    // Holds the connection open without a word until the server stops.
                    await Task.Delay(Timeout.Infinite, stopping.Token);
                    break;
                case "/cut":
                    // Promises 1000 bytes but sends 10; the finally block then closes the
                    // connection with 990 still owed.
                    await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\nConnection: close\r\n\r\n"u8.ToArray());
                    await stream.WriteAsync(new byte[10]);
                    break;
            }
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
        }
        catch (IOException)
        {
            // The client went away first, as a cancelled request does.
        }
        finally
        {
            client.Dispose();
        }
    }

    static async Task<(string Method, string Path, Dictionary<string, string> Headers, byte[] Body)> ReadRequest(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte up to the blank line, so no byte of the body is swallowed with the
        // head.
        while (head.Count < 4 || !(head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0) throw new IOException("the request ended early");
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        var headers = lines.Skip(1).Select(line => line.Split(':', 2))
            .ToDictionary(parts => parts[0].Trim().ToLowerInvariant(), parts => parts[1].Trim());
        var body = new byte[headers.TryGetValue("content-length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body);
        return (start[0], start[1], headers, body);
    }

    static async Task Answer(NetworkStream stream, string status, string type, byte[] body)
    {
        // The length counts encoded bytes, not characters: "hello, 世界" has 9 characters but 13
        // bytes.
        var head = $"HTTP/1.1 {status}\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }

    public void Dispose()
    {
        // Cancelling comes first, so the exceptions caused by stopping the listener and closing
        // the sockets meet filters that already see the stop.
        stopping.Cancel();
        listener.Stop();
        foreach (var client in clients) client.Dispose();
    }
}
