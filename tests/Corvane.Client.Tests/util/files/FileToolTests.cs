/*
 * Checks FileTool's reading, writing, copying, moving, listing and deleting, together with its
 * path and text helpers. Failures are mostly answered by false, null or zero, and bad arguments
 * are also logged, so the tests compare both the return values and client.Errors. Every file test
 * works in its own temporary folder and often starts from a path whose parent folders are missing,
 * because the write and copy methods must create them.
 */
using System.Text;
using Corvane.Fixture;

namespace Corvane.Client.Tests;

public class FileToolTests
{
    [Fact]
    public void TextsCarryOneByteOrderMarkAtTheStartOfTheFileOnly()
    {
        using var client = new TestClient();
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "new", "deeper", "a.txt");
        Assert.True(FileTool.WriteAllText(path, "语言", true));
        Assert.True(FileTool.WriteAllText(path, "\nline", true));
        // The second write appends to an existing file, so it must not add another mark: three
        // bytes at the start, then plain UTF-8.
        Assert.Equal([0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("语言\nline")], File.ReadAllBytes(path));
        Assert.Equal(["语言", "line"], FileTool.ReadAllLines(path)!);

        Assert.True(FileTool.WriteAllText(path, "x", false));
        Assert.Equal([0xEF, 0xBB, 0xBF, (byte)'x'], File.ReadAllBytes(path));
        Assert.Equal("x", FileTool.ReadAllText(path));
        // Replacing goes through a temporary file beside the target, and none is left behind.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));

