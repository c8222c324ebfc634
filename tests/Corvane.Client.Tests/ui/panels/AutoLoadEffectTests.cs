/*
 * Checks how AutoLoadEffect loads named effects and hangs them under child paths, and what it
 * reports to Lua. Panel makes an instance of the bundled panel and lets a test change the loader
 * before its first frame; the test then runs frames until the effects are in and looks at the
 * children, the loader's records and the script's globals. The scripts have to exist before the
 * panel runs, since they define the functions the loader calls.
 */
using Corvane.Client.Tests.Assets;
using Corvane.Client.Tests.Assets.Bundles;

namespace Corvane.Client.Tests.Ui.Panels;

/// <summary>Panels from a real bundle that load their effects from the effect bundles and hang them under their children.</summary>
public sealed class AutoLoadEffectTests
{
    [Fact]
    public void Effects_arrive_under_their_paths_and_the_panel_script_hears_half_a_second_after_the_last()
    {
        using var world = HelperContent.World();
        using var scripts = new TestScripts("""
            depths, finished = {}, nil
            function UIDepthTool_SetEffectDepth(effect) depths[#depths + 1] = effect end
            EffectPanel = { AutoLoadEffectFinished = function(panel) finished = panel end }
            """);
        var panel = Panel(world);
        var loader = panel.GetComponent<AutoLoadEffect>()!;
        // Frames this short use up little of the half second that is measured below.
        world.Client.FramesUntil(() => loader.mObjs.Count == 2, seconds: 0.01);

        var top = panel.Transform.Find("top/fx")!;
        var bottom = panel.Transform.Find("bottom")!;
        Assert.Equal(["spark(Clone)"], Children(top));
        Assert.Equal(["smoke(Clone)", "spark(Clone)"], Children(bottom).Order());
        // Two sparks are placed but the loader holds two objects for three effects, and the name
        // leads to the one under the first path.
        Assert.Same(top.GetChild(0).SceneObject, loader.GetObj("spark"));
        Assert.True(loader.GetObj("smoke")!.ActiveSelf);
        Assert.Null(loader.GetObj("fire"));
        Assert.Equal(3L, Convert.ToInt64(scripts.Run("return #depths")[0]));
        Assert.All(loader.datas, data => Assert.True(data.isUse));

        // After 0.4 s the script must not have been told; two more frames of 0.1 s bring the total
        // past half a second.
        world.Client.Frames(1, 0.4);
        Assert.Null(scripts.State["finished"]);
        world.Client.Frames(2, 0.1);
        Assert.Same(panel, scripts.State["finished"]);
        Assert.Empty(world.Client.Errors);
    }

    [Fact]
    public void With_depth_set_by_the_panel_a_missing_path_ends_the_placing_and_nothing_is_finished()
    {
        using var world = HelperContent.World();
        using var scripts = new TestScripts("""
            calls = 0
            function UIDepthTool_SetEffectDepth() calls = calls + 1 end
            EffectPanel = { AutoLoadEffectFinished = function() calls = calls + 100 end }
            """);
        var placed = Panel(world, loader =>
        {
            loader.autoSetDepth = true;
            (loader.effectName, loader.parentPaths, loader.poss) = (["spark", "smoke"], ["top/fx", "bottom"], [default, default]);
        });
        var broken = Panel(world, loader =>
        {
            // The missing path comes first, so the spark shows whether placing goes on after a
            // failure; its own path exists.
            loader.autoSetDepth = true;
            (loader.effectName, loader.parentPaths, loader.poss) = (["smoke", "spark"], ["gone", "top/fx"], [default, default]);
        });
        // Shortens only the positions, so the three arrays no longer match in length; the loader
        // is then expected to take in no entries at all.
        var uneven = Panel(world, loader => loader.poss = [default]);
        world.Client.FramesUntil(() => placed.GetComponent<AutoLoadEffect>()!.mObjs.Count == 2, seconds: 0.01);
        // The wait above covers only the first panel, so these frames give the other two time to
        // do something wrong and a finish call time to arrive.
        world.Client.Frames(60);

        // Placed in the panel's depth of 30 at once, without asking the scripts.
        var renderers = placed.GetComponentsInChildren<ParticleSystemRenderer>();
        Assert.Equal([30, 30], renderers.Select(renderer => renderer.SortingOrder));
        Assert.Equal(0L, scripts.Get<long>("calls"));
        Assert.Empty(broken.GetComponent<AutoLoadEffect>()!.mObjs);
        // Inactive objects are included, so an effect that was attached but hidden would be found
        // too.
        Assert.Empty(broken.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
        // The destroyed smoke went, and the spark after it was never made.
        Assert.DoesNotContain(world.Client.Engine.Scenes.Active.Roots, root => root.Name.StartsWith("spark", StringComparison.Ordinal) || root.Name.StartsWith("smoke", StringComparison.Ordinal));
        Assert.Empty(uneven.GetComponent<AutoLoadEffect>()!.datas);
        Assert.Empty(world.Client.Errors);
    }

    static SceneObject Panel(BundleWorld world, Action<AutoLoadEffect>? change = null)
    {
        var template = (SceneObject)world.Load(done => world.Assets.LoadGameObject(HelperContent.EffectPanel, "EffectPanel", done, null))[0]!;
        // Changes go to this instance, so each panel in a test gets its own settings.
        var panel = EngineObject.Instantiate(template);
        // Before its first frame, when the component reads its arrays.
        change?.Invoke(panel.GetComponent<AutoLoadEffect>()!);
        return panel;
    }

    static IEnumerable<string> Children(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name);
}
