/*
 * Checks which objects and components the static and hierarchy lookups reach, and which they leave
 * out once something is inactive or destroyed. Objects join the running engine just by being
 * constructed, so the engine field has to exist before a test body runs; the test framework
 * creates and disposes the class around each test.
 */
namespace Corvane.Engine.Tests.Scene;

public sealed class LookupTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void FindSeesOnlyLiveActiveObjects()
    {
        var shown = new SceneObject("Thing") { Tag = "Player" };
        var hidden = new SceneObject("Hidden") { Tag = "Player" };
        hidden.SetActive(false);
        var gone = new SceneObject("Gone");
        EngineObject.DestroyImmediate(gone);

        Assert.Same(shown, SceneObject.Find("Thing"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.Null(SceneObject.Find("Gone"));
        // The inactive object carries the same tag, so a result of one element shows that the tag
        // search filters on active state too.
        Assert.Equal([shown], SceneObject.FindAllWithTag("Player"));
        Assert.False(gone.IsAlive);
        Assert.False(EngineObject.Exists(gone));
    }

    [Fact]
    public void ComponentsAreFoundOnObjectsChildrenAndParents()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var idle = child.AddComponent<Idle>();

        Assert.Same(idle, parent.GetComponentInChildren<Idle>());
        Assert.Same(idle, child.GetComponentInParent<Idle>());
        Assert.Null(parent.GetComponent<Idle>());
        Assert.Equal([idle], SceneObject.FindComponents<Idle>());
        // Only the object is switched off, not the component, yet that is enough to hide it from
        // the default search.
        child.SetActive(false);
        Assert.Null(parent.GetComponentInChildren<Idle>());
        Assert.Same(idle, parent.GetComponentInChildren<Idle>(includeInactive: true));
        EngineObject.DestroyImmediate(idle);
        Assert.Null(child.GetComponent<Idle>());
    }
}
