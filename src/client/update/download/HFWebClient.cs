using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The socket download client: a hand-written HTTP/1.1 GET over a new TCP connection per file, served by one download
/// thread of its own that an event wakes. The connection is made on the caller's thread; the header is read a byte at a
/// time within a bound, and the body streams into a file beside the target that replaces it only once every announced
/// byte is in, so neither a huge length nor a cut transfer costs memory or spoils the copy in use. It never retries:
/// every request ends in exactly one <see cref="DownloadFileCompleted"/>, with its error when it failed.
/// </summary>
public partial class HFWebClient : IRVWebClient
{
    public const int DOWNLOAD_START_EVENT_INDEX = 0;
    public const int DOWNLOAD_STOP_EVENT_INDEX = 1;

    // Large enough for any header a content server sends, small enough that an endless one costs nothing.
    public const int MaxHeaderBytes = 64 * 1024;

    const int BodyChunk = 64 * 1024;

    readonly AutoResetEvent[] _downloadEventList = [new(false), new(false)];
    readonly byte[] responseHeaderBuff = new byte[1];
    readonly byte[] bodyBuffer = new byte[BodyChunk];
    Thread? _downloadThread;
    Socket? _downloadSocket;
    volatile bool _isBusy;
    bool closed;
    Uri? _currentUri;
    string _currentFile = "";

    public HFWebClient(string url, string file, long length)
    {
        Url = url;
        FileName = file;
        Length = length;
    }

    public int TimeOut { get; set; }

    public int ReadWriteTimeOut { get; set; }

    public long BytesReceived { get; set; }

    public string Url { get; set; }

    public string FileName { get; set; }

    public long Length { get; set; }

    public Uri? CurrentUri => _currentUri;

    public string CurrentFile => _currentFile;

    /// <summary>Whether the download thread is running a request.</summary>
    public bool IsBusy => _isBusy;

    public Dictionary<string, string> ResponseHeaders { get; set; } = new(StringComparer.OrdinalIgnoreCase);

    public string HttpStatus { get; set; } = "";

    public event Action<object, RVDownloadCompletedEventArgs>? DownloadFileCompleted;

    public event RVDownloadProgressChangedEventHandler? DownloadProgressChanged;

