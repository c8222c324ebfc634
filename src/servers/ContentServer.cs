using Microsoft.AspNetCore.Http;

namespace Corvane.Servers;

/// <summary>
/// Serves the files of a content folder. The client puts its files under the folder "0" of each content address, so
/// "0/NAME" is the file NAME of the folder; queries (cache-busting stamps) are ignored. Each file found is told to
/// <paramref name="served"/> by its name in the folder as its sending starts, so that a transfer cut short counts too.
/// </summary>
public sealed class ContentServer(string root, Action<string>? served = null)
{
    readonly string root = Path.GetFullPath(root) + Path.DirectorySeparatorChar;

    public async Task Handle(HttpContext context)
    {
        var path = LoopbackServer.PathOf(context.Request);
        if (path.StartsWith("0/", StringComparison.Ordinal)) path = path[2..];
        var file = Path.GetFullPath(Path.Combine(root, Uri.UnescapeDataString(path)));
        // Nothing outside the folder, however the path is written.
        if (!file.StartsWith(root, StringComparison.Ordinal) || !File.Exists(file))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = "application/octet-stream";
        // Announced, not chunked: the socket download client needs the length before the body.
        context.Response.ContentLength = new FileInfo(file).Length;
        served?.Invoke(Path.GetRelativePath(root, file).Replace('\\', '/'));
        await context.Response.SendFileAsync(file).ConfigureAwait(false);
    }
}
