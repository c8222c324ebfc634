/*
 * Checks that FrameAssembler rebuilds length-prefixed frames from a byte stream, however the
 * stream is cut into reads. Append takes the next bytes and hands finished frames to a callback,
 * here a list's Add, in stream order. Unfinished bytes stay in the assembler between calls until
 * Clear drops them.
 */
namespace Corvane.Client.Tests;

public class FrameAssemblerTests
{
    // Three frames, one of them empty and one longer than a single read.
    static readonly byte[][] bodies = [[0xAA, 0xBB, 0xCC], [], Enumerable.Range(0, 9000).Select(i => (byte)i).ToArray(), [1]];

    /// <summary>
    /// Each body follows its length in two bytes, low byte first: 9000 is 0x2328 and goes out as 28
    /// 23.
    /// </summary>
    static byte[] Stream() => bodies.SelectMany(body => new[] { (byte)body.Length, (byte)(body.Length >> 8) }.Concat(body)).ToArray();

    [Fact]
    public void FramesSplitAtEveryByteComeOutWholeAndInOrder()
    {
        var stream = Stream();
        // Both ends are included, so one of the two appends is empty at the first and last cut.
        // Cuts also fall between the two length bytes.
        for (var cut = 0; cut <= stream.Length; cut++)
        {
            var assembler = new FrameAssembler();
            var frames = new List<byte[]>();
            assembler.Append(stream.AsSpan(0, cut), frames.Add);
            assembler.Append(stream.AsSpan(cut), frames.Add);
            Assert.Equal(bodies, frames);
        }
    }

    [Fact]
    public void ByteByByteAndAllAtOnceGiveTheSameFrames()
    {
        var stream = Stream();
        var single = new List<byte[]>();
        var assembler = new FrameAssembler();
        foreach (var b in stream) assembler.Append([b], single.Add);
        var whole = new List<byte[]>();
        new FrameAssembler().Append(stream, whole.Add);
        Assert.Equal(bodies, single);
        Assert.Equal(bodies, whole);
    }

    [Fact]
    public void AnEmptyFrameReceivedLastWaitsForTheNextBytesAndClearForgetsAPartialFrame()
    {
        var assembler = new FrameAssembler();
        var frames = new List<byte[]>();
        assembler.Append([0, 0], frames.Add);
        // The zero length is complete but not yet handed over; the next Append delivers the empty
        // frame first and then [9]. A stream that ends with an empty frame would keep it back.
        Assert.Empty(frames);
        assembler.Append([1, 0, 9], frames.Add);
        Assert.Equal([[], [9]], frames);
        assembler.Append([5, 0, 1, 2], frames.Add);
        // Five bytes were announced and two arrived. Without Clear, the next three would complete
        // that body as 1, 2, 1, 0, 7 instead of starting a new frame.
        assembler.Clear();
        assembler.Append([1, 0, 7], frames.Add);
        Assert.Equal([[], [9], [7]], frames);
    }
}
