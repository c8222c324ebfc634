using System.Net;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The platform download client: a GET through the framework's HTTP client, for plain and secure addresses alike,
/// streamed into a file beside the target that replaces it only once the body is whole. <see cref="TimeOut"/> bounds
/// the wait for the response and <see cref="ReadWriteTimeOut"/> each read of the body; a cancel or a failure ends the
/// request in its one <see cref="DownloadFileCompleted"/> and leaves the target as it was.
/// </summary>
public class RVWebClient : IRVWebClient
{
    const int BodyChunk = 64 * 1024;

    // One pool of connections for every platform transfer; each request still asks the server to close it unless kept alive.
    internal static readonly HttpClient Http = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    CancellationTokenSource? running;
    bool closed;

    public RVWebClient(string url, string file, long length)
    {
        Url = url;
        FileName = file;
        Length = length;
    }

    /// <summary>Whether requests ask the server to keep the connection; set by no caller, so requests go without.</summary>
    public bool KeepAlive { get; set; }

    public int TimeOut { get; set; }

    public int ReadWriteTimeOut { get; set; }

    public long BytesReceived { get; set; }

    public string Url { get; set; }

    public string FileName { get; set; }

    public long Length { get; set; }

    public event Action<object, RVDownloadCompletedEventArgs>? DownloadFileCompleted;

    public event RVDownloadProgressChangedEventHandler? DownloadProgressChanged;

    public void DownloadFileAsync(Uri address, string fileName)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(fileName);
        ObjectDisposedException.ThrowIf(closed, this);
        var cancel = new CancellationTokenSource();
        running = cancel;
        _ = Task.Run(() => Run(address, fileName, cancel));
    }

    public void CancelAsync() => running?.Cancel();

    public void Close()
    {
        closed = true;
        CancelAsync();
    }

    async Task Run(Uri address, string fileName, CancellationTokenSource cancel)
    {
        Exception? error = null;
        try
        {
            await Transfer(address, fileName, cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
        }
        catch (Exception failure)
        {
            error = failure;
        }
        var cancelled = error == null && cancel.IsCancellationRequested;
        try
        {
            DownloadFileCompleted?.Invoke(this, new RVDownloadCompletedEventArgs(error, cancelled, null));
        }
        catch (Exception failure)
        {
            Log.Error("download completion callback failed: " + failure);
        }
    }

    async Task Transfer(Uri address, string fileName, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        request.Headers.ConnectionClose = !KeepAlive;
        using var answer = await TimedStep.Within(TimeOut, cancel, token => Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token)).ConfigureAwait(false);
        if (answer.StatusCode != HttpStatusCode.OK) throw new IOException("http error:" + (int)answer.StatusCode);
        var length = answer.Content.Headers.ContentLength ?? -1;
        await using var body = await answer.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        await AtomicFile.WriteAsync(fileName, async file =>
        {
            var buffer = new byte[BodyChunk];
            long received = 0;
            while (true)
            {
                var count = await TimedStep.Within(ReadWriteTimeOut, cancel, token => body.ReadAsync(buffer, token).AsTask()).ConfigureAwait(false);
                if (count == 0) break;
                await file.WriteAsync(buffer.AsMemory(0, count), cancel).ConfigureAwait(false);
                received += count;
                DownloadProgressChanged?.Invoke(this, new RVDownloadProgressChangedEventArgs
                {
                    BytesReceived = received,
                    TotalBytesToReceive = length,
                    ProgressPercentage = length > 0 ? (int)(received * 100 / length) : 0,
                });
            }
            // The framework already fails a body cut short of its announced length; this keeps the promise either way.
            if (length >= 0 && received != length) throw new IOException("receive error");
        }).ConfigureAwait(false);
    }
}
