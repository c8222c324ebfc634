using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// Replaces files so that a crash or a kill at any moment leaves the old content or the new, never a mix. Every file
/// that matters (settings, indexes, bundles, version files) is written through here. The content goes to a temporary
/// file beside the target, reaches the disk, and is renamed over the target; the folder is created when missing.
/// </summary>
public static partial class AtomicFile
{
    const string TemporarySuffix = ".tmp";

    /// <summary>Replaces the file with these bytes.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = Begin(path);
        try
        {
            using (var stream = OpenTemporary(temporary))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            Commit(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Replaces the file with the text as UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => Write(path, Utf8.GetBytes(text));

    /// <summary>Replaces the file with what <paramref name="write"/> puts into the stream, for content too large to hold whole.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temporary = Begin(path);
        try
        {
            using (var stream = OpenTemporary(temporary))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            Commit(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Replaces the file with what <paramref name="write"/> puts into the stream, for content that arrives asynchronously.</summary>
    public static async Task WriteAsync(string path, Func<Stream, Task> write)
    {
        var temporary = Begin(path);
        try
        {
            await using (var stream = OpenTemporary(temporary))
            {
                await write(stream).ConfigureAwait(false);
                stream.Flush(flushToDisk: true);
            }
            Commit(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    static string Begin(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Beside the target, because a rename is atomic only within one file system; a name of its own per write, so
        // that two threads replacing the same file never write into one temporary file.
        return $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";
    }

    static FileStream OpenTemporary(string temporary) =>
        new(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 64 * 1024);

    static void Commit(string temporary, string path)
    {
        File.Move(temporary, path, overwrite: true);
        // The rename itself lives in the folder; without this a power cut may still bring back the old name.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    static void FlushFolder(string folder)
    {
        var descriptor = Native.open(folder, Native.ReadOnly);
        if (descriptor < 0) return;
        Native.fsync(descriptor);
        Native.close(descriptor);
    }

    static void TryDelete(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (IOException)
        {
            // The failure that brought us here is the one worth reporting.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    static partial class Native
    {
        public const int ReadOnly = 0;

        [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int open(string path, int flags);

        [LibraryImport("libc", SetLastError = true)]
        public static partial int fsync(int descriptor);

        [LibraryImport("libc")]
        public static partial int close(int descriptor);
    }
}
