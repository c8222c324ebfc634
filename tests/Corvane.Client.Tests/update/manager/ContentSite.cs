using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Client.Tests.Update;

/// <summary>How the content server spoils one answer.</summary>
public enum Fault
{
    None,
    NotFound,
    ServerError,
    CutBody,
    Stall,
    WrongBytes,
    // Answered in full once the test lets the held answers go.
    Hold,
}

/// <summary>
/// A content server on loopback that serves files by path over raw HTTP/1.1, records every request line, and spoils
/// answers as the test's rule says: per path and per attempt at that path (counted from 1).
/// </summary>
sealed class ContentSite : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentDictionary<string, int> attempts = new(StringComparer.Ordinal);
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ContentSite()
    {
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>The served files by path below the root, such as "files.txt".</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public Func<string, int, Fault> Rule { get; set; } = static (_, _) => Fault.None;

    /// <summary>Every request target as it arrived, path and query.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string Root => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public int AttemptsAt(string path) => attempts.GetValueOrDefault(path);

    /// <summary>Lets every held answer go; from then on, answers to hold pass at once.</summary>
    public void Release() => released.TrySetResult();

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
                var target = header.ToString().Split(' ')[1];
                Requests.Enqueue(target);
                var path = Uri.UnescapeDataString(target.Split('?')[0].TrimStart('/'));
                var attempt = attempts.AddOrUpdate(path, 1, (_, count) => count + 1);
                await Answer(stream, path, Rule(path, attempt));
            }
            catch (Exception)
            {
                // The client hung up or the server stopped: either ends this connection.
            }
        }
    }

    async Task Answer(Stream stream, string path, Fault fault)
    {
        if (!Files.TryGetValue(path, out var body)) fault = Fault.NotFound;
        switch (fault)
        {
            case Fault.NotFound:
                await Send(stream, "404 Not Found", "gone"u8.ToArray());
                return;
            case Fault.ServerError:
                await Send(stream, "500 Internal Server Error", "broken"u8.ToArray());
                return;
            case Fault.Stall:
                await Task.Delay(Timeout.Infinite, stop.Token);
                return;
            case Fault.CutBody:
                await stream.WriteAsync(Encoding.Latin1.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body!.Length}\r\nConnection: close\r\n\r\n"), stop.Token);
                await stream.WriteAsync(body.AsMemory(0, body.Length / 2), stop.Token);
                return;
            case Fault.Hold:
                await released.Task.WaitAsync(stop.Token);
                await Send(stream, "200 OK", body!);
                return;
            case Fault.WrongBytes:
                var wrong = (byte[])body!.Clone();
                wrong[0] ^= 0xFF;
                await Send(stream, "200 OK", wrong);
                return;
            default:
                await Send(stream, "200 OK", body!);
                return;
        }
    }

    async Task Send(Stream stream, string status, byte[] body)
    {
        await stream.WriteAsync(Encoding.Latin1.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), stop.Token);
        await stream.WriteAsync(body, stop.Token);
        await stream.FlushAsync(stop.Token);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
