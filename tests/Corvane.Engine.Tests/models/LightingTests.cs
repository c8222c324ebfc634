/*
 * Checks whether the active scene's AmbientLight or the enabled ambient lights supply the ambient
 * shader global. The one test starts with a light alone, sets a scene colour over it, adds a
 * second light and then clears the colour. It calls Lighting.Publish before each read of the
 * global.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class LightingTests
{
    [Fact]
    public void The_active_scenes_ambient_colour_holds_against_enabled_ambient_lights_until_it_is_cleared()
    {
        using var engine = new TestEngine();
        var light = new SceneObject("sky").AddComponent<Light>();
        light.Type = LightType.Ambient;
        light.Color = new Color(0.5f, 0.5f, 0.5f);
        Lighting.Publish();
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1f), ShaderGlobals.GetVector(Lighting.AmbientName));

        var scene = engine.Engine.Scenes.Active;
        scene.AmbientLight = new Color(0.09f, 0.09f, 0.14f);
        Lighting.Publish();
        Assert.Equal(new Vector4(0.09f, 0.09f, 0.14f, 1f), ShaderGlobals.GetVector(Lighting.AmbientName));

        // A light enabled later does not take the ambient back.
        var brighter = new SceneObject("lamp").AddComponent<Light>();
        brighter.Type = LightType.Ambient;
        brighter.Intensity = 2f;
        Lighting.Publish();
        Assert.Equal(new Vector4(0.09f, 0.09f, 0.14f, 1f), ShaderGlobals.GetVector(Lighting.AmbientName));

        scene.AmbientLight = null;
        Lighting.Publish();
        // The second light now supplies the value alone, as adding the first would give 2.5. Its
        // intensity of 2 scales all four components, alpha included.
        Assert.Equal(new Vector4(2f, 2f, 2f, 2f), ShaderGlobals.GetVector(Lighting.AmbientName));
    }
}
