using Corvane.Client.Tests.Assets.Bundles;
using Corvane.Client.Tests.Ui;

namespace Corvane.Client.Tests.Script.Panel;

/// <summary>
/// A panel test's world: the packed game with the shop bundle, its bundle manager and asset cache, a screen with a
/// mouse, and a real Lua state that answers named calls and holds the panel module <paramref name="module"/>.
/// <see cref="Open"/> does what a script's panel manager does: a counted copy of the template under the canvas,
/// named like its module, and the panel component added to it.
/// </summary>
sealed class PanelStage : IDisposable
{
    public PanelStage(string module)
    {
        World = new BundleWorld(changeContent: PanelContent.Write).Ready();
        Screen = new UiScreen(World.Client);
        Scripts = new TestScripts(module);
        Template = (SceneObject)World.Load(done => World.Assets.LoadGameObject(PanelContent.Bundle, "ShopPanel", done, null))[0]!;
    }

    public BundleWorld World { get; }

    public TestClient Client => World.Client;

    public UiScreen Screen { get; }

    public TestScripts Scripts { get; }

    public SceneObject Template { get; }

    public SceneObject Open()
    {
        // By the bundle's full name, as the loader marks the template: the counts are kept under full names.
        var panel = World.Assets.Instantiate(Template, PanelContent.Bundle + ".unity3d", "ShopPanel");
        panel.Transform.SetParent(Screen.Canvas.Transform, keepWorld: false);
        panel.Name = "ShopPanel";
        panel.AddComponent<LuaBehaviour>();
        return panel;
    }

    /// <summary>Destroys the panel and runs the frame that ends it.</summary>
    public void Close(SceneObject panel)
    {
        EngineObject.Destroy(panel);
        Screen.Frame();
    }

    public static SceneObject Control(SceneObject panel, string name) => panel.Transform.Find(name)!.SceneObject;

    /// <summary>The strings the module appended to its global list <c>log</c>, emptied.</summary>
    public string[] TakeLog()
    {
        var entries = ((Corvane.Lua.LuaTable)Scripts.State["log"]!).ToArray().Select(value => (string)value!).ToArray();
        Scripts.Run("log = {}");
        return entries;
    }

    public void Dispose()
    {
        Scripts.Dispose();
        World.Dispose();
    }
}
