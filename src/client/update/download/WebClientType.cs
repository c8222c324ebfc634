namespace Corvane;

/// <summary>The kind of download client: the platform's HTTP client, or the socket client (the default).</summary>
public enum WebClientType
{
    DerivedWebClient = 1,
    HFWebClient = 2,
}
