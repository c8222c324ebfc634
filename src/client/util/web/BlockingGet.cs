using System.Globalization;
using System.Text;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// A GET that blocks its caller until the whole body has arrived as UTF-8 text, with keep-alive off and separate
/// limits for the answer to begin and for the body to be read. <see cref="Text"/> raises any failure, an error status
/// included; <see cref="Attempt"/> is one try of a series, for which every failure is only a try without text.
/// </summary>
public static class BlockingGet
{
    static readonly HttpClient client = Client(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero });

    public static string Text(string url, TimeSpan timeout, TimeSpan readWriteTimeout) => Text(client, url, timeout, readWriteTimeout);

    /// <summary>
    /// One whole exchange through the same code as <see cref="Text(string, TimeSpan, TimeSpan)"/>, over a connection
    /// that answers by itself: the first request of a process otherwise spends tens of milliseconds loading and
    /// compiling the HTTP client, on the thread that waits for it.
    /// </summary>
    public static void WarmUp()
    {
        var reply = "HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray();
        using var canned = Client(new SocketsHttpHandler
        {
            PooledConnectionLifetime = TimeSpan.Zero,
            ConnectCallback = (_, _) => ValueTask.FromResult<Stream>(new CannedConnection(reply)),
        });
        Text(canned, "http://warm-up.invalid/", Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    static HttpClient Client(SocketsHttpHandler handler) => new(handler) { Timeout = Timeout.InfiniteTimeSpan };

    static string Text(HttpClient through, string url, TimeSpan timeout, TimeSpan readWriteTimeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException("not a web address: \"" + url + "\"", nameof(url));
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        request.Headers.ConnectionClose = true;
        using var answer = new CancellationTokenSource(timeout);
        using var response = Wait(through.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, answer.Token));
        response.EnsureSuccessStatusCode();
        using var reading = new CancellationTokenSource(readWriteTimeout);
        var body = Wait(response.Content.ReadAsByteArrayAsync(reading.Token));
        return Encoding.UTF8.GetString(body);
    }

    /// <summary>
    /// The body, or "" once the failure is logged as "DownloadCoroutine Error:{0},Url:{1}". Whatever went wrong, the
    /// address itself included (empty, unparsable, not on the web), the series goes on with its next try.
    /// </summary>
    public static string Attempt(string url, TimeSpan timeout, TimeSpan readWriteTimeout)
    {
        try
        {
            return Text(url, timeout, readWriteTimeout);
        }
        catch (Exception failure)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "DownloadCoroutine Error:{0},Url:{1}", failure.Message, url));
            return "";
        }
    }

    // The main thread has no synchronisation context, so waiting here cannot deadlock.
    static T Wait<T>(Task<T> task)
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (TaskCanceledException cancelled)
        {
            throw new TimeoutException("The request timed out", cancelled);
        }
    }
}
