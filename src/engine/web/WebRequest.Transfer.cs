/*
 * Moves the bytes of a request, either from a web server (FetchHttp) or from a local file
 * (ReadFile). Both read through ReadBody, which advances the counters that Progress reads from
 * other threads, and both hand their result to Finish. Exceptions are left to the caller, Run,
 * which turns them into the request's error.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Corvane.Engine;

public sealed partial class WebRequest
{
    const int ChunkSize = 64 * 1024;

    // One client for the process: it pools connections, and its own time limit is off because each request has one.
    static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    async Task FetchHttp(Uri uri, CancellationToken token)
    {
        using var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (body is not null)
        {
            message.Content = new ByteArrayContent(body);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType!);
        }
        // Headers come after the body is attached, so that AddHeader can put content headers on it
        // and a caller's own content type replaces the default.
        foreach (var (name, value) in headers) AddHeader(message, name, value);

        // Returning at the headers lets ReadBody count bytes as they arrive; by default the client
        // would buffer the whole body first.
        using var answer = await Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        // Kept in the field before the body is read, because Fail reports it when the transfer
        // breaks off.
        answeredStatus = (int)answer.StatusCode;
        var answerHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in answer.Headers.Concat(answer.Content.Headers)) answerHeaders[name] = string.Join(", ", values);

        await using var stream = await answer.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var content = await ReadBody(stream, answer.Content.Headers.ContentLength, token).ConfigureAwait(false);
        // An error status still delivers its body and headers; only the error text differs, such
        // as "404 Not Found".
        var error = answer.IsSuccessStatusCode ? null : $"{answeredStatus} {answer.ReasonPhrase}".TrimEnd();
        Finish(error, answeredStatus, content, answerHeaders);
    }

    async Task ReadFile(string path, CancellationToken token)
    {
        if (!File.Exists(path))
        {
            Fail($"File not found: {path}");
            return;
        }
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize, useAsync: true);
        var content = await ReadBody(stream, stream.Length, token).ConfigureAwait(false);
        Finish(null, 0, content);
    }

    /// <summary>Reads the whole body in chunks, counting what has arrived for <see cref="Progress"/>.</summary>
    async Task<byte[]> ReadBody(Stream stream, long? length, CancellationToken token)
    {
        if (length is { } known && known >= 0 && known <= Array.MaxLength)
        {
            Interlocked.Exchange(ref expected, known);
            var whole = new byte[known];
            var at = 0;
            while (at < whole.Length)
            {
                // A body of 150000 bytes takes at least three reads: 65536, 65536 and 18928.
                var read = await stream.ReadAsync(whole.AsMemory(at, Math.Min(ChunkSize, whole.Length - at)), token).ConfigureAwait(false);
                if (read == 0) throw new IOException($"The answer ended after {at} of {whole.Length} bytes");
                at += read;
                Interlocked.Add(ref downloaded, read);
            }
            return whole;
        }
        // With no usable length, expected stays at -1 and Progress at 0 until the request is done.
        using var collected = new MemoryStream();
        var chunk = new byte[ChunkSize];
        int count;
        while ((count = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            collected.Write(chunk, 0, count);
            Interlocked.Add(ref downloaded, count);
        }
        return collected.ToArray();
    }

    static void AddHeader(HttpRequestMessage message, string name, string value)
    {
        // The request's header collection answers false for a name that belongs to the content.
        if (message.Headers.TryAddWithoutValidation(name, value)) return;
        // Content headers (its type, its language) belong to the body, which a GET does not have.
        if (message.Content is null) throw new ArgumentException($"The header {name} needs a body");
        // Removing first makes the new value replace the old instead of joining it.
        message.Content.Headers.Remove(name);
        message.Content.Headers.TryAddWithoutValidation(name, value);
    }
}
