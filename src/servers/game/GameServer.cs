using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;
using static Corvane.Servers.Game.GameMessages;

namespace Corvane.Servers.Game;

/// <summary>
/// The sample's game server on the loopback address: socket frames carrying a request name and a protobuf message
/// (see "sample/proto/game.proto"); it answers a login and a heartbeat. A connection that sends what it cannot read is
/// closed; the others go on.
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    readonly TcpListener listener;
    readonly CancellationTokenSource stopping = new();
    readonly Task accepting;
    long nextPlayer = 10000;

    GameServer(TcpListener listener)
    {
        this.listener = listener;
        accepting = AcceptAsync();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Each request as it is read, by name, on a server thread.</summary>
    public event Action<string>? Arrived;

    public static GameServer Start(int port = 0)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        return new GameServer(listener);
    }

    async Task AcceptAsync()
    {
        try
        {
            while (true) _ = ServeAsync(await listener.AcceptTcpClientAsync(stopping.Token).ConfigureAwait(false));
        }
        catch (Exception failure) when (failure is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    async Task ServeAsync(TcpClient connection)
    {
        using (connection)
        {
            var stream = connection.GetStream();
            var header = new byte[2];
            try
            {
                while (true)
                {
                    await stream.ReadExactlyAsync(header, stopping.Token).ConfigureAwait(false);
                    var body = new byte[BinaryPrimitives.ReadUInt16LittleEndian(header)];
                    await stream.ReadExactlyAsync(body, stopping.Token).ConfigureAwait(false);
                    var answer = Answer(body);
                    if (answer is null) return;
                    await stream.WriteAsync(answer, stopping.Token).ConfigureAwait(false);
                }
            }
            catch (Exception failure) when (failure is IOException or EndOfStreamException or OperationCanceledException or InvalidProtocolBufferException or ArgumentException)
            {
                // The peer left, or sent what this server cannot read: this connection ends.
            }
        }
    }

    /// <summary>The whole answer frame to one request body, or null for a request this server does not know.</summary>
    byte[]? Answer(byte[] body)
    {
        var offset = 0;
        var name = Encoding.UTF8.GetString(ShortRun(body, ref offset));
        var message = ShortRun(body, ref offset);
        Arrived?.Invoke(name);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        switch (name)
        {
            case "Login":
                var login = ReadLogin(message);
                var welcome = login.Account.Length == 0
                    ? new LoginReply(1, 0, "", now)
                    : new LoginReply(0, Interlocked.Increment(ref nextPlayer), login.Account, now);
                return Frame("Network.OnLogin", Write(welcome));
            case "Heartbeat":
                return Frame("Network.OnHeartbeat", Write(new HeartbeatReply(ReadHeartbeat(message).ClientTime, now)));
            default:
                return null;
        }
    }

    static byte[] ShortRun(byte[] body, ref int offset)
    {
        if (body.Length - offset < 2) throw new ArgumentException("a request too short for its count");
        var count = BinaryPrimitives.ReadUInt16LittleEndian(body.AsSpan(offset));
        offset += 2;
        if (body.Length - offset < count) throw new ArgumentException("a request shorter than its count");
        var run = body.AsSpan(offset, count).ToArray();
        offset += count;
        return run;
    }

    /// <summary>A frame to the client: the receiver's name and the message, each after a 32-bit count.</summary>
    static byte[] Frame(string receiver, byte[] message)
    {
        var name = Encoding.UTF8.GetBytes(receiver);
        var length = 4 + name.Length + 4 + message.Length;
        var frame = new byte[2 + length];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, checked((ushort)length));
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(2), name.Length);
        name.CopyTo(frame, 6);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(6 + name.Length), message.Length);
        message.CopyTo(frame, 10 + name.Length);
        return frame;
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync().ConfigureAwait(false);
        listener.Stop();
        await accepting.ConfigureAwait(false);
        stopping.Dispose();
    }
}