        // Empty text is refused before the file is touched, so "x" survives even though replacing
        // was asked for.
        Assert.False(FileTool.WriteAllText(path, "", false));
        Assert.Equal("x", FileTool.ReadAllText(path));
        Assert.Null(FileTool.ReadAllText(""));
        Assert.Equal(["FileTool.WriteAllText(),args Error", "FileTool.readAllText(),args Error"], client.Errors);
    }

    [Fact]
    public void BytesAreAppendedOrReplacedAndBadArgumentsAnswerFalse()
    {
        using var client = new TestClient();
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "missing", "b.bin");
        Assert.True(FileTool.WriteBytesToFile(path, [1, 2], true));
        Assert.True(FileTool.WriteBytesToFile(path, [3], true));
        Assert.Equal([1, 2, 3], FileTool.ReadBytesFromFile(path));
        Assert.True(FileTool.WriteBytesToFile(path, [9], false));
        Assert.Equal([9], FileTool.ReadBytesFromFile(path));
        Assert.False(FileTool.WriteBytesToFile(path, [], false));
        Assert.False(FileTool.WriteBytesToFile("", [1], false));
        Assert.Null(FileTool.ReadBytesFromFile(path + ".none"));
        // The empty array and the empty path each log this line. Counting by text keeps whatever
        // the read of the missing file may log out of the result.
        Assert.Equal(2, client.Errors.Count(line => line == "FileTool.writeBytesToFile(),args Error"));
        Assert.Equal(1, FileTool.GetFileSize(path));
        Assert.Equal(0, FileTool.GetFileSize(path + ".none"));
    }

    [Fact]
    public void CopyOfAMissingSourceIsAFailure()
    {
        using var client = new TestClient();
        using var folder = new TemporaryFolder();
        var source = folder.File("s.txt");
        var target = Path.Combine(folder.Path, "to", "t.txt");
        Assert.False(FileTool.Copy(source, target, true));
        Assert.Single(client.Errors);
        Assert.False(File.Exists(target));

        File.WriteAllText(source, "one");
        Assert.True(FileTool.Copy(source, target, false));
        // The target exists from the copy before, so without the overwrite flag the call answers
        // false.
        Assert.False(FileTool.Copy(source, target, false));
        Assert.True(FileTool.Copy(source, target, true));
        Assert.Equal("one", File.ReadAllText(target));
    }

    /// <summary>
    /// The rows cover a copy without and with a slash at the end of the target, and a move.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(false, "/")]
    [InlineData(true, "")]
    public void FolderTreesArriveAsRealSubfolders(bool move, string end)
    {
        using var client = new TestClient();
        using var folder = new TemporaryFolder();
        var from = folder.Make("from");
        Directory.CreateDirectory(Path.Combine(from, "a", "b"));
        File.WriteAllText(Path.Combine(from, "top.txt"), "t");
        File.WriteAllText(Path.Combine(from, "a", "b", "deep.txt"), "d");
        var to = Path.Combine(folder.Path, "to") + end;
        // This file is in the way on purpose: a copy overwrites it, while a move has to leave it
        // alone.
        File.WriteAllText(folder.Make("to") + "/top.txt", "old");

        // The move answers false because one file could not be moved; the copy answers true.
        Assert.Equal(!move, move ? FileTool.MoveFolder(from, to) : FileTool.CopyFolder(from, to));
        if (move)
        {
            // The existing top.txt stops that one move; the others arrive, and nothing is lost.
            Assert.Equal("t", File.ReadAllText(Path.Combine(from, "top.txt")));
            Assert.Equal("old", File.ReadAllText(Path.Combine(to, "top.txt")));
            Assert.False(File.Exists(Path.Combine(from, "a", "b", "deep.txt")));
            Assert.True(Directory.Exists(Path.Combine(from, "a", "b")));
            Assert.Single(client.Errors);
        }
        else Assert.Equal("t", File.ReadAllText(Path.Combine(to, "top.txt")));
        Assert.Equal("d", File.ReadAllText(Path.Combine(to, "a", "b", "deep.txt")));
        // Where a backslash is an ordinary character in names, a path joined with one would create
        // a single oddly named file instead of a subfolder.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories), entry => entry.Contains('\\', StringComparison.Ordinal));
    }

    [Fact]
    public void FoldersAreEmptiedDeletedAndListed()
    {
        using var client = new TestClient();
        using var folder = new TemporaryFolder();
        var made = Path.Combine(folder.Path, "made");
        // DeleteDir empties a folder rather than removing it, and creates it when it is missing.
        Assert.True(FileTool.DeleteDir(made));
        Assert.True(Directory.Exists(made));
        Directory.CreateDirectory(Path.Combine(made, "sub"));
        File.WriteAllText(Path.Combine(made, "a.meta"), "123");
        File.WriteAllText(Path.Combine(made, "a.META"), "1");
        File.WriteAllText(Path.Combine(made, "sub", "c.txt"), "12");

        // The .meta filter compares case exactly, so a.meta is skipped and a.META is listed.
        var first = FileTool.GenFileList(made);
        Assert.Equal([made + "/a.META", made + "/sub/c.txt"], first);
        var second = FileTool.GenFileList(Path.Combine(made, "sub"));
        // One list is cleared and refilled by each call, so the earlier result now shows the later
        // content. A caller that wants to keep a result must copy it.
        Assert.Same(first, second);
        Assert.Equal([made + "/sub/c.txt"], second);

        // The bar separates patterns: a.meta has 3 bytes and sub/c.txt has 2.
        var sizes = FileTool.GetAllFileInfoEx(made, "*.meta|*.txt", SearchOption.AllDirectories);
        Assert.Equal([3, 2], sizes.Select(info => info._fileSize));
        sizes.Add(new FileTool.FileInfoEx(Path.Combine(made, "a.META")));
        sizes.Add(new FileTool.FileInfoEx(Path.Combine(made, "none")));
        sizes.Sort();
        // Sorting puts the largest file first; a missing file counts as size 0 and comes last.
        Assert.Equal([3, 2, 1, 0], sizes.Select(info => info._fileSize));
        // A path that names a file instead of a folder answers with that one file.
        Assert.Single(FileTool.GetAllFileInfoEx(Path.Combine(made, "a.META"), "META", SearchOption.TopDirectoryOnly));
        Assert.Empty(FileTool.GetAllFileInfoEx(Path.Combine(made, "none"), "*", SearchOption.TopDirectoryOnly));

        Assert.True(FileTool.DeleteDir(made));
        Assert.Empty(Directory.GetFileSystemEntries(made));
        Assert.True(FileTool.DeleteDirectory(made, false));
        // The folder is already gone, so the second call answers false without logging an error.
        Assert.False(FileTool.DeleteDirectory(made, false));
        // Null means the folder was there already; an object comes back only when the call created
        // it.
        Assert.Null(FileTool.CreateDirectory(folder.Path));
        Assert.NotNull(FileTool.CreateDirectory(made));
        Assert.Empty(client.Errors);
    }

    /// <summary>
    /// Backslashes become slashes, then each pair of slashes becomes one in a single pass from the
    /// left. Three slashes hold one pair and one left over, so two remain.
    /// </summary>
    [Theory]
    [InlineData("a\\b//c", "a/b/c")]
    [InlineData("a///b", "a//b")]
    public void PathsAreAdjustedInOnePass(string path, string adjusted) => Assert.Equal(adjusted, FileTool.AdjustPath(path));

    [Fact]
    public void TextXorRoundTripsAndTouchesHighBytes()
    {
        var units = FileTool.TextEncrypt("ab语", "\u0101k");
        // The key repeats over the text: units 0 and 2 use U+0101 and unit 1 uses 'k'. A key
        // character above 0xFF shows that whole 16-bit units are combined and not only their low
        // bytes.
        Assert.Equal(['a' ^ 0x101, 'b' ^ 'k', '语' ^ 0x101], units.Select(unit => (int)unit));
        Assert.Equal("ab语", FileTool.TextDecrypt(units, "\u0101k"));
        // Decryption works in place, so the array passed in now holds the plain text as well.
        Assert.Equal("ab语", new string(units));
        Assert.Throws<IndexOutOfRangeException>(() => FileTool.TextEncrypt("a", ""));
    }
}
