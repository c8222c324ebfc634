using System.Buffers.Binary;
using System.Text;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The body of a game-server message, written value by value by the scripts or read from a received frame. Integers
/// are little-endian and floating-point values big-endian; texts and byte runs go out with a 16-bit count and come in
/// with a 32-bit one, as the game server's format has it. A buffer is either for writing or for reading, from birth.
/// </summary>
[ScriptVisible]
public sealed class ByteBuffer
{
    /// <summary>The largest text or byte run a 16-bit count can announce; longer ones are refused, not cut.</summary>
    public const int MaxRunLength = ushort.MaxValue;

    MemoryStream? stream;
    BinaryWriter? writer;
    BinaryReader? reader;

    /// <summary>An empty buffer for writing.</summary>
    [ScriptVisible]
    public ByteBuffer()
    {
        stream = new MemoryStream();
        writer = new BinaryWriter(stream);
    }

    /// <summary>A buffer that reads a script byte string from its first byte.</summary>
    [ScriptVisible]
    public ByteBuffer(LuaByteBuffer data) : this(data.buffer is null ? null : data.Span.ToArray())
    {
    }

    /// <summary>A buffer that reads <paramref name="data"/> from its first byte; for writing when it is null.</summary>
    public ByteBuffer(byte[]? data)
    {
        if (data is null)
        {
            stream = new MemoryStream();
            writer = new BinaryWriter(stream);
            return;
        }
        stream = new MemoryStream(data, writable: false);
        reader = new BinaryReader(stream);
    }

    [ScriptVisible] public void WriteByte(byte v) => Writer.Write(v);

    [ScriptVisible] public void WriteShort(ushort v) => Writer.Write(v);

    [ScriptVisible] public void WriteInt(int v) => Writer.Write(v);

    [ScriptVisible] public void WriteLong(long v) => Writer.Write(v);

    [ScriptVisible]
    public void WriteFloat(float v)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteSingleBigEndian(bytes, v);
        Writer.Write(bytes);
    }

    [ScriptVisible]
    public void WriteDouble(double v)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteDoubleBigEndian(bytes, v);
        Writer.Write(bytes);
    }

    [ScriptVisible]
    public void WriteString(string v)
    {
        ArgumentNullException.ThrowIfNull(v);
        WriteRun(Encoding.UTF8.GetBytes(v), "text");
    }

    [ScriptVisible]
    public void WriteBytes(byte[] v)
    {
        ArgumentNullException.ThrowIfNull(v);
        WriteRun(v, "byte run");
    }

    /// <summary>A script byte string, written as <see cref="WriteBytes"/> writes its bytes.</summary>
    [ScriptVisible]
    public void WriteBuffer(LuaByteBuffer strBuffer)
    {
        if (strBuffer.buffer is null) throw new ArgumentNullException(nameof(strBuffer));
        WriteRun(strBuffer.Span, "byte string");
    }

    [ScriptVisible] public byte ReadByte() => Reader.ReadByte();

    [ScriptVisible] public ushort ReadShort() => Reader.ReadUInt16();

    [ScriptVisible] public int ReadInt() => Reader.ReadInt32();

    [ScriptVisible] public long ReadLong() => Reader.ReadInt64();

    [ScriptVisible] public float ReadFloat() => BinaryPrimitives.ReadSingleBigEndian(ReadExactly(4));

    [ScriptVisible] public double ReadDouble() => BinaryPrimitives.ReadDoubleBigEndian(ReadExactly(8));

    [ScriptVisible] public string ReadString() => Encoding.UTF8.GetString(ReadRun());

    [ScriptVisible] public byte[] ReadBytes() => ReadRun();

    [ScriptVisible] public LuaByteBuffer ReadBuffer() => new(ReadRun());

    /// <summary>Every byte written so far, as a copy; may be asked for again.</summary>
    [ScriptVisible]
    public byte[] ToBytes()
    {
        Writer.Flush();
        return stream!.ToArray();
    }

    [ScriptVisible] public void Flush() => Writer.Flush();

    /// <summary>Releases the buffer; any later use is an error.</summary>
    [ScriptVisible]
    public void Close()
    {
        writer?.Dispose();
        reader?.Dispose();
        stream?.Dispose();
        (writer, reader, stream) = (null, null, null);
    }

    BinaryWriter Writer => writer ?? throw new InvalidOperationException(stream is null ? "the buffer is closed" : "the buffer is for reading");

    BinaryReader Reader => reader ?? throw new InvalidOperationException(stream is null ? "the buffer is closed" : "the buffer is for writing");

    void WriteRun(ReadOnlySpan<byte> bytes, string what)
    {
        // A longer run would be announced with a cut count, and the reader on the other side would lose the body.
        if (bytes.Length > MaxRunLength)
            throw new ArgumentException($"a {what} of {bytes.Length} bytes is longer than {MaxRunLength}, the most a 16-bit count holds");
        var writer = Writer;
        writer.Write((ushort)bytes.Length);
        writer.Write(bytes);
    }

    byte[] ReadRun()
    {
        var reader = Reader;
        var count = reader.ReadInt32();
        if (count < 0) throw new InvalidDataException($"a negative count ({count}) announces a text or byte run");
        // A count beyond the end gets what remains: nothing is reserved for bytes that never came.
        var remaining = (int)(stream!.Length - stream.Position);
        return reader.ReadBytes(Math.Min(count, remaining));
    }

    byte[] ReadExactly(int count)
    {
        var bytes = Reader.ReadBytes(count);
        if (bytes.Length < count) throw new EndOfStreamException("Unable to read beyond the end of the stream.");
        return bytes;
    }
}
