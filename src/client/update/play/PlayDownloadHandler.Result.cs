namespace Corvane;

public partial class PlayDownloadHandler
{
    /// <summary>How a transfer ended: no error text on success, the failure's full text otherwise.</summary>
    public readonly struct Result(string? error)
    {
        public readonly string? error = error;

        public bool isHttpError => !string.IsNullOrEmpty(error);
    }
}
