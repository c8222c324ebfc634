namespace Corvane.Engine;

/// <summary>
/// One GET or POST over HTTP, or one read of a local file (a "file://" URL or a plain path), run on a worker thread.
/// A task can yield it. <see cref="IsDone"/> turns true on the worker itself, after every result is in place, so the
/// main thread may even wait for it in a loop while no frame runs; <see cref="Completed"/> listeners run on the main
/// thread, at the start of a frame. <see cref="Error"/> is none exactly when the request succeeded.
/// </summary>
[ScriptVisible]
public sealed partial class WebRequest : IPendingOperation, IDisposable
{
    readonly Lock gate = new();
    readonly List<KeyValuePair<string, string>> headers = new();
    readonly byte[]? body;
    readonly string? contentType;
    Action<WebRequest>? completed;
    CancellationTokenSource? cancellation;
    Engine? engine;
    volatile bool done;
    bool cancelled;
    long downloaded;
    int answeredStatus;
    long expected = -1;
    byte[] bytes = [];
    string? text;

    /// <summary>A GET of the URL, sent by <see cref="Send"/>.</summary>
    [ScriptVisible]
    public WebRequest(string url) : this(url, "GET", null, null) { }

    /// <summary>A POST of the bytes to the URL, sent by <see cref="Send"/>.</summary>
    [ScriptVisible]
    public WebRequest(string url, byte[] postData, string contentType = "application/octet-stream")
        : this(url, "POST", postData, contentType) { }

    /// <summary>A POST of the form to the URL, sent by <see cref="Send"/>.</summary>
    [ScriptVisible]
    public WebRequest(string url, WebForm form) : this(url, "POST", form.Encode(), WebForm.ContentType) { }

