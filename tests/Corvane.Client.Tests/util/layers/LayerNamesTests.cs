/*
 * Checks that layer names and numbers match the bits of the battle camera's mask, and that setting
 * a layer by name also reaches child objects.
 */
namespace Corvane.Client.Tests;

public sealed class LayerNamesTests
{
    [Fact]
    public void The_battle_close_up_layers_are_the_ones_its_camera_mask_names()
    {
        using var client = new TestClient();
        var highLight = LayerNames.ToLayer("HighLight");
        var fightEffect = LayerNames.ToLayer("FightEffect");
        // Layers 21 and 22 give 0x200000 and 0x400000, together 0x600000.
        Assert.Equal(0x600000, (1 << highLight) | (1 << fightEffect));
        Assert.Equal("FightEffect", LayerNames.ToName(22));

        var effect = new SceneObject("effect");
        new SceneObject("spark").Transform.SetParent(effect.Transform);
        Util.SetObjLayer(effect.Transform, "HighLight");
        Assert.Equal(21, effect.Transform.GetChild(0).SceneObject.Layer);
    }
}
