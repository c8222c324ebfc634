using Corvane.Engine;

namespace Corvane;

/// <summary>
/// A fire-and-forget GET that a frame-stepped task can wait on. Its answer, status and failure are ignored: only that
/// it has ended counts.
/// </summary>
public sealed class WebGet : IPendingOperation
{
    static readonly HttpClient client = new();
    volatile bool done;

    WebGet() { }

    public bool IsDone => done;

    /// <summary>Starts the request; a text that is not an absolute address raises at once.</summary>
    public static WebGet Start(string url)
    {
        var address = new Uri(url, UriKind.Absolute);
        var get = new WebGet();
        _ = get.Run(address);
        return get;
    }

    async Task Run(Uri address)
    {
        try
        {
            using var response = await client.GetAsync(address).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            // Nothing waits for the answer; a failed request is simply forgotten.
        }
        finally
        {
            done = true;
        }
    }
}
