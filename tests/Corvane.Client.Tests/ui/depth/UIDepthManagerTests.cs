/*
 * Tests how UIDepthManager sorts a panel and the effects under it. The order of an effect is a
 * remembered base plus the depth asked for, so repeated calls do not add up. The tests follow that
 * base across panels: it outlives a panel when the effect was moved out first, and is forgotten
 * when the panel goes with the effect still beneath it. Renderer makes the effects, each with a
 * known starting order.
 */
using Corvane.Engine;

namespace Corvane.Client.Tests;

public class UIDepthManagerTests
{
    [Fact]
    public void A_panel_gets_its_own_sorted_canvas_and_keeps_one_it_has()
    {
        using var client = new TestClient();
        var bare = new SceneObject("panel", typeof(RectTransform));
        // While the object is inactive the order can be set before the manager is enabled, so its
        // canvas starts at 30.
        bare.SetActive(false);
        bare.AddComponent<UIDepthManager>().order = 30;
        bare.SetActive(true);
        var canvas = bare.GetComponent<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(30, canvas.SortingOrder);
        Assert.NotNull(bare.GetComponent<GraphicRaycaster>());

        var manager = bare.GetComponent<UIDepthManager>()!;
        manager.SetUIDepth(45);
        Assert.Equal((45, 45), (manager.order, manager.GetUIDepth()));
        Assert.Single(bare.GetComponents<Canvas>());
    }

    [Fact]
    public void Effects_move_from_their_remembered_base_until_the_panel_above_them_goes()
    {
        using var client = new TestClient();
        var panel = UiObjects.Canvas("panel").SceneObject.AddComponent<UIDepthManager>();
        var effect = Renderer("effect", panel.Transform, 5);
        var hidden = Renderer("hidden", effect.Transform, 7);
        // An inactive renderer below the effect is moved as well: 7 + 100 = 107.
        hidden.SceneObject.SetActive(false);

        panel.SetParticleDepth(effect.SceneObject, 100);
        Assert.Equal((105, 107), (effect.SortingOrder, hidden.SortingOrder));
        // The new depth is added to the base of 5, giving 205; adding it to the current order
        // would give 305.
        panel.SetParticleDepth(effect.SceneObject, 200);
        Assert.Equal((205, 207), (effect.SortingOrder, hidden.SortingOrder));

        // A copy already at its depth keeps its order the first time, then moves from the base it worked out.
        var copy = Renderer("copy", panel.Transform, 105);
        // The base is worked out backwards as 105 - 100 = 5, which is why depth 200 then gives
        // 205.
        panel.SetCopyParticleDepth(copy.SceneObject, 100);
        Assert.Equal(105, copy.SortingOrder);
        panel.SetCopyParticleDepth(copy.SceneObject, 200);
        Assert.Equal(205, copy.SortingOrder);

        // An effect taken out of the panel before it goes keeps its remembered base.
        var elsewhere = Renderer("elsewhere", null, 3);
        panel.SetParticleDepth(elsewhere.SceneObject, 10);
        effect.Transform.SetParent(null, false);
        EngineObject.DestroyImmediate(panel.SceneObject);
        var next = UiObjects.Canvas("next").SceneObject.AddComponent<UIDepthManager>();
        // The effect still stands at 205, but its kept base gives 5 + 1 = 6.
        next.SetParticleDepth(effect.SceneObject, 1);
        Assert.Equal(6, effect.SortingOrder);
        next.SetParticleDepth(elsewhere.SceneObject, 1);
        Assert.Equal(4, elsewhere.SortingOrder);
        // Nothing is asserted after this; a null effect passes as long as the call does not throw.
        next.SetParticleDepth(null, 1);
    }

    [Fact]
    public void A_destroyed_panel_forgets_the_effects_under_it()
    {
        using var client = new TestClient();
        var panel = UiObjects.Canvas("panel").SceneObject.AddComponent<UIDepthManager>();
        var effect = Renderer("effect", panel.Transform, 5);
        panel.SetParticleDepth(effect.SceneObject, 100);
        // Only the component is destroyed, so the effect survives at order 105. With its base
        // forgotten, 105 becomes the new base and depth 1 gives 106.
        EngineObject.DestroyImmediate(panel);
        var other = UiObjects.Canvas("other").SceneObject.AddComponent<UIDepthManager>();
        other.SetParticleDepth(effect.SceneObject, 1);
        Assert.Equal(106, effect.SortingOrder);
    }

    static SpriteRenderer Renderer(string name, Transform? parent, int order)
    {
        var item = new SceneObject(name);
        item.Transform.SetParent(parent, false);
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }
}
