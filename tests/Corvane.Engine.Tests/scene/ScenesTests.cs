/*
 * Exercises scene loading through the engine's Scenes: single, additive, asynchronous and failed
 * loads. The constructor registers two sources whose Populate creates one object each, so finding
 * "title" or "board" tells which scene is loaded. Registration has to come before a load by name,
 * and the tests read the outcome through the static object lookup.
 */
namespace Corvane.Engine.Tests.Scene;

public sealed class ScenesTests : IDisposable
{
    readonly TestEngine engine = new();

    public ScenesTests()
    {
        Scenes.Register(new NamedScene("First", "title"));
        Scenes.Register(new NamedScene("GameScene", "board"));
    }

    Scenes Scenes => engine.Engine.Scenes;

    public void Dispose() => engine.Dispose();

    sealed class NamedScene(string name, string objectName) : ISceneSource
    {
        public string Name => name;

        /// <summary>
        /// The new object is dropped on purpose: its constructor places it in the scene being
        /// loaded, as the single-load test confirms through the Scene of "board".
        /// </summary>
        public void Populate(Corvane.Engine.Scene scene) => new SceneObject(objectName);
    }

    [Fact]
    public void ASingleLoadReplacesTheScenesButKeepsWhatWasMarked()
    {
        Scenes.Load("First");
        var kept = new SceneObject("Canvas");
        Scenes.KeepAcrossLoads(kept);
        var title = SceneObject.Find("title")!;

        Scenes.Load("GameScene");
        Assert.False(title.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.Equal("GameScene", Scenes.Active.Name);
        Assert.Same(Scenes.Active, SceneObject.Find("board")!.Scene);
    }

    [Fact]
    public void AnAdditiveLoadKeepsTheOthersAndCanBeUnloaded()
    {
        Scenes.Load("First");
        Scenes.Load("GameScene", additive: true);
        Assert.NotNull(SceneObject.Find("title"));
        Assert.NotNull(SceneObject.Find("board"));
        Assert.True(Scenes.Unload("GameScene"));
        Assert.Null(SceneObject.Find("board"));
        Assert.Equal("First", Scenes.Active.Name);
    }

    [Fact]
    public void AnAsynchronousLoadCompletesInALaterFrame()
    {
        var load = Scenes.LoadAsync("GameScene");
        // The request alone populates nothing; the load finishes only when a frame runs.
        Assert.False(load.IsDone);
        Assert.Null(SceneObject.Find("board"));
        engine.Frames();
        Assert.True(load.IsDone);
        Assert.NotNull(SceneObject.Find("board"));
    }

    [Fact]
    public void AnUnknownSceneIsAnErrorNotACrash()
    {
        // A failed load answers null and logs the name that was asked for.
        Assert.Null(Scenes.Load("Nowhere"));
        Assert.Contains(engine.Errors, message => message.Contains("Nowhere"));
    }
}