    public void DownloadFileAsync(Uri address, string fileName)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(fileName);
        ObjectDisposedException.ThrowIf(closed, this);
        _currentUri = address;
        _currentFile = fileName;
        try
        {
            Connect(address);
        }
        catch (Exception failure)
        {
            CloseSocket();
            OnDownloadFileCompleted(new RVDownloadCompletedEventArgs(failure, false, null));
            return;
        }
        if (_downloadThread == null)
        {
            _downloadThread = new Thread(ThreadDownload) { IsBackground = true, Name = "download" };
            _downloadThread.Start();
        }
        _downloadEventList[DOWNLOAD_START_EVENT_INDEX].Set();
    }

    /// <summary>Does nothing: a running request runs to its end, which the time-outs bound.</summary>
    public void CancelAsync()
    {
    }

    public void Close()
    {
        if (closed) return;
        closed = true;
        if (_downloadThread != null)
        {
            // The thread releases the events as it ends. A completion callback may close its own client: the thread
            // then ends once the callback returns.
            _downloadEventList[DOWNLOAD_STOP_EVENT_INDEX].Set();
            if (Thread.CurrentThread != _downloadThread) _downloadThread.Join();
            _downloadThread = null;
        }
        else
        {
            DisposeEvents();
        }
        CloseSocket();
    }

    protected virtual void OnDownloadProgressChanged(RVDownloadProgressChangedEventArgs args) =>
        DownloadProgressChanged?.Invoke(this, args);

    protected virtual void OnDownloadFileCompleted(RVDownloadCompletedEventArgs args) =>
        DownloadFileCompleted?.Invoke(this, args);

    void Connect(Uri address)
    {
        CloseSocket();
        if (address.Scheme != Uri.UriSchemeHttp) throw new NotSupportedException("unsupported scheme: " + address.Scheme);
        // Dual mode, so that a host reached only over IPv6 works as well as one over IPv4.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            ReceiveTimeout = ReadWriteTimeOut,
            SendTimeout = ReadWriteTimeOut,
        };
        _downloadSocket = socket;
        if (TimeOut <= 0)
        {
            socket.Connect(address.Host, address.Port);
            return;
        }
        // A host that never answers the connect would hold the caller for minutes without a bound of its own.
        using var limit = new CancellationTokenSource(TimeOut);
        try
        {
            socket.ConnectAsync(address.DnsSafeHost, address.Port, limit.Token).AsTask().GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException("connect timed out");
        }
    }

    void ThreadDownload()
    {
        // Between requests the thread sleeps on the events, so no failure can make it spin.
        while (WaitHandle.WaitAny(_downloadEventList) == DOWNLOAD_START_EVENT_INDEX)
        {
            _isBusy = true;
            try
            {
                DownloadFileCore();
            }
            catch (Exception failure)
            {
                CloseSocket();
                Complete(failure);
            }
            finally
            {
                _isBusy = false;
            }
        }
        DisposeEvents();
    }

    void DisposeEvents()
    {
        foreach (var signal in _downloadEventList) signal.Dispose();
    }

    void Complete(Exception? error)
    {
        try
        {
            OnDownloadFileCompleted(new RVDownloadCompletedEventArgs(error, false, null));
        }
        catch (Exception failure)
        {
            // The caller's callback failed; the thread must live on for the next request.
            Log.Error("download completion callback failed: " + failure);
        }
    }

    void DownloadFileCore()
    {
        var address = _currentUri!;
        var socket = _downloadSocket ?? throw new IOException("not connected");
        var request = string.Format(
            CultureInfo.InvariantCulture,
            "GET {0} HTTP/1.1\r\nHost: {1}\r\nConnection: keep-alive\r\n\r\n",
            address.PathAndQuery,
            address.Host);
        socket.Send(Encoding.UTF8.GetBytes(request));
        ReadResponseHeaders(socket);
        var length = ContentLength();
        if (HttpStatus != "200")
        {
            Discard(socket, length ?? 0);
            Complete(new IOException("http error:" + HttpStatus));
            return;
        }
        if (length == null)
        {
            Progress(0, 0);
            throw new IOException("missing content-length");
        }
        ReceiveBody(socket, length.Value);
        if (ResponseHeaders.TryGetValue("Connection", out var connection) && connection.Equals("close", StringComparison.OrdinalIgnoreCase))
            CloseSocket();
        Complete(null);
    }

    long? ContentLength()
    {
        if (!ResponseHeaders.TryGetValue("Content-Length", out var text)) return null;
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var length))
            throw new IOException("incorrect content-length");
        return length;
    }

    void Discard(Socket socket, long length)
    {
        for (long left = length; left > 0;)
            left -= Receive(socket, bodyBuffer, (int)Math.Min(left, bodyBuffer.Length));
    }

    void ReceiveBody(Socket socket, long length)
    {
        var file = _currentFile;
        var folder = Path.GetDirectoryName(file);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        AtomicFile.Write(file, stream =>
        {
            long received = 0;
            if (length == 0) Progress(0, 0);
            while (received < length)
            {
                var count = Receive(socket, bodyBuffer, (int)Math.Min(length - received, bodyBuffer.Length));
                stream.Write(bodyBuffer, 0, count);
                received += count;
                Progress(received, length);
            }
        });
    }

    void Progress(long received, long length) =>
        OnDownloadProgressChanged(new RVDownloadProgressChangedEventArgs { BytesReceived = received, TotalBytesToReceive = length });

    static int Receive(Socket socket, byte[] buffer, int count)
    {
        var got = socket.Receive(buffer, 0, count, SocketFlags.None);
        return got > 0 ? got : throw new IOException("receive error");
    }

    void CloseSocket()
    {
        var socket = Interlocked.Exchange(ref _downloadSocket, null);
        socket?.Dispose();
    }
}
