/*
 * Drives NetworkManager over real loopback sockets, frame by frame through a TestClient. The first
 * test lets Lua scripts log in to a GameServer and reconnect; the second puts a bare TcpListener
 * in the server's place to try refused connections and meaningless bytes. Both set the static
 * AppConst address before connecting and register SocketCommand, which carries received messages
 * to the Lua Network table.
 */
using Corvane.Servers.Game;

namespace Corvane.Client.Tests;

public class NetworkManagerTests
{
    /// <summary>
    /// A raw string leaves the backslashes alone, so Lua itself turns \10 and \3 into single bytes.
    /// The functions look up the global net when they are called, so it may be set after this chunk
    /// has run.
    /// </summary>
    const string Scripts = """
        events, logins = {}, 0
        Network = {}
        function login()
            local b = ByteBuffer.New()
            b:WriteString('Login')
            b:WriteBuffer('\10\3ada')
            net:SendMessage(b)
        end
        function Network.OnSocket(code, buffer) events[#events + 1] = code end
        function Network.OnLogin(buffer)
            logins = logins + 1
            reply = #buffer:ReadBuffer()
            -- The first answer reconnects from inside its own handler.
            if logins == 1 then net:SendConnect() login() end
        end
        """;

    [Fact]
    public async Task ScriptsLogInOverRealTcpAndReconnectFromInsideAHandler()
    {
        using var client = new TestClient();
        await using var server = GameServer.Start();
        using var scripts = new TestScripts(Scripts);
        AppFacade.Instance.RegisterCommand(NotiConst.DISPATCH_MESSAGE, () => new SocketCommand());
        var net = client.Add<NetworkManager>("GameManager");
        scripts.State["net"] = net;
        (AppConst.SocketAddress, AppConst.SocketPort) = ("127.0.0.1", server.Port);
        Assert.True(net.IsDisconnect());
        // The login is sent before there is a connection, so it has to be held until the socket
        // opens; were it dropped, no reply would come and logins would stay 0.
        scripts.Run("login() net:SendConnect()");
        client.FramesUntil(() => scripts.Get<int>("logins") == 2);
        // Two connects give one event each, and closing the first connection adds none. Lua
        // numbers arrive as doubles, hence 101.0.
        Assert.Equal(new object?[] { 101.0, 101.0 }, ((Corvane.Lua.LuaTable)scripts.State["events"]!).ToArray());
        Assert.True(scripts.Get<int>("reply") > 0);
        Assert.True(SocketCommand.TOTAL_TIME["Network.OnLogin"].Count == 2);
        // The buffer alone is one byte below the limit of 65535, and the integer after it takes
        // the message over. Through pcall the error comes back as false and its text.
        var refused = scripts.Run("local b = ByteBuffer.New() b:WriteBuffer(string.rep('x', 65534)) b:WriteInt(1) return pcall(net.SendMessage, net, b)");
        Assert.Equal(false, refused[0]);
        Assert.Contains("longer than 65535", (string)refused[1]!, StringComparison.Ordinal);
        net.CloseConnect();
        Assert.True(net.IsDisconnect());
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void RandomBytesFromTheServerCostALogLineAFrameAtMostAndFailedAttemptsPause()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("Network = {} function Network.OnSocket() end");
        AppFacade.Instance.RegisterCommand(NotiConst.DISPATCH_MESSAGE, () => new SocketCommand());
        var net = client.Add<NetworkManager>("GameManager");
        SocketClient.RetryPause = TimeSpan.FromMilliseconds(200);
        // Nothing listens on this port yet, so the first attempts fail and log errors; the
        // listener opened on it later is found by a retry, without another SendConnect.
        var port = ServedFolder.FreePort();
        (AppConst.SocketAddress, AppConst.SocketPort) = ("127.0.0.1", port);
        net.SendConnect();
        client.FramesUntil(() => client.Errors.Count() >= 2);
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, port);
        listener.Start();
        using var peer = listener.AcceptTcpClient();
        client.FramesUntil(() => !net.IsDisconnect());
        // Counted only once connected, so the lines from the refused attempts stay out of the
        // comparison.
        var before = client.Errors.Count();
        // The fixed seed sends the same bytes on every run.
        var random = new Random(7);
        var noise = new byte[20000];
        random.NextBytes(noise);
        peer.GetStream().Write(noise);
        const int frames = 40;
        client.Frames(frames);
        // At most one line per frame, and the client is still connected.
        Assert.InRange(client.Errors.Count() - before, 0, frames);
        Assert.False(net.IsDisconnect());
        net.CloseConnect();
        listener.Stop();
        SocketClient.RetryPause = TimeSpan.FromSeconds(1);
    }
}
