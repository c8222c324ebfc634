namespace Corvane;

/// <summary>One finished request of the start-up download, queued by a client's thread for the main thread.</summary>
public readonly record struct RVDownloadResult(string url, Exception? error, IRVWebClient webClient, long downByte);
