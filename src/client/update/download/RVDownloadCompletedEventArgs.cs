namespace Corvane;

/// <summary>The end of one download: its error (none on success), whether it was cancelled, and the caller's state.</summary>
public class RVDownloadCompletedEventArgs(Exception? error, bool cancelled, object? userState) : EventArgs
{
    public Exception? Error { get; } = error;

    public bool Cancelled { get; } = cancelled;

    public object? UserState { get; } = userState;
}
