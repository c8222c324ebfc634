/*
 * Checks FileTool's BZip2 and zip output against the system's bzip2 and unzip programs, so that an
 * error shared by our own writer and reader can't hide. Tool.Run fails the test when a program
 * exits with an error. Further tests cover a zip run that fails halfway and the same codec called
 * from Lua scripts. All files live in a temporary folder made for each test.
 */
using System.IO.Compression;
using System.Text;
using Corvane.Fixture;

namespace Corvane.Client.Tests;

public class FileToolArchiveTests
{
    // Several BZip2 blocks, and runs that the format encodes specially.
    static readonly byte[] Sample = [.. Enumerable.Range(0, 1_200_000).Select(i => (byte)(i % 251 ^ i / 4096)), .. new byte[5000], .. "语言"u8];

    [Fact]
    public void OurBZip2OpensWithTheSystemToolAndItsWithOurs()
    {
        using var client = new TestClient();
        using var folder = new TemporaryFolder();
        var ours = folder.File("ours.bin.bz2");
        FileTool.SaveCompressedBytes(ours, Sample);
        Tool.Run("bzip2", "-t", ours);
        // The option -k keeps the compressed input; the result appears beside it under the name
        // without .bz2.
        Tool.Run("bzip2", "-d", "-k", ours);
        Assert.Equal(Sample, File.ReadAllBytes(folder.File("ours.bin")));

        var theirs = folder.File("theirs.bin");
        File.WriteAllBytes(theirs, Sample);
        // Level 9 uses blocks of 900,000 bytes, so the 1,205,006 bytes of the sample need more
        // than one block and our reader must join them.
        Tool.Run("bzip2", "-9", "-k", theirs);
        Assert.Equal(Sample, FileTool.LoadCompressedBytes(theirs + ".bz2"));
        // The folder "out" does not exist yet, so saving has to create it.
        var saved = folder.File("out/again.bin");
        Assert.Equal(Sample, FileTool.DeCompressedBytesAndSave(theirs + ".bz2", saved));
        Assert.Equal(Sample, File.ReadAllBytes(saved));

        Assert.Null(FileTool.CompressedBytes(null));
        Assert.Null(FileTool.DeCompressedBytes(null));
        // Null answers null, but an empty array is real data: it compresses to a valid stream and
        // comes back empty.
        Assert.Equal([], FileTool.DeCompressedBytes(FileTool.CompressedBytes([]))!);
        // Bad data is the caller's to catch.
        Assert.ThrowsAny<Exception>(() => FileTool.DeCompressedBytes(Encoding.ASCII.GetBytes("not compressed")));
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void ZipOfAFolderTreeOpensWithTheSystemTool()
    {
        using var folder = new TemporaryFolder();
        var files = folder.Make("files");
        File.WriteAllText(Path.Combine(files, "x.txt"), "ex");
        Directory.CreateDirectory(Path.Combine(files, "sub"));
        File.WriteAllBytes(Path.Combine(files, "sub", "y.txt"), Sample);
        File.WriteAllText(Path.Combine(files, "skip.meta"), "m");
        var zip = folder.File("out.zip");

        FileTool.CreateZipFile(files, zip);
        Tool.Run("unzip", "-tq", zip);
        var listing = Tool.Run("unzip", "-Z1", zip).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Names are relative to the zipped folder and use forward slashes. The .meta file is left
        // out, and folders get no entries of their own.
        Assert.Equal(["x.txt", "sub/y.txt"], listing);
        var unpacked = folder.Make("unpacked");
        Tool.Run("unzip", "-q", zip, "-d", unpacked);
        Assert.Equal("ex", File.ReadAllText(Path.Combine(unpacked, "x.txt")));
        Assert.Equal(Sample, File.ReadAllBytes(Path.Combine(unpacked, "sub", "y.txt")));
        using var archive = ZipFile.OpenRead(zip);
        var deflated = archive.GetEntry("sub/y.txt")!;
        // Being under half the original size proves that the entry is really compressed and not
        // just stored.
        Assert.True(deflated.CompressedLength < deflated.Length / 2);
    }

    [Fact]
    public void AFailedZipLeavesTheFileItReplacesAndNoBrokenArchive()
    {
        using var folder = new TemporaryFolder();
        var files = folder.Make("files");
        File.WriteAllText(Path.Combine(files, "a.txt"), "a");
        var zip = folder.File("out.zip");
        FileTool.CreateZipFile(files, zip);
        var before = File.ReadAllBytes(zip);
        // A link to nothing is listed as a file and cannot be opened.
        File.CreateSymbolicLink(Path.Combine(files, "b.txt"), folder.File("gone"));
        var output = new StringWriter();
        var standard = Console.Out;
        // Zip failures are written to the console and not thrown, so the output is captured here.
        // Console.Out is shared by the whole process, which is why the finally block must put it
        // back.
        Console.SetOut(output);
        try
        {
            FileTool.CreateZipFile(files, zip);
            FileTool.CreateZipFile(folder.File("none"), zip);
        }
        finally
        {
            Console.SetOut(standard);
        }
        Assert.StartsWith("Exception during processing ", output.ToString(), StringComparison.Ordinal);
        Assert.Contains($"Cannot find directory '{folder.File("none")}'", output.ToString(), StringComparison.Ordinal);
        // The first failing run had already read a.txt when b.txt stopped it, yet the old archive
        // is unchanged byte for byte.
        Assert.Equal(before, File.ReadAllBytes(zip));
        // Only the source folder and the old archive remain, so the failed run left no partial
        // file behind.
        Assert.Equal([files, zip], Directory.GetFileSystemEntries(folder.Path).Order());
    }
}

public class FileToolScriptTests
{
    [Fact]
    public void ScriptsCompressAndCatchTheCodecsError()
    {
        using var client = new TestClient();
        using var folder = new TemporaryFolder();
        using var scripts = new TestScripts();
        scripts.State["folder"] = folder.Path;
        // Lua strings are passed as byte arrays. The last two arguments of find ask for a plain
        // search from the start, since a dot would otherwise match any character; the error text
        // must name the method that failed.
        scripts.Run("""
            FileTool.SaveCompressedBytes(folder .. "/a.bz2", "abcabcabc")
            FileTool.WriteBytesToFile(folder .. "/a.txt", FileTool.LoadCompressedBytes(folder .. "/a.bz2"), false)
            local ok, message = pcall(FileTool.DeCompressedBytes, "not compressed")
            caught = not ok and message:find("FileTool.DeCompressedBytes", 1, true) ~= nil
            """);
        Assert.Equal("abcabcabc", File.ReadAllText(folder.File("a.txt")));
        Assert.True(scripts.Get<bool>("caught"));
    }
}
