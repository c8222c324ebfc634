using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Client.Tests.Update;

/// <summary>
/// A real HTTP server on loopback whose every connection runs the test's answer after the request header has been
/// read, so a test can answer well, cut the body, stall, lie about the length or never end the header.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<string> requests = new();

    Func<string, Stream, CancellationToken, Task> answer;

    public LoopbackServer(Func<Stream, CancellationToken, Task> answer)
        : this((_, stream, token) => answer(stream, token))
    {
    }

    /// <summary>A server whose answer also reads the request header: the request line and the header fields.</summary>
    public LoopbackServer(Func<string, Stream, CancellationToken, Task> answer)
    {
        this.answer = answer;
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>Answers the requests from now on in place of the answer the server started with.</summary>
    public void AnswerWith(Func<Stream, CancellationToken, Task> answer) => this.answer = (_, stream, token) => answer(stream, token);

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public Uri Address(string path) => new($"http://127.0.0.1:{Port}/{path}");

    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (requests) return requests.ToArray();
        }
    }

    public static Func<Stream, CancellationToken, Task> Reply(string status, byte[] body, string? headers = null) =>
        (stream, token) => Send(stream, $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n{headers}\r\n", body, token);

    public static async Task Send(Stream stream, string header, byte[] body, CancellationToken token)
    {
        await stream.WriteAsync(Encoding.Latin1.GetBytes(header), token);
        await stream.WriteAsync(body, token);
    }

    /// <summary>Holds the connection open, silent, until the server is disposed.</summary>
    public static Task Stall(Stream stream, CancellationToken token) => Task.Delay(Timeout.Infinite, token);

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient connection;
            try
            {
                connection = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Serve(connection));
        }
    }

    async Task Serve(TcpClient connection)
    {
        using (connection)
        {
            try
            {
                var stream = connection.GetStream();
                var header = new StringBuilder();
                var one = new byte[1];
                while (!header.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
                {
                    if (await stream.ReadAsync(one, stop.Token) == 0) return;
                    header.Append((char)one[0]);
                }
                lock (requests) requests.Add(header.ToString());
                await answer(header.ToString(), stream, stop.Token);
                await stream.FlushAsync(stop.Token);
            }
            catch (Exception)
            {
                // The client hung up or the server stopped: either ends this connection.
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
