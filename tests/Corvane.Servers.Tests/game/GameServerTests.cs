/*
 * Talks to a running game server through a plain TCP socket and checks the bytes that come back.
 * Requests and answers are framed differently: Request writes 16-bit lengths inside the frame,
 * while Answer expects 32-bit ones. Encode writes the protobuf fields by hand, so the test depends
 * on field numbers and wire types and not on message classes. The one test sends a login and a
 * heartbeat, reads their answers in that order, then sends an unknown name and expects the
 * connection to end.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using Corvane.Servers.Game;
using Google.Protobuf;

namespace Corvane.Servers.Tests;

public class GameServerTests
{
    /// <summary>
    /// Lays out a frame as count, name length, name, message length, message, with each length a
    /// little-endian ushort. The count leaves out its own two bytes: "Login" with a 7-byte message
    /// gives a body of 2 + 5 + 2 + 7 = 16 and a frame of 18. The casts do not check for overflow,
    /// so the body must stay below 65536 bytes.
    /// </summary>
    static byte[] Request(string name, byte[] message)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var body = new byte[2 + nameBytes.Length + 2 + message.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(body, (ushort)nameBytes.Length);
        nameBytes.CopyTo(body, 2);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2 + nameBytes.Length), (ushort)message.Length);
        message.CopyTo(body, 4 + nameBytes.Length);
        var frame = new byte[2 + body.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)body.Length);
        body.CopyTo(frame, 2);
        return frame;
    }

    /// <summary>
    /// Takes exactly one frame off the stream, so bytes of a following answer stay unread for the
    /// next call. ReadExactlyAsync throws if the server closes in the middle of a frame.
    /// </summary>
    static async Task<(string Receiver, byte[] Message)> Answer(NetworkStream stream)
    {
        var header = new byte[2];
        await stream.ReadExactlyAsync(header);
        var body = new byte[BinaryPrimitives.ReadUInt16LittleEndian(header)];
        await stream.ReadExactlyAsync(body);
        var nameLength = BinaryPrimitives.ReadInt32LittleEndian(body);
        var receiver = Encoding.UTF8.GetString(body, 4, nameLength);
        var messageLength = BinaryPrimitives.ReadInt32LittleEndian(body.AsSpan(4 + nameLength));
        // The two lengths and their eight bytes must fill the body, which catches trailing bytes
        // as well as a wrong length.
        Assert.Equal(body.Length, 8 + nameLength + messageLength);
        return (receiver, body[(8 + nameLength)..]);
    }

    /// <summary>
    /// Disposing the CodedOutputStream flushes its buffer into the memory stream, so the array is
    /// taken only after the using statement ends.
    /// </summary>
    static byte[] Encode(Action<CodedOutputStream> write)
    {
        var memory = new MemoryStream();
        using (var output = new CodedOutputStream(memory, leaveOpen: true)) write(output);
        return memory.ToArray();
    }

    [Fact]
    public async Task LoginAndHeartbeatAreAnsweredOverRealTcpAndAStrangerIsClosed()
    {
        await using var server = GameServer.Start();
        using var tcp = new TcpClient();
        await tcp.ConnectAsync("127.0.0.1", server.Port);
        var stream = tcp.GetStream();
        var login = Encode(output =>
        {
            output.WriteTag(1, WireFormat.WireType.LengthDelimited);
            output.WriteString("ada");
            output.WriteTag(3, WireFormat.WireType.Varint);
            output.WriteInt32(7);
        });
        // Login and heartbeat in one write, the login's frame split from its count.
        var both = Request("Login", login).Concat(Request("Heartbeat", Encode(output =>
        {
            output.WriteTag(1, WireFormat.WireType.Varint);
            output.WriteInt64(1234);
        }))).ToArray();
        // This one byte is the low half of the two-byte count, so the server may have to join a
        // count from two reads.
        await stream.WriteAsync(both.AsMemory(0, 1));
        await stream.FlushAsync();
        await stream.WriteAsync(both.AsMemory(1));
        var (receiver, message) = await Answer(stream);
        Assert.Equal("Network.OnLogin", receiver);
        var reply = new CodedInputStream(message);
        var fields = new Dictionary<int, object>();
        for (uint tag; (tag = reply.ReadTag()) != 0;)
        {
            var field = WireFormat.GetTagFieldNumber(tag);
            // Field 3 is read as a string and the rest as varints. The number is boxed as a long,
            // which the later cast of field 2 needs.
            fields[field] = field == 3 ? reply.ReadString() : reply.ReadInt64();
        }
        Assert.False(fields.ContainsKey(1), "code 0 is left out");
        Assert.Equal("ada", fields[3]);
        Assert.True((long)fields[2] > 0);
        var (heartbeat, beat) = await Answer(stream);
        Assert.Equal("Network.OnHeartbeat", heartbeat);
        var beatReply = new CodedInputStream(beat);
        Assert.Equal(1, WireFormat.GetTagFieldNumber(beatReply.ReadTag()));
        Assert.Equal(1234, beatReply.ReadInt64());

        await stream.WriteAsync(Request("Nonsense", []));
        // A read of 0 bytes means that the server closed its side. A leftover or unexpected answer
        // would give 1 instead.
        Assert.Equal(0, await stream.ReadAsync(new byte[1]));
    }
}