    WebRequest(string url, string method, byte[]? body, string? contentType)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        Method = method;
        this.body = body;
        this.contentType = contentType;
    }

    /// <summary>Sends a GET of the URL at once.</summary>
    [ScriptVisible]
    public static WebRequest Get(string url) => new WebRequest(url).Send();

    /// <summary>Sends a POST of the bytes at once.</summary>
    [ScriptVisible]
    public static WebRequest Post(string url, byte[] postData, string contentType = "application/octet-stream") =>
        new WebRequest(url, postData, contentType).Send();

    /// <summary>Sends a POST of the form at once.</summary>
    [ScriptVisible]
    public static WebRequest Post(string url, WebForm form) => new WebRequest(url, form).Send();

    [ScriptVisible]
    public string Url { get; }

    [ScriptVisible]
    public string Method { get; }

    /// <summary>Real seconds that the whole request may take, answer and body included; 0 for no limit.</summary>
    [ScriptVisible]
    public float Timeout { get; set; }

    [ScriptVisible]
    public bool IsSent { get; private set; }

    [ScriptVisible]
    public bool IsDone => done;

    /// <summary>How much of the answer has arrived, from 0 to 1; 0 until done when its length is not known.</summary>
    [ScriptVisible]
    public float Progress
    {
        get
        {
            if (done) return 1f;
            var whole = Interlocked.Read(ref expected);
            return whole > 0 ? Math.Clamp((float)Interlocked.Read(ref downloaded) / whole, 0f, 1f) : 0f;
        }
    }

    /// <summary>Bytes of the answer received so far.</summary>
    [ScriptVisible]
    public long DownloadedByteCount => Interlocked.Read(ref downloaded);

    /// <summary>The HTTP status of the answer; 0 for a local file and when no answer came.</summary>
    [ScriptVisible]
    public int StatusCode { get; private set; }

    /// <summary>What went wrong, or none when the request succeeded (or is not done).</summary>
    [ScriptVisible]
    public string? Error { get; private set; }

    [ScriptVisible]
    public bool IsSuccess => done && Error is null;

    /// <summary>The whole body once done: also for an error status, but empty when the transfer itself failed.</summary>
    [ScriptVisible]
    public byte[] Bytes => done ? bytes : [];

    /// <summary>The body as text, decoded by its byte-order mark, or as UTF-8 when it has none.</summary>
    [ScriptVisible]
    public string Text
    {
        get
        {
            if (!done) return "";
            lock (gate) return text ??= TextOf(bytes);
        }
    }

    /// <summary>The answer's headers, names in any case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    /// <summary>Runs on the main thread at the start of the frame after the request is done; at once in the next frame when it already is.</summary>
    public event Action<WebRequest>? Completed
    {
        add
        {
            if (value is null) return;
            lock (gate)
            {
                if (!done)
                {
                    completed += value;
                    return;
                }
            }
            Deliver(value);
        }
        remove
        {
            lock (gate) completed -= value;
        }
    }

    /// <summary>Adds a request header; only before the request is sent.</summary>
    [ScriptVisible]
    public void SetHeader(string name, string value)
    {
        if (IsSent) throw new InvalidOperationException("Headers cannot change once the request is sent");
        headers.Add(new(name, value));
    }

    /// <summary>Starts the request on a worker thread; answers this request, so that a caller can yield it at once.</summary>
    [ScriptVisible]
    public WebRequest Send()
    {
        if (IsSent) throw new InvalidOperationException("A request is sent once");
        IsSent = true;
        engine = Engine.IsRunning ? Engine.Current : null;
        cancellation = new CancellationTokenSource();
        if (Timeout > 0f) cancellation.CancelAfter(TimeSpan.FromSeconds(Timeout));
        var token = cancellation.Token;
        Task.Run(() => Run(token));
        return this;
    }

    /// <summary>Stops the request; it is done at once with the error "Request cancelled", unless it was done before.</summary>
    [ScriptVisible]
    public void Cancel()
    {
        lock (gate)
        {
            if (done || !IsSent) return;
            cancelled = true;
            cancellation?.Cancel();
        }
        Finish("Request cancelled");
    }

    /// <summary>Cancels the request if it runs and lets its body go.</summary>
    public void Dispose()
    {
        Cancel();
        lock (gate)
        {
            if (!done) return;
            bytes = [];
            text = null;
        }
    }

    async Task Run(CancellationToken token)
    {
        try
        {
            if (WebLocation.IsHttp(Url, out var uri)) await FetchHttp(uri, token).ConfigureAwait(false);
            else await ReadFile(WebLocation.LocalPath(Url), token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            Fail(cancelled ? "Request cancelled" : "Request timed out");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or UnauthorizedAccessException
            or UriFormatException or NotSupportedException or ArgumentException)
        {
            Fail(failure.Message);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Fail(failure.Message);
        }
    }

    // A transfer cut after the answer began keeps the status it had.
    void Fail(string error) => Finish(error, answeredStatus);

    /// <summary>
    /// Publishes the results, once: every one is in place before <see cref="IsDone"/> turns true, and a worker that
    /// ends after a cancel changes nothing.
    /// </summary>
    void Finish(string? error, int status = 0, byte[]? content = null, IReadOnlyDictionary<string, string>? answerHeaders = null)
    {
        Action<WebRequest>? listeners;
        lock (gate)
        {
            if (done) return;
            Error = error;
            StatusCode = status;
            bytes = content ?? [];
            if (answerHeaders is not null) ResponseHeaders = answerHeaders;
            listeners = completed;
            completed = null;
            cancellation?.Dispose();
            cancellation = null;
            done = true;
        }
        if (listeners is not null) Deliver(listeners);
    }

    void Deliver(Action<WebRequest> listeners)
    {
        void Call()
        {
            foreach (var listener in listeners.GetInvocationList())
            {
                try
                {
                    ((Action<WebRequest>)listener)(this);
                }
                catch (Exception failure)
                {
                    Log.Exception(failure);
                }
            }
        }
        // Without an engine (a tool that runs none) there is no main thread to hand over to.
        if (engine is not null) engine.Post(Call);
        else Call();
    }

    static string TextOf(byte[] content)
    {
        using var reader = new StreamReader(new MemoryStream(content), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
