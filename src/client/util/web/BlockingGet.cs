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
    static readonly HttpClient client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static string Text(string url, TimeSpan timeout, TimeSpan readWriteTimeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException("not a web address: \"" + url + "\"", nameof(url));
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        request.Headers.ConnectionClose = true;
        using var answer = new CancellationTokenSource(timeout);
        using var response = Wait(client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, answer.Token));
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
