using System.Text;

namespace Corvane;

/// <summary>
/// A GET that blocks its caller until the whole body has arrived as UTF-8 text, with keep-alive off and separate
/// limits for the answer to begin and for the body to be read. Any failure, an error status included, is raised.
/// </summary>
public static class BlockingGet
{
    static readonly HttpClient client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static string Text(string url, TimeSpan timeout, TimeSpan readWriteTimeout)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.ConnectionClose = true;
        using var answer = new CancellationTokenSource(timeout);
        using var response = Wait(client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, answer.Token));
        response.EnsureSuccessStatusCode();
        using var reading = new CancellationTokenSource(readWriteTimeout);
        var body = Wait(response.Content.ReadAsByteArrayAsync(reading.Token));
        return Encoding.UTF8.GetString(body);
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
