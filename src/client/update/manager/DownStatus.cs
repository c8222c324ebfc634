namespace Corvane;

/// <summary>The state of the start-up download.</summary>
public enum DownStatus
{
    DownloadBegin = 0,
    Downloading = 1,
    DownloadError = 2,
    WaitForContinue = 3,
    DownloadFinished = 4,
}
