using System.IO.Compression;
using System.Security.Cryptography;

namespace Corvane.Engine;

/// <summary>
/// The entries of a bundle's zip archive, read from its stream as they are needed. Reads are serialised, since the
/// archive moves one stream; the stream is closed with the archive when the bundle owns it.
/// </summary>
internal sealed class ArchiveFiles : IContentFiles
{
    readonly ZipArchive archive;
    readonly Lock gate = new();

    ArchiveFiles(ZipArchive archive) => this.archive = archive;

    /// <summary>
    /// Opens the archive and checks it whole against its index: every listed entry present, of its length and MD5.
    /// A truncated or garbled archive throws here, so that a bundle that opens can always be read.
    /// </summary>
    public static (ArchiveFiles Files, BundleIndex Index) Open(Stream stream, bool ownsStream)
    {
        var archive = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: !ownsStream);
        var files = new ArchiveFiles(archive);
        try
        {
            var index = BundleIndex.Parse(files.Read(BundleIndex.EntryName));
            foreach (var asset in index.Assets)
                foreach (var stored in asset.Files)
                {
                    var bytes = files.Read(stored.Path);
                    if (bytes.Length != stored.Length || Convert.ToHexStringLower(MD5.HashData(bytes)) != stored.Md5)
                        throw new InvalidDataException($"entry \"{stored.Path}\" does not match the index");
                }
            return (files, index);
        }
        catch
        {
            files.Dispose();
            throw;
        }
    }

    public byte[] Read(string path)
    {
        lock (gate)
        {
            var entry = archive.GetEntry(path) ?? throw new InvalidDataException($"entry \"{path}\" is missing");
            if (entry.Length > int.MaxValue) throw new InvalidDataException($"entry \"{path}\" is too large");
            var bytes = new byte[entry.Length];
            using var input = entry.Open();
            input.ReadExactly(bytes);
            // A shorter entry is caught above; a longer one shows here.
            if (input.ReadByte() != -1) throw new InvalidDataException($"entry \"{path}\" is longer than it says");
            return bytes;
        }
    }

    public void Dispose()
    {
        lock (gate) archive.Dispose();
    }
}
