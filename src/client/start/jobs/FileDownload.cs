using Corvane.Engine;

namespace Corvane;

/// <summary>
/// One download of the worker: it keeps its own destination and byte count, writes beside the destination and moves
/// the file into place once it is complete and closed, and only then announces it. A failure is logged and leaves
/// no partial file.
/// </summary>
sealed class FileDownload(string url, string destination, Action<NotiData> post)
{
    const int ChunkSize = 64 * 1024;

    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromMinutes(10) };

    public Task Run() => Task.Run(async () =>
    {
        var partial = destination + ".download";
        try
        {
            using (var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false))
            {
                response.EnsureSuccessStatusCode();
                await using var source = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
                await using var target = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None, ChunkSize, useAsync: true);
                var chunk = new byte[ChunkSize];
                int count;
                while ((count = await source.ReadAsync(chunk).ConfigureAwait(false)) > 0)
                {
                    await target.WriteAsync(chunk.AsMemory(0, count)).ConfigureAwait(false);
                    post(new NotiData(NotiConst.UPDATE_PROGRESS, (long)count));
                }
            }
            File.Move(partial, destination, overwrite: true);
            post(new NotiData(NotiConst.UPDATE_DOWNLOAD, destination));
        }
        catch (Exception failure)
        {
            Log.Error("Download of " + url + " to " + destination + " failed: " + failure.Message);
            File.Delete(partial);
        }
    });
}
