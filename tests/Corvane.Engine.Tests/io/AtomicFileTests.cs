/*
 * Checks that AtomicFile replaces a file as a whole or not at all. The tests cover its byte, text
 * and stream forms, a writer that throws halfway, and many threads writing to one path. Each also
 * counts the files in the folder, since a leftover temporary file would show there.
 */
namespace Corvane.Engine.Tests.IO;

public sealed class AtomicFileTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EachFormReplacesTheFileAndCreatesItsFolder()
    {
        var path = Path.Combine(folder.Path, "a", "b", "file.bin");
        AtomicFile.Write(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));

        AtomicFile.WriteText(path, "héllo");
        // Comparing raw bytes shows UTF-8 without a byte order mark; é takes two bytes, so the
        // file has six.
        Assert.Equal("héllo"u8.ToArray(), File.ReadAllBytes(path));

        AtomicFile.Write(path, stream => stream.Write([9, 8]));
        Assert.Equal([9, 8], File.ReadAllBytes(path));

        Assert.Equal(["file.bin"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void AWriterThatFailsLeavesTheOldContentAndNoTemporaryFile()
    {
        var path = folder.File("index.txt");
        AtomicFile.WriteText(path, "old");
        var failure = Assert.Throws<InvalidOperationException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half of the new"u8);
            throw new InvalidOperationException("disk gone");
        }));
        Assert.Equal("disk gone", failure.Message);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void ThreadsReplacingOneFileLeaveOneWholeVersion()
    {
        var path = folder.File("shared.txt");
        // Each version has its own letter and its own length, so a mixed or cut-off file equals
        // none of them.
        var versions = Enumerable.Range(0, 16).Select(i => new string((char)('a' + i), 50_000 + i)).ToArray();
        Parallel.For(0, 64, i => AtomicFile.WriteText(path, versions[i % versions.Length]));
        Assert.Contains(File.ReadAllText(path), versions);
        Assert.Single(Directory.GetFiles(folder.Path));
    }
}
