using System.Collections;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Frame-stepped copies of packaged files into the data folder. Every target is replaced through the atomic writer,
/// and a source that cannot be read, or holds nothing, leaves the target as it was: a packaged text must never be
/// replaced by an empty or partial file.
/// </summary>
public static class PackagedFileCopy
{
    public const string VersionKey = "Version";
    public const string ExtractKey = "ExtractRes";
    public const string CopiedKey = "CopyResToSD";

    /// <summary>Whether the packaged texts must be copied out: asked for, or the data folder has no index.</summary>
    public static bool NeedExtracted(string dataPath) => Settings.GetInt(ExtractKey, 1) == 1 || !File.Exists(dataPath + "files.txt");

    public static void SetExtract(bool value) => Settings.SetInt(ExtractKey, value ? 1 : 0);

    /// <summary>Copies a packaged text, descrambled with <paramref name="key"/>, unless this version already copied it.</summary>
    public static IEnumerator MoveFile2Replace(string infile, string outfile, string key)
    {
        if (Settings.GetString(CopiedKey, "0") == App.Version && File.Exists(outfile)) yield break;
        var bytes = ReadWhole(infile);
        if (bytes is not { Length: > 0 }) yield break;
        if (key.Length > 0) XorStream.DecodeCopy(bytes, PackagedNames.KeyBytes(key));
        Replace(outfile, bytes);
        yield return Wait.EndOfFrame;
    }

    /// <summary>Copies a packaged text, descrambled with <paramref name="key"/>, unless the target exists already.</summary>
    public static IEnumerator MoveFile2(string infile, string outfile, string key)
    {
        if (File.Exists(outfile)) yield break;
        var bytes = ReadWhole(infile);
        if (bytes is not { Length: > 0 }) yield break;
        if (key.Length > 0) XorStream.DecodeCopy(bytes, PackagedNames.KeyBytes(key));
        Replace(outfile, bytes);
        yield return Wait.EndOfFrame;
    }

    /// <summary>Copies a file whole; an empty source, like an unreadable one, is logged and changes nothing.</summary>
    public static IEnumerator CopyFile(string infile, string outfile)
    {
        var bytes = ReadWhole(infile);
        if (bytes is { Length: > 0 }) Replace(outfile, bytes);
        else if (bytes != null) Log.Error($"copy of {infile}: the source is empty");
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// Copies a file without its first <paramref name="offset"/> bytes, then calls <paramref name="func"/> and
    /// <paramref name="luaFunc"/> exactly once, also when nothing could be copied.
    /// </summary>
    public static IEnumerator CopyFileWithOffset(string infile, string outfile, int offset, Action? func, Action? luaFunc)
    {
        var bytes = ReadWhole(infile);
        var skip = Math.Max(0, offset);
        if (bytes == null || bytes.Length == 0 || bytes.Length < skip)
        {
            if (bytes != null) Log.Error($"copy of {infile}: {bytes.Length} bytes, fewer than the {skip} to skip or none");
            func?.Invoke();
            luaFunc?.Invoke();
            yield return null;
            yield break;
        }
        Replace(outfile, bytes.AsSpan(skip));
        yield return Wait.EndOfFrame;
        func?.Invoke();
        luaFunc?.Invoke();
    }

    static byte[]? ReadWhole(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"cannot read {path}: {failure.Message}");
            return null;
        }
    }

    static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot write {path}: {failure.Message}");
        }
    }
}
