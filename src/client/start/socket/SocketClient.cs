using System.Net;
using System.Net.Sockets;
using Corvane;
using Corvane.Engine;

/// <summary>
/// The one connection to the game server: connects on a platform worker, and owns a network thread that sends the
/// queued buffers and cuts what arrives into frames, one socket event per frame. A failed attempt is retried after a
/// short pause until a connection is made or the client is closed. Attempts, the connection and the thread change
/// under one lock, so that a close and a completion never interleave; nothing waits for the thread under it.
/// </summary>
public sealed class SocketClient
{
    public enum netState
    {
        None = 0,
        ToConnect = 1,
        Connected = 2,
        ToDisconnect = 3,
        DisConnected = 4,
    }

    public const int MAX_READ = 8192;

    /// <summary>How long a failed attempt waits before the next; a test may shorten it.</summary>
    internal static TimeSpan RetryPause = TimeSpan.FromSeconds(1);

    /// <summary>How long the network thread waits for incoming bytes before it looks at the send queue again.</summary>
    static readonly TimeSpan PassWait = TimeSpan.FromMilliseconds(10);

    readonly Lock gate = new();
    readonly FrameAssembler memStream = new();
    Socket? client;
    Thread? netThread;
    string sHost = "";
    int nPort;
    int state;
    int attempt;
    volatile bool broken;

    public netState sockteClientState
    {
        get => (netState)Volatile.Read(ref state);
        set => Volatile.Write(ref state, (int)value);
    }

    public void SendConnect() => ConnectServer(AppConst.SocketAddress, AppConst.SocketPort);

    /// <summary>Starts an attempt to the first address of <paramref name="host"/>; the lookup blocks the caller.</summary>
    public void ConnectServer(string host, int port) => ConnectServer(host, port, null);

    void ConnectServer(string host, int port, int? retryOf)
    {
        try
        {
            var addresses = Dns.GetHostAddresses(host);
            if (addresses.Length == 0)
            {
                Log.Error("address.Length == 0");
                return;
            }
            var socket = new Socket(addresses[0].AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            int mine;
            lock (gate)
            {
                // A retry that a close or a newer attempt overtook while it paused starts nothing.
                if (retryOf is { } previous && previous != attempt)
                {
                    socket.Dispose();
                    return;
                }
                mine = ++attempt;
                // A thread still reading the old socket fails its read and ends; the completion waits for it.
                client?.Dispose();
                client = socket;
                sHost = host;
                nPort = port;
                broken = false;
            }
            socket.ConnectAsync(addresses[0], port).ContinueWith(done => Completed(socket, mine, done), TaskScheduler.Default);
        }
        catch (Exception failure)
        {
            Close();
            Log.Error(failure.Message);
        }
    }

    /// <summary>The end of an attempt, on a platform worker; it belongs to its own attempt only.</summary>
    void Completed(Socket socket, int mine, Task connecting)
    {
        if (connecting.Exception is { } failure)
        {
            lock (gate)
            {
                if (mine != attempt)
                {
                    socket.Dispose();
                    return;
                }
                client = null;
            }
            socket.Dispose();
            // One line per pause, not a flood: a server that is down costs a line a second.
            Log.Error((failure.InnerException ?? failure).Message);
            Task.Delay(RetryPause).ContinueWith(_ => ConnectServer(sHost, nPort, mine), TaskScheduler.Default);
            return;
        }
        Thread? older;
        lock (gate)
        {
            if (mine != attempt)
            {
                socket.Dispose();
                return;
            }
            older = netThread;
            netThread = null;
        }
        if (older is not null)
        {
            sockteClientState = netState.DisConnected;
            older.Join();
        }
        memStream.Clear();
        NetworkManager.AddEvent(Protocal.Connect, new ByteBuffer());
        lock (gate)
        {
            if (mine != attempt)
            {
                socket.Dispose();
                return;
            }
            sockteClientState = netState.Connected;
            netThread = new Thread(() => Run(socket)) { IsBackground = true, Name = "game-server socket" };
            netThread.Start();
        }
    }

    /// <summary>The network thread: send what is queued, then wait briefly for bytes and take them.</summary>
    void Run(Socket socket)
    {
        var bytes = new byte[MAX_READ];
        try
        {
            while (sockteClientState != netState.DisConnected)
            {
                if (sockteClientState != netState.Connected)
                {
                    Thread.Sleep(PassWait);
                    continue;
                }
                SendQueued(socket);
                if (!socket.Poll(PassWait, SelectMode.SelectRead)) continue;
                var length = socket.Receive(bytes);
                // A readable socket with nothing to read is one the server has closed.
                if (length == 0) break;
                OnReceive(bytes, length);
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // The loss shows through IsDisconnect; a close made it on purpose.
        }
        MarkBroken(socket);
    }

    void SendQueued(Socket socket)
    {
        while (true)
        {
            ByteBuffer? buffer;
            lock (NetworkManager.toSendBuffers)
            {
                if (NetworkManager.toSendBuffers.Count == 0) return;
                buffer = NetworkManager.toSendBuffers.Dequeue();
            }
            if (buffer is null) continue;
            WriteMessage(socket, buffer.ToBytes());
            buffer.Close();
        }
    }

    /// <summary>Writes one frame from the buffer's bytes at once, then closes the buffer.</summary>
    public void SendMessage(ByteBuffer buffer)
    {
        Socket? socket;
        lock (gate) socket = client;
        WriteMessage(socket, buffer.ToBytes());
        buffer.Close();
    }

    void WriteMessage(Socket? socket, byte[] body)
    {
        if (body.Length > ByteBuffer.MaxRunLength)
        {
            // Refused where it is queued; this guards the framing against any other way in.
            Log.Error($"a message body of {body.Length} bytes cannot be framed; the most is {ByteBuffer.MaxRunLength}");
            return;
        }
        var frame = new byte[body.Length + 2];
        frame[0] = (byte)body.Length;
        frame[1] = (byte)(body.Length >> 8);
        body.CopyTo(frame, 2);
        if (socket is null || !socket.Connected || broken)
        {
            Log.Error("client.connected----->>false ip:" + sHost + " port:" + nPort.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        try
        {
            socket.Send(frame);
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            MarkBroken(socket);
            Log.Error(failure.Message);
        }
    }

    /// <summary>Marks the loss of a connection, unless a newer one has taken its place.</summary>
    void MarkBroken(Socket socket)
    {
        lock (gate)
            if (client == socket) broken = true;
    }

    void OnReceive(byte[] bytes, int length) =>
        memStream.Append(bytes.AsSpan(0, length), body => NetworkManager.AddEvent(Protocal.ProtobuffMessage, new ByteBuffer(body)));

    /// <summary>Ends the connection, any attempt and its retries, and the network thread, and forgets a partial frame.</summary>
    public void Close()
    {
        Thread? thread;
        Socket? socket;
        lock (gate)
        {
            attempt++;
            thread = netThread;
            netThread = null;
            if (thread is not null) sockteClientState = netState.DisConnected;
            socket = client;
            client = null;
        }
        // Closing the socket ends a read or write in progress on the thread.
        socket?.Dispose();
        if (thread is not null && thread != Thread.CurrentThread) thread.Join();
        memStream.Clear();
    }

    public bool IsDisconnect()
    {
        Socket? socket;
        lock (gate) socket = client;
        return socket is null || broken || !socket.Connected;
    }
}
