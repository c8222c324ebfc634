using System.Collections.Concurrent;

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
/// A content server on loopback that serves files by path, records every request target, and spoils answers as the
/// test's rule says: per path and per attempt at that path (counted from 1).
/// </summary>
sealed class ContentSite : IDisposable
{
    readonly LoopbackServer server;
    readonly ConcurrentDictionary<string, int> attempts = new(StringComparer.Ordinal);
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ContentSite() => server = new LoopbackServer(Answer);

    /// <summary>The served files by path below the root, such as "files.txt".</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public Func<string, int, Fault> Rule { get; set; } = static (_, _) => Fault.None;

    /// <summary>Every request target as it arrived, path and query.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string Root => $"http://127.0.0.1:{server.Port}/";

    public int AttemptsAt(string path) => attempts.GetValueOrDefault(path);

    /// <summary>Lets every held answer go; from then on, answers to hold pass at once.</summary>
    public void Release() => released.TrySetResult();

    Task Answer(string header, Stream stream, CancellationToken token)
    {
        var target = header.Split(' ')[1];
        Requests.Enqueue(target);
        var path = Uri.UnescapeDataString(target.Split('?')[0].TrimStart('/'));
        var attempt = attempts.AddOrUpdate(path, 1, (_, count) => count + 1);
        var fault = Rule(path, attempt);
        if (!Files.TryGetValue(path, out var body)) fault = Fault.NotFound;
        return fault switch
        {
            Fault.NotFound => Send(stream, "404 Not Found", "gone"u8.ToArray(), token),
            Fault.ServerError => Send(stream, "500 Internal Server Error", "broken"u8.ToArray(), token),
            Fault.Stall => LoopbackServer.Stall(stream, token),
            Fault.CutBody => LoopbackServer.Send(stream, Header("200 OK", body!.Length), body[..(body.Length / 2)], token),
            Fault.WrongBytes => Send(stream, "200 OK", Spoiled(body!), token),
            Fault.Hold => Held(stream, body!, token),
            _ => Send(stream, "200 OK", body!, token),
        };
    }

    async Task Held(Stream stream, byte[] body, CancellationToken token)
    {
        await released.Task.WaitAsync(token);
        await Send(stream, "200 OK", body, token);
    }

    static Task Send(Stream stream, string status, byte[] body, CancellationToken token) =>
        LoopbackServer.Send(stream, Header(status, body.Length), body, token);

    static string Header(string status, int length) =>
        $"HTTP/1.1 {status}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n";

    static byte[] Spoiled(byte[] body)
    {
        var wrong = (byte[])body.Clone();
        wrong[0] ^= 0xFF;
        return wrong;
    }

    public void Dispose() => server.Dispose();
}
