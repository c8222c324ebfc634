using System.IO.Compression;
using System.Security.Cryptography;
using Corvane.Engine;

namespace Corvane.Packer;

/// <summary>
/// Writes a bundle: a zip archive of its asset files and its index. Entries are sorted and carry one fixed time, so
/// that the same content always gives the same bytes.
/// </summary>
internal static class BundleWriter
{
    static readonly DateTimeOffset fixedTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The bundle of assets whose files are given as stored path and bytes, in the assets' order.</summary>
    public static byte[] Write(string name, IEnumerable<(string Name, string Kind, IReadOnlyList<(string Path, byte[] Bytes)> Files)> assets)
    {
        var entries = new List<AssetEntry>();
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (assetName, kind, assetFiles) in assets)
        {
            var stored = new List<StoredFile>();
            foreach (var (path, bytes) in assetFiles)
            {
                files.Add(path, bytes);
                stored.Add(new StoredFile(path, bytes.Length, Md5(bytes)));
            }
            entries.Add(new AssetEntry(assetName, kind, stored));
        }
        files.Add(BundleIndex.EntryName, new BundleIndex(name, entries).ToBytes());
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (path, bytes) in files)
            {
                var entry = archive.CreateEntry(path, CompressionLevel.Optimal);
                entry.LastWriteTime = fixedTime;
                using var output = entry.Open();
                output.Write(bytes);
            }
        return buffer.ToArray();
    }

    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
