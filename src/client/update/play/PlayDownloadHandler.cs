using System.Security.Cryptography;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// One throttled transfer of the play-while-downloading manager: a GET whose body is streamed, chunk by chunk with a
/// pause after each, into a file beside the target on a pooled task. The target, whose old copy may still be in use,
/// is replaced only once the body is whole and, when <see cref="ExpectedMD5"/> is set, its digest matches; every other
/// ending leaves it as it was. A transfer that was not cancelled ends in exactly one <see cref="completed"/>, handed to
/// the main thread when an engine runs.
/// </summary>
public partial class PlayDownloadHandler : IDisposable
{
    public const int DEFAULT_SLEEP_TIME = 33;
    public const int DEFAULT_DOWNLOAD_SPEED = 1024;
    public const int DEFAULT_DOWNLOAD_TIMEOUT = 5;

    /// <summary>The error text of a body whose digest is not the expected one, so the manager's report reads url + ":MD5Error".</summary>
    public const string MD5Error = "MD5Error";

    const int ChunkSize = DEFAULT_DOWNLOAD_SPEED / 30 * 1024;

    readonly byte[] DEFAULT_BUFFER = new byte[ChunkSize];
    readonly string m_File;
    readonly string m_Url;
    readonly int m_SleepTime;
    Result m_Result;
    CancellationTokenSource? m_Cts;
    long downloadedBytes;

    public PlayDownloadHandler(string url, string file, int speed)
    {
        m_Url = url;
        m_File = file;
        // A speed of 0 or below has no meaningful pause; like a negative speed it moves at the reference rate.
        var slowdown = speed > 0 ? MathF.Max(1f, (float)DEFAULT_DOWNLOAD_SPEED / speed) : 1f;
        m_SleepTime = (int)(slowdown * DEFAULT_SLEEP_TIME);
    }

    /// <summary>Called on the main thread once a transfer that was not cancelled has ended.</summary>
    public event Action<Result>? completed;

    /// <summary>Called on the transfer's task after every chunk with the bytes received so far.</summary>
    public event Action<ulong>? progressCallback;

    /// <summary>Bytes received so far by the running or last transfer; 64 bits, so files past 2 GiB count right.</summary>
    public ulong DownloadedBytes => (ulong)Interlocked.Read(ref downloadedBytes);

    /// <summary>True once the transfer has ended and its result was handed over.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The result handed over by the last completion.</summary>
    public Result LastResult => m_Result;

    public string Url => m_Url;

    public string FileName => m_File;

    /// <summary>Milliseconds of pause after each chunk, from the speed given at construction.</summary>
    public int SleepTime => m_SleepTime;

    /// <summary>The lower-case hexadecimal MD5 the body must have before it may replace the target; none accepts any whole body.</summary>
    public string? ExpectedMD5 { get; set; }

    /// <summary>A wait before the request, so that a file failing again and again is retried after a pause rather than at once.</summary>
    public TimeSpan StartDelay { get; set; }

    /// <summary>
    /// How the transfer waits, after each chunk and before a delayed start; a test puts its own here so that it counts
    /// the pauses instead of sleeping them. It must end early when the token is cancelled.
    /// </summary>
    public Func<TimeSpan, CancellationToken, Task> Pause { get; set; } = static (time, cancel) => Task.Delay(time, cancel);

    /// <summary>Starts the transfer and returns at once; register the callbacks first.</summary>
    public void Download()
    {
        m_Result = default;
        Interlocked.Exchange(ref downloadedBytes, 0);
        IsDone = false;
        var cancel = new CancellationTokenSource();
        m_Cts = cancel;
        var engine = Engine.Engine.IsRunning ? Engine.Engine.Current : null;
        _ = Task.Run(() => Run(cancel, engine));
    }

    public void StartDownload() => Download();

    /// <summary>Stops the running transfer; no completion follows and the target stays as it was.</summary>
    public void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Stops the running transfer and drops it. The task owns its streams and closes them as the cancel reaches it,
    /// also under a read that is still waiting, and deletes the file it was writing.
    /// </summary>
    public void Close()
    {
        m_Cts?.Cancel();
        m_Cts = null;
    }

    async Task Run(CancellationTokenSource cancel, Engine.Engine? engine)
    {
        Result result = default;
        try
        {
            await Transfer(cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
        }
        catch (DigestMismatchException)
        {
            result = new Result(MD5Error);
        }
        catch (Exception failure)
        {
            // Any other ending, web or file, is a failure with its full text: the manager needs one for every transfer.
            result = new Result(failure.ToString());
        }

        void Finish()
        {
            // A cancel that arrives between the task's end and this hand-over still means no completion.
            if (cancel.IsCancellationRequested) return;
            m_Result = result;
            IsDone = true;
            try
            {
                completed?.Invoke(result);
            }
            catch (Exception failure)
            {
                Log.Error(failure.ToString());
            }
        }

        if (cancel.IsCancellationRequested) return;
        if (engine is not null) engine.Post(Finish);
        else Finish();
    }

    async Task Transfer(CancellationToken cancel)
    {
        if (StartDelay > TimeSpan.Zero) await Pause(StartDelay, cancel).ConfigureAwait(false);
        using var answer = await RVWebClient.Http.GetAsync(m_Url, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        answer.EnsureSuccessStatusCode();
        var announced = answer.Content.Headers.ContentLength;
        await using var body = await answer.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var digest = ExpectedMD5 is null ? null : IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var pause = TimeSpan.FromMilliseconds(m_SleepTime);
        await AtomicFile.WriteAsync(m_File, async file =>
        {
            while (true)
            {
                cancel.ThrowIfCancellationRequested();
                var count = await TimedStep.Within(DEFAULT_DOWNLOAD_TIMEOUT * 1000, cancel,
                    token => body.ReadAsync(DEFAULT_BUFFER, token).AsTask()).ConfigureAwait(false);
                if (count < 1) break;
                var received = (ulong)Interlocked.Add(ref downloadedBytes, count);
                digest?.AppendData(DEFAULT_BUFFER, 0, count);
                await file.WriteAsync(DEFAULT_BUFFER.AsMemory(0, count), cancel).ConfigureAwait(false);
                progressCallback?.Invoke(received);
                await Pause(pause, cancel).ConfigureAwait(false);
            }
            // The framework fails most bodies cut short of their announced length; this keeps the promise either way.
            if (announced is long length && DownloadedBytes != (ulong)length)
                throw new IOException($"receive error: {DownloadedBytes} of {length} bytes");
            if (digest is not null && !string.Equals(Convert.ToHexStringLower(digest.GetHashAndReset()), ExpectedMD5, StringComparison.Ordinal))
                throw new DigestMismatchException();
        }).ConfigureAwait(false);
    }

    sealed class DigestMismatchException : Exception;
}
