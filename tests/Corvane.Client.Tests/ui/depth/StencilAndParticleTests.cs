/*
 * Tests the stencil component that drives an image's material, the particle graphic that draws a
 * system as canvas quads, and the component that scales start sizes on enabling. Objects are built
 * directly or through UiObjects, and results are read from material floats, mesh vertices and
 * particle settings. Several tests depend on the order in which components are added and objects
 * enabled, because the work under test happens at that moment. Holes gathers the five stencil
 * switches for comparison.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Client.Tests;

public class StencilAndParticleTests
{
    [Fact]
    public void The_hole_switches_reach_the_material_and_all_on_closes_them_all()
    {
        using var client = new TestClient();
        var image = UiObjects.Box("guide", UiObjects.Canvas().Transform, Vector2.Zero, new Vector2(100, 20)).AddComponent<Image>();
        var stencil = image.SceneObject.AddComponent<CustomStencil>();
        var material = stencil._material!;
        Assert.Same(material, image.Material);
        Assert.Equal("Stencil/Custom", material.Shader!.Name);

        // A count of 2 sets the first two switches to 1 and the rest to 0.
        stencil.SetStencilOnByCount(2);
        Assert.Equal([1f, 1f, 0f, 0f, 0f], Holes(material));
        // The flag runs against the stored value: true writes 0 to the five switches and false
        // writes 1.
        stencil.SetAllStencilOn(true);
        Assert.Equal([0f, 0f, 0f, 0f, 0f], Holes(material));
        stencil.SetAllStencilOn(false);
        Assert.Equal([1f, 1f, 1f, 1f, 1f], Holes(material));
        stencil.SetGrayMod(true);
        Assert.Equal((0.5f, 1f), (material.GetFloat("_StencilRadius"), material.GetFloat("_GrayOn")));

        // Each enable makes a fresh material and frees the one before.
        stencil.Enabled = false;
        stencil.Enabled = true;
        Assert.False(material.IsAlive);
        Assert.Same(stencil._material, image.Material);
        // The gray setting was made on the freed material, so the component has to carry it over
        // to the new one.
        Assert.Equal(1f, stencil._material!.GetFloat("_GrayOn"));
    }

    [Fact]
    public void Scripts_reach_the_depth_and_stencil_tools()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var panel = UiObjects.Canvas("panel").SceneObject.AddComponent<UIDepthManager>();
        var image = UiObjects.Box("guide", panel.Transform, Vector2.Zero, new Vector2(50, 10)).AddComponent<Image>();
        scripts.State["panel"] = panel;
        scripts.State["stencil"] = image.SceneObject.AddComponent<CustomStencil>();
        // The radius is written as a plain member before the count is set, and the material must
        // hold both afterwards. The value 0.25 is exact in single precision, so it compares equal
        // as a double.
        var got = scripts.Run("""
            panel:SetUIDepth(12)
            stencil._stencilRadius = 0.25
            stencil:SetStencilOnByCount(1)
            return panel:GetUIDepth(), panel.order, stencil._material:GetFloat('_StencilRadius'), stencil._material:GetFloat('_StencilOnOff1')
            """);
        Assert.Equal([12.0, 12.0, 0.25, 1.0], got.Select(Convert.ToDouble));
        // A string where a boolean is expected has to fail in the script with the member's name in
        // the message.
        Assert.Contains("SetGrayMod", Assert.ThrowsAny<Exception>(() => scripts.Run("stencil:SetGrayMod('yes')")).Message);
    }

    [Fact]
    public void Without_an_image_there_is_no_material_and_submitting_does_nothing()
    {
        using var client = new TestClient();
        var stencil = new SceneObject("bare", typeof(RectTransform)).AddComponent<CustomStencil>();
        // There is no Image on this object, so the call has no material to write to and must
        // return without logging an error.
        stencil.SetStencilOnByCount(3);
        Assert.Null(stencil._material);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void Masked_particles_are_capped_drawn_as_quads_and_move_on_while_the_game_is_paused()
    {
        using var client = new TestClient();
        var item = UiObjects.Box("sparks", UiObjects.Canvas().Transform, new Vector2(50, 50), Vector2.One);
        var system = item.AddComponent<ParticleSystem>();
        // The limit is set above 15 before the graphic is added, so the assertion below shows that
        // adding the graphic lowers it.
        system.MaxParticles = 40;
        system.RateOverTime = 1000f;
        system.StartSize = 4f;
        var own = item.AddComponent<ParticleSystemRenderer>();
        var graphic = item.AddComponent<MoreMaskParticles>();
        Assert.Equal(15, system.MaxParticles);
        Assert.False(own.Enabled);
        Assert.False(graphic.RaycastTarget);

        // At 1000 particles a second the cap of 15 is reached after 0.015 seconds of emission, so
        // the count tests the cap and not the rate.
        client.Frames(3);
        Assert.Equal(15, system.ParticleCount);
        // Without a renderer nothing draws, so the canvas's rebuild is asked for here.
        graphic.Rebuild();
        Assert.Equal(15 * 4, graphic.Mesh.VertexCount);
        // Four vertices make one particle. Vertices 0 and 2 are opposite corners, so they differ
        // by the start size of 4 in X and span the texture from (0, 0) to (1, 1).
        var quad = graphic.Mesh.Vertices[..4].ToArray();
        Assert.Equal(4f, quad[2].Position.X - quad[0].Position.X, 3);
        Assert.Equal((Vector2.Zero, Vector2.One), (new Vector2(quad[0].Uv0.X, quad[0].Uv0.Y), new Vector2(quad[2].Uv0.X, quad[2].Uv0.Y)));

        // At scale zero the scaled clock stands still, so the system's time can grow only if it is
        // advanced by something other than scaled time.
        Time.Scale = 0f;
        var before = system.Time;
        client.Frames(2);
        Assert.True(system.Time > before);
    }

    [Fact]
    public void Without_a_particle_system_the_graphic_switches_itself_off()
    {
        using var client = new TestClient();
        var graphic = new SceneObject("empty", typeof(RectTransform)).AddComponent<MoreMaskParticles>();
        Assert.False(graphic.Enabled);
        client.Frames();
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void Enabling_scales_the_start_size_of_the_active_systems_under_it()
    {
        using var client = new TestClient();
        var root = new SceneObject("effect");
        var own = root.AddComponent<ParticleSystem>();
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        var inner = child.AddComponent<ParticleSystem>();
        var off = new SceneObject("off");
        off.Transform.SetParent(root.Transform, false);
        var idle = off.AddComponent<ParticleSystem>();
        off.SetActive(false);
        // The root is switched off while the component is added, so that size is already 2 when
        // enabling it applies the scale. The child left inactive keeps its multiplier of 1.
        root.SetActive(false);
        root.AddComponent<ScaleParticles>().size = 2f;
        root.SetActive(true);
        Assert.Equal((2f, 2f, 1f), (own.StartSizeMultiplier, inner.StartSizeMultiplier, idle.StartSizeMultiplier));
    }

    /// <summary>
    /// Switch names count from 1, so element 0 holds _StencilOnOff1.
    /// </summary>
    static float[] Holes(Material material) => Enumerable.Range(1, 5).Select(k => material.GetFloat("_StencilOnOff" + k)).ToArray();
}
