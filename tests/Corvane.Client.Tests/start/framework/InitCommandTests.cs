namespace Corvane.Client.Tests;

public class InitCommandTests
{
    sealed class AnyManager : Manager;

    static void Init()
    {
        _ = new SceneObject("GameManager");
        ManagerAdder.StandIn = _ => typeof(AnyManager);
        AppFacade.Instance.Init();
    }

    [Fact]
    public void TheDebugViewOnGlobalGeneratorShowsTheJobWorkersNotices()
    {
        using var client = new TestClient();
        var generator = new SceneObject("GlobalGenerator");
        Init();
        var view = generator.GetComponent<AppView>()!;

        AppFacade.Instance.SendMessageCommand(NotiConst.UPDATE_PROGRESS, "42%");
        Assert.Equal("42%", view.message);
        AppFacade.Instance.SendMessageCommand("SomethingElse", "ignored");
        // A notice without a body empties the shown text, while the unrelated name before it must
        // not touch the view.
        AppFacade.Instance.SendMessageCommand(NotiConst.UPDATE_MESSAGE);
        Assert.Equal("", view.message);
        view.UpdateDownload("file 3 of 9");
        client.Frames();
        Assert.Contains(view.SceneObject.GetComponentsInChildren<Text>(), text => text.Value == "file 3 of 9");
    }

    [Fact]
    public void WithoutGlobalGeneratorThereIsNoViewAndSocketEventsStillReachTheScripts()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("got = '' Network = { OnSocket = function(code, buffer) got = code .. ':' .. buffer:ReadInt() end }");
        Init();
        Assert.Empty(SceneObject.FindComponents<AppView>());

        var buffer = new ByteBuffer();
        buffer.WriteInt(7);
        // The written bytes are wrapped in a second buffer, which is the one to read from; the
        // script then joins code 101 and the value 7 into "101:7".
        AppFacade.Instance.SendMessageCommand(NotiConst.DISPATCH_MESSAGE, new KeyValuePair<int, ByteBuffer>(101, new ByteBuffer(buffer.ToBytes())));
        Assert.Equal("101:7", scripts.Get<string>("got"));
    }
}
