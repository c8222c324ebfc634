namespace Corvane;

/// <summary>
/// A download client as the start-up download sees it: one request at a time into a file, with progress and exactly
/// one completion per request. <see cref="Url"/>, <see cref="FileName"/>, <see cref="Length"/> and
/// <see cref="BytesReceived"/> are the caller's labels of its job; the transfer uses only the arguments it is given.
/// Callbacks may run on another thread.
/// </summary>
public interface IRVWebClient
{
    /// <summary>Milliseconds a request may take to obtain its response.</summary>
    int TimeOut { get; set; }

    /// <summary>Milliseconds each send and receive may take.</summary>
    int ReadWriteTimeOut { get; set; }

    long BytesReceived { get; set; }

    string Url { get; set; }

    string FileName { get; set; }

    long Length { get; set; }

    event Action<object, RVDownloadCompletedEventArgs>? DownloadFileCompleted;

    event RVDownloadProgressChangedEventHandler? DownloadProgressChanged;

    void DownloadFileAsync(Uri address, string fileName);

    void CancelAsync();

    void Close();
}

public delegate void RVDownloadProgressChangedEventHandler(object sender, RVDownloadProgressChangedEventArgs e);
