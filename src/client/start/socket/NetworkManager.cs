using Corvane.Engine;

namespace Corvane;

/// <summary>
/// What the scripts and the core call for the game-server connection: connect, close, queue outgoing bodies, and
/// every frame hand the queued socket events to the framework message "DispatchMessage".
/// </summary>
[ScriptVisible]
public class NetworkManager : Manager
{
    /// <summary>Socket events, filled by the network side and emptied by the frame's drain; locked on itself.</summary>
    [ScriptVisible] public static readonly Queue<KeyValuePair<int, ByteBuffer>> sEvents = new();

    /// <summary>Bodies waiting to be sent, kept across closes and reconnects; locked on itself.</summary>
    [ScriptVisible] public static readonly Queue<ByteBuffer?> toSendBuffers = new();

    SocketClient? socket;

    SocketClient SocketClient => socket ??= new SocketClient();

    protected override void OnCreate() => _ = SocketClient;

    [ScriptVisible] public void OnInit() => CallMethod("Start");

    [ScriptVisible] public void Unload() => CallMethod("Unload");

    [ScriptVisible] public object?[] CallMethod(string func, params object?[] args) => ScriptCalls.CallMethod("Network", func, args) ?? [];

    [ScriptVisible]
    public static void AddEvent(int _event, ByteBuffer data)
    {
        lock (sEvents) sEvents.Enqueue(new KeyValuePair<int, ByteBuffer>(_event, data));
    }

    [ScriptVisible]
    public void SendConnect()
    {
        if (SocketClient.sockteClientState == SocketClient.netState.Connected) SocketClient.Close();
        SocketClient.sockteClientState = SocketClient.netState.ToConnect;
        SocketClient.SendConnect();
    }

    [ScriptVisible] public void CloseConnect() => socket?.Close();

    /// <summary>Queues a body to be sent; from then on it belongs to the queue. A body too long to frame is refused.</summary>
    [ScriptVisible]
    public void SendMessage(ByteBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var length = buffer.ToBytes().Length;
        if (length > ByteBuffer.MaxRunLength)
            throw new ArgumentException($"a message body of {length} bytes is longer than {ByteBuffer.MaxRunLength}, the most a frame holds");
        lock (toSendBuffers) toSendBuffers.Enqueue(buffer);
    }

    [ScriptVisible] public bool IsDisconnect() => socket is null || socket.IsDisconnect();

    protected override void OnFrame()
    {
        // Only the events queued before this frame's drain: a handler that queues one more is answered next frame.
        int waiting;
        lock (sEvents) waiting = sEvents.Count;
        for (var i = 0; i < waiting; i++)
        {
            KeyValuePair<int, ByteBuffer> next;
            lock (sEvents)
            {
                if (sEvents.Count == 0) return;
                next = sEvents.Dequeue();
            }
            try
            {
                facade.SendMessageCommand(NotiConst.DISPATCH_MESSAGE, next);
            }
            catch (Exception failure)
            {
                // The failed event is gone; those behind it keep their order and wait for the next frame.
                Log.Error(failure.Message);
                return;
            }
        }
    }

    protected override void OnDestroy()
    {
        Log.Info("~NetworkManager was destroy");
        if (socket is null) return;
        socket.sockteClientState = SocketClient.netState.ToDisconnect;
        socket.Close();
        socket = null;
    }
}
