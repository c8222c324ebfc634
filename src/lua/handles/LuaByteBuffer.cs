namespace Corvane.Lua;

/// <summary>
/// A script byte string: a run of bytes that reaches the scripts as a Lua string and comes back from them as bytes.
/// </summary>
public readonly struct LuaByteBuffer(byte[] buffer, int length)
{
    public LuaByteBuffer(byte[] buffer) : this(buffer, buffer.Length)
    {
    }

    public byte[] buffer { get; } = buffer;

    public int Length { get; } = length;

    public ReadOnlySpan<byte> Span => buffer is null ? default : buffer.AsSpan(0, Length);
}
