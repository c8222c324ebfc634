namespace Corvane;

/// <summary>Where the socket download client's header reader stands between two received bytes.</summary>
public enum ReadResponseHeadState
{
    Normal = 1,
    ReadyLineEnd = 2,
    LineEnd = 3,
    ReadyHeaderEnd = 4,
    HeaderEnd = 5,
}
