using Corvane.Fixture;
using Corvane.Servers.Game;

namespace Corvane.Client.Tests;

/// <summary>
/// Where a test plays the sample from its bundles: a data folder, a package that holds every bundle, an Android
/// client over them, and the sample's game server, which the scripts log in to.
/// </summary>
sealed class SampleSetting : IAsyncDisposable
{
    SampleSetting(TemporaryFolder data, TemporaryFolder package, TestClient client, GameServer server) =>
        (Data, Package, Client, Server) = (data, package, client, server);

    public TemporaryFolder Data { get; }

    public TemporaryFolder Package { get; }

    public TestClient Client { get; }

    public GameServer Server { get; }

    public static SampleSetting Open()
    {
        var data = FixtureContent.NewFolder();
        var package = SampleGame.NewPackage();
        var client = new TestClient(new EngineOptions { ContentFolder = package.Path, DataFolder = data.Path, Platform = Platform.Android });
        var server = GameServer.Start();
        (AppConst.SocketAddress, AppConst.SocketPort) = ("127.0.0.1", server.Port);
        return new SampleSetting(data, package, client, server);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Client.Dispose();
        Package.Dispose();
        Data.Dispose();
    }
}
