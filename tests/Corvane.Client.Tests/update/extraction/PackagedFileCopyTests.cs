/*
 * Checks the copy tasks of PackagedFileCopy, which are written as enumerators and do nothing until
 * stepped. Run steps a task to its end at once, and the tests then look at the target file and at
 * the callbacks that were called. The rule behind both tests is that a target is replaced only
 * when the source yields content, while the callbacks come in either case.
 */
using System.Collections;
using System.Text;

namespace Corvane.Client.Tests.Update;

public sealed class PackagedFileCopyTests : IDisposable
{
    readonly TestClient client = new();
    readonly string folder = Directory.CreateTempSubdirectory("copy").FullName;

    string In => Path.Combine(folder, "in.txt");

    string Out => Path.Combine(folder, "out", "files.txt");

    /// <summary>
    /// Ignores the yielded values, so whatever a task yields to wait for is not waited for.
    /// </summary>
    static void Run(IEnumerator task)
    {
        while (task.MoveNext())
        {
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("a folder")]
    public void A_source_that_gives_nothing_leaves_the_target_alone(string source)
    {
        if (source == "empty") File.WriteAllBytes(In, []);
        if (source == "a folder") Directory.CreateDirectory(In);
        Directory.CreateDirectory(Path.GetDirectoryName(Out)!);
        File.WriteAllText(Out, "good");
        var calls = 0;
        Run(PackagedFileCopy.MoveFile2Replace(In, Out, "k"));
        Run(PackagedFileCopy.CopyFile(In, Out));
        // The two callbacks add 1 and 10, so the 11 below means that each ran once even though
        // nothing was copied.
        Run(PackagedFileCopy.CopyFileWithOffset(In, Out, 0, () => calls++, () => calls += 10));
        Assert.Equal("good", File.ReadAllText(Out));
        Assert.Equal(11, calls);
    }

    [Fact]
    public void Texts_are_descrambled_and_offsets_dropped_into_a_fresh_folder()
    {
        var plain = Encoding.UTF8.GetBytes("a.txt|0123|4\n");
        // XOR with the same key undoes itself, so the decoder also serves to scramble. It gets a
        // copy, which keeps plain intact for the comparisons.
        var scrambled = XorStream.DecodeCopy(plain.ToArray(), Encoding.UTF8.GetBytes("key"));
        File.WriteAllBytes(In, scrambled);
        Run(PackagedFileCopy.MoveFile2Replace(In, Out, "key"));
        Assert.Equal(plain, File.ReadAllBytes(Out));

        // Three bytes to drop, then the text. The source is written anew, so it does not matter
        // whether the move above left it in place.
        File.WriteAllBytes(In, [9, 9, 9, .. plain]);
        var calls = new List<string>();
        Run(PackagedFileCopy.CopyFileWithOffset(In, Out, 3, () => calls.Add("core"), () => calls.Add("script")));
        Assert.Equal(plain, File.ReadAllBytes(Out));
        // The file has 16 bytes, so an offset of 100 leaves nothing to copy: the target keeps its
        // content, the first callback still runs, and a null second one is accepted.
        Run(PackagedFileCopy.CopyFileWithOffset(In, Out, 100, () => calls.Add("core"), null));
        Assert.Equal(plain, File.ReadAllBytes(Out));
        Assert.Equal(["core", "script", "core"], calls);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Out)!, "*.tmp"));
    }

    public void Dispose()
    {
        client.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
