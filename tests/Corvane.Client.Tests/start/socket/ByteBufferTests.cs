/*
 * Checks the ByteBuffer that Lua scripts use to build and read server messages, and the Converter
 * that reverses byte order. New without an argument gives a buffer for writing, and with a byte
 * string one for reading; using one for the other is a script error. The formats differ by
 * direction: writing puts two-byte counts before texts and buffers, while reading expects
 * four-byte counts. What one buffer wrote can therefore not simply be read back by another.
 */
namespace Corvane.Client.Tests;

public class ByteBufferTests
{
    /// <summary>
    /// Whole numbers go out with the low byte first, 0x1234 as 34 12, but floats and doubles with
    /// the high byte first. Counts are in bytes, not characters: 'é' is two bytes in UTF-8 and gets
    /// 02 00. WriteBytes writes a count as well, so 'xy' becomes 02 00 78 79.
    /// </summary>
    public static TheoryData<string, string> Encodings => new()
    {
        { "b:WriteShort(0x1234)", "3412" },
        { "b:WriteInt(1)", "01000000" },
        { "b:WriteLong(-2)", "FEFFFFFFFFFFFFFF" },
        { "b:WriteFloat(1.0)", "3F800000" },
        { "b:WriteDouble(1.0)", "3FF0000000000000" },
        { "b:WriteString('abc')", "0300616263" },
        { "b:WriteString('')", "0000" },
        { "b:WriteString('é')", "0200C3A9" },
        { "b:WriteBuffer('\\0\\255')", "020000FF" },
        { "b:WriteByte(7) b:WriteBytes('xy')", "0702007879" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void ScriptsWriteTheServersFormat(string writes, string hex)
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        // The outer brackets keep gsub's first result, the hex text, and drop its second, the
        // number of replacements.
        var written = scripts.Run($"local b = ByteBuffer.New() {writes} return (b:ToBytes():gsub('.', function(c) return string.format('%02X', c:byte()) end))")[0];
        Assert.Equal(hex, written);
    }

    [Fact]
    public void ScriptsReadWithFourByteCountsAndMixedByteOrders()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        // The short is unsigned, so two 255 bytes give 65535, and the float bytes 3F 80 00 00 give
        // 1.0. The last count asks for 9 bytes where two remain: ReadBytes returns those two
        // without an error, and the next ReadByte fails at the end.
        var results = scripts.Run("""
            local b = ByteBuffer.New('\255\255' .. '\3\0\0\0abc' .. '\0\0\0\0' .. '\63\128\0\0' .. '\2\0\0\0\0\255' .. '\9\0\0\0xy')
            local short, text, empty, float = b:ReadShort(), b:ReadString(), b:ReadString(), b:ReadFloat()
            local raw = b:ReadBuffer()
            local short_rest = b:ReadBytes()
            return short, text, empty, float, #raw, raw:byte(2), #short_rest, pcall(b.ReadByte, b)
            """);
        Assert.Equal(new object?[] { 65535.0, "abc", "", 1.0, 2.0, 255.0, 2.0, false }, results[..8]);
        Assert.Contains("EndOfStream", (string)results[8]!, StringComparison.Ordinal);
    }

    [Fact]
    public void MisuseIsAScriptErrorAndToBytesRepeats()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        // Each misuse runs in its own pcall, so one error does not hide the next. Four 255 bytes
        // read as a count of -1, which is the negative count reported by ReadString.
        var results = scripts.Run("""
            local w = ByteBuffer.New()
            w:WriteInt(5)
            local first, second = #w:ToBytes(), #w:ToBytes()
            local r = ByteBuffer.New('\255\255\255\255')
            local errors = {}
            for _, f in ipairs {
                function() w:ReadInt() end, function() r:WriteInt(1) end, function() r:ToBytes() end,
                function() r:ReadString() end, function() w:Close() w:WriteInt(1) end,
                function() ByteBuffer.New('a', 'b') end,
            } do
                local ok, message = pcall(f)
                errors[#errors + 1] = not ok and message or 'no error'
            end
            return first, second, table.concat(errors, '\n')
            """);
        Assert.Equal(4.0, results[0]);
        Assert.Equal(4.0, results[1]);
        var errors = ((string)results[2]!).Split('\n');
        // Six misuses give six lines, which also requires that no message contains a line break
        // itself.
        Assert.Equal(6, errors.Length);
        Assert.DoesNotContain("no error", errors);
        Assert.Contains("for writing", errors[0], StringComparison.Ordinal);
        Assert.Contains("for reading", errors[1], StringComparison.Ordinal);
        Assert.Contains("negative count", errors[3], StringComparison.Ordinal);
        Assert.Contains("closed", errors[4], StringComparison.Ordinal);
    }

    [Fact]
    public void RunsOver65535BytesAreRefusedAndTheBufferStaysWhole()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var results = scripts.Run("""
            local b = ByteBuffer.New()
            b:WriteBuffer(string.rep('x', 65535))
            local ok1, e1 = pcall(b.WriteString, b, string.rep('y', 65536))
            local ok2, e2 = pcall(b.WriteBuffer, b, string.rep('z', 70000))
            local bytes = b:ToBytes()
            return #bytes, bytes:byte(1), bytes:byte(2), ok1, e1, ok2
            """);
        // 65535 is the largest two-byte count, FF FF, and with its content makes 65537 bytes. The
        // length is unchanged after both refused writes, so a run is checked before even its count
        // is written.
        Assert.Equal(new object?[] { 65537.0, 255.0, 255.0, false }, results[..4]);
        Assert.Contains("65536 bytes is longer than 65535", (string)results[4]!, StringComparison.Ordinal);
        Assert.Equal(false, results[5]);
    }

    [Fact]
    public void ConverterReversesOnThisDevice()
    {
        // These values hold on a little-endian device: GetBigEndian reverses the bytes there, and
        // GetLittleEndian returns its argument as it is.
        Assert.Equal(0x78563412, Converter.GetBigEndian(0x12345678));
        Assert.Equal((ushort)0x3412, Converter.GetBigEndian((ushort)0x1234));
        Assert.Equal(1.0, Converter.GetBigEndian(Converter.GetBigEndian(1.0)));
        Assert.Equal(BitConverter.Int32BitsToSingle(0x0000803F), Converter.GetBigEndian(1f));
        Assert.Equal(0x12345678, Converter.GetLittleEndian(0x12345678));
    }
}
