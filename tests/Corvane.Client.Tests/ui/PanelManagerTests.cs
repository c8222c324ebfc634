/*
 * Reads PanelManager.Parent before a GuiCamera object exists, with one present, and after that one
 * is destroyed and replaced, so neither a failed lookup nor a dead object may stick.
 */
namespace Corvane.Client.Tests;

public class PanelManagerTests
{
    [Fact]
    public void ParentIsTheGuiCameraAndIsLookedUpAgainOnceItIsGone()
    {
        using var client = new TestClient();
        var manager = client.Add<PanelManager>("GameManager");
        Assert.Null(manager.Parent);

        var first = new SceneObject("GuiCamera") { Tag = "GuiCamera" };
        Assert.Same(first.Transform, manager.Parent);

        EngineObject.DestroyImmediate(first);
        var second = new SceneObject("GuiCamera") { Tag = "GuiCamera" };
        Assert.Same(second.Transform, manager.Parent);
    }
}
