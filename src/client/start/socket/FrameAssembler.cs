namespace Corvane;

/// <summary>
/// Cuts the bytes received on a connection into frame bodies: a 16-bit little-endian length, then that many bytes.
/// What ends in the middle of a frame waits, at the front of the buffer, for the next bytes.
/// </summary>
sealed class FrameAssembler
{
    byte[] pending = new byte[SocketClient.MAX_READ];
    int count;

    /// <summary>Appends received bytes and hands each whole body, in order, to <paramref name="frame"/>.</summary>
    public void Append(ReadOnlySpan<byte> bytes, Action<byte[]> frame)
    {
        if (count + bytes.Length > pending.Length) Array.Resize(ref pending, Math.Max(pending.Length * 2, count + bytes.Length));
        bytes.CopyTo(pending.AsSpan(count));
        count += bytes.Length;
        var start = 0;
        // More than the two length bytes, as the server's peers expect: an empty last frame waits for what follows.
        while (count - start > 2)
        {
            var length = pending[start] | (pending[start + 1] << 8);
            if (count - start - 2 < length) break;
            frame(pending.AsSpan(start + 2, length).ToArray());
            start += 2 + length;
        }
        pending.AsSpan(start, count - start).CopyTo(pending);
        count -= start;
    }

    /// <summary>Forgets a partial frame, so that it never prefixes the bytes of another connection.</summary>
    public void Clear() => count = 0;
}
