namespace Corvane;

/// <summary>
/// One file handed to the play-while-downloading manager, for the whole run: its resource line, the bytes received so
/// far, its failures and the transfer it runs or ran last.
/// </summary>
public class PlayDownloadData
{
    // The first retry waits this long, each further one twice as long up to the cap: a server that refuses at once is
    // not asked again in a tight loop, and a file that failed only once is soon back.
    static readonly TimeSpan FirstRetryPause = TimeSpan.FromMilliseconds(250);
    static readonly TimeSpan LongestRetryPause = TimeSpan.FromSeconds(4);

    readonly ResourceData data;
    long downloadSize;
    int errorCount;
    PlayDownloadHandler? handler;

    public PlayDownloadData(ResourceData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        this.data = data;
    }

    public string GetFileName() => data.FileName;

    public ulong GetFileLength() => (ulong)data.Length;

    public string GetMD5() => data.MD5;

    public ResourceData GetResourceData() => data;

    public int GetErrorCount() => errorCount;

    public void AddErrorCount() => errorCount++;

    /// <summary>Bytes received so far; set from a transfer's task while the main thread reads it, hence the atomic access.</summary>
    public void SetDownloadSize(ulong size) => Interlocked.Exchange(ref downloadSize, (long)size);

    public ulong GetDownloadSize() => (ulong)Interlocked.Read(ref downloadSize);

    public PlayDownloadHandler? GetHandler() => handler;

    public void SetHandler(PlayDownloadHandler? next) => handler = next;

    /// <summary>How long the next start waits: nothing before the first failure, then doubling from a quarter second to four.</summary>
    public TimeSpan GetRetryPause()
    {
        if (errorCount <= 0) return TimeSpan.Zero;
        var doubled = FirstRetryPause * Math.Pow(2, Math.Min(errorCount - 1, 8));
        return doubled < LongestRetryPause ? doubled : LongestRetryPause;
    }

    /// <summary>Stops the running transfer, without a completion, and drops it.</summary>
    public void Dispose()
    {
        handler?.Dispose();
        handler = null;
    }
}
