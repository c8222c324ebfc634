/*
 * Turns the body of a login or heartbeat request into a record, and a reply record into protobuf
 * bytes, without generated message classes. GameServer.Answer picks the reader by request name and
 * puts the written bytes in its frame. The field numbers here are the contract with the client, so
 * a changed number must change on both sides. Malformed input throws from the reader, and
 * GameServer then closes that connection.
 */
using Google.Protobuf;

namespace Corvane.Servers.Game;

/// <summary>The messages of the sample's "game.proto", read and written field by field on the protobuf wire format.</summary>
public static class GameMessages
{
    public sealed record LoginRequest(string Account, string Token, int Version);

    public sealed record LoginReply(int Code, long PlayerId, string Name, long ServerTime);

    public sealed record HeartbeatRequest(long ClientTime);

    public sealed record HeartbeatReply(long ClientTime, long ServerTime);

    public static LoginRequest ReadLogin(byte[] bytes)
    {
        var (account, token, version) = ("", "", 0);
        var input = new CodedInputStream(bytes);
        // ReadTag gives 0 at the end of the input, so an empty message yields the defaults set
        // above. A field sent twice keeps its last value.
        for (uint tag; (tag = input.ReadTag()) != 0;)
        {
            switch (WireFormat.GetTagFieldNumber(tag))
            {
                case 1: account = input.ReadString(); break;
                case 2: token = input.ReadString(); break;
                case 3: version = input.ReadInt32(); break;
                // An unknown field must still be consumed, or the next ReadTag would start inside
                // its value.
                default: input.SkipLastField(); break;
            }
        }
        return new LoginRequest(account, token, version);
    }

    public static HeartbeatRequest ReadHeartbeat(byte[] bytes)
    {
        long clientTime = 0;
        var input = new CodedInputStream(bytes);
        for (uint tag; (tag = input.ReadTag()) != 0;)
        {
            if (WireFormat.GetTagFieldNumber(tag) == 1) clientTime = input.ReadInt64();
            else input.SkipLastField();
        }
        return new HeartbeatRequest(clientTime);
    }

    /// <summary>
    /// For an empty account GameServer passes code 1, player 0 and no name, so just fields 1 and 4
    /// are written.
    /// </summary>
    public static byte[] Write(LoginReply reply) => Encode(output =>
    {
        Int32(output, 1, reply.Code);
        Int64(output, 2, reply.PlayerId);
        if (reply.Name.Length > 0)
        {
            output.WriteTag(3, WireFormat.WireType.LengthDelimited);
            output.WriteString(reply.Name);
        }
        Int64(output, 4, reply.ServerTime);
    });

    public static byte[] Write(HeartbeatReply reply) => Encode(output =>
    {
        Int64(output, 1, reply.ClientTime);
        Int64(output, 2, reply.ServerTime);
    });

    // Default values are left out, as proto3 has it.
    static void Int32(CodedOutputStream output, int field, int value)
    {
        if (value == 0) return;
        output.WriteTag(field, WireFormat.WireType.Varint);
        output.WriteInt32(value);
    }

    static void Int64(CodedOutputStream output, int field, long value)
    {
        if (value == 0) return;
        output.WriteTag(field, WireFormat.WireType.Varint);
        output.WriteInt64(value);
    }

    static byte[] Encode(Action<CodedOutputStream> write)
    {
        using var memory = new MemoryStream();
        // Disposing the coded stream flushes its buffer into memory, so this must end before
        // ToArray or bytes would be missing.
        using (var output = new CodedOutputStream(memory, leaveOpen: true)) write(output);
        return memory.ToArray();
    }
}
