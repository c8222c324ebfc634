namespace Corvane;

/// <summary>How far the body of a download has come.</summary>
public class RVDownloadProgressChangedEventArgs
{
    public long BytesReceived { get; set; }

    public long TotalBytesToReceive { get; set; }

    public int ProgressPercentage { get; set; }

    public object? UserState { get; set; }
}
