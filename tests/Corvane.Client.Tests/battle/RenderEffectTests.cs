/*
 * Checks the visual effects put on a role's model. See-through, stone and the red flash write
 * values into each renderer's property block, BlinkEffect squashes the skeleton's mesh, and
 * GhostEffect leaves pooled afterimages behind a moving role. Block effects are read back from the
 * renderers, the blink from the mesh's bounds, and the afterimages from their pool and the count
 * of live materials.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class RenderEffectTests
{
    /// <summary>
    /// A single 2 by 2 region on the root bone with no animations, so the mesh at rest is 2 high,
    /// the figure the blink test measures against.
    /// </summary>
    const string Square = """
        { "bones": [ { "name": "root" } ],
          "slots": [ { "name": "body", "bone": "root", "attachment": "body" } ],
          "attachments": { "body": { "body": { "type": "region", "width": 2, "height": 2 } } },
          "animations": {} }
        """;

    /// <summary>A role's model with two renderers, one of them inactive, the first with a value of its own in its block.</summary>
    static (SceneObject Model, MeshRenderer First, MeshRenderer Second) Model()
    {
        var model = new SceneObject("model");
        var first = new SceneObject("a").AddComponent<MeshRenderer>();
        first.Transform.SetParent(model.Transform, false);
        var block = new PropertyBlock();
        // An effect that set a fresh block instead of adding to the existing one would lose this
        // 0.3, which is checked after both Modify and Resume.
        block.SetFloat("_Outline", 0.3f);
        first.SetPropertyBlock(block);
        var second = new SceneObject("b").AddComponent<MeshRenderer>();
        second.Transform.SetParent(model.Transform, false);
        // An inactive renderer is missed by a search of active objects only, so this one shows
        // that the effects look further.
        second.SceneObject.SetActive(false);
        return (model, first, second);
    }

    static float Float(Renderer renderer, string name)
    {
        // Filled from the renderer each time, so the test sees what the renderer holds and not an
        // object the effect keeps.
        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetFloat(name);
    }

    static Color Colour(Renderer renderer, string name)
    {
        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetColor(name);
    }

    [Fact]
    public void See_through_and_stone_reach_every_renderer_and_keep_what_else_the_block_holds()
    {
        using var client = new TestClient();
        var (model, first, second) = Model();
        var clear = model.AddComponent<TransparentEffect>();
        var stone = model.AddComponent<PetrifactionEffect>();

        clear.SetAlpha(0.5f);
        clear.Modify();
        stone.Modify();
        Assert.Equal((0.5f, 0.5f, 1f, 1f, 0.3f), (Float(first, "_Transparent"), Float(second, "_Transparent"), Float(first, "_ShiHua"), Float(second, "_ShiHua"), Float(first, "_Outline")));

        clear.Resume();
        stone.Resume();
        // Resume writes the neutral values, 1 for _Transparent and 0 for _ShiHua, and leaves the
        // rest of the block alone.
        Assert.Equal((1f, 0f, 0.3f), (Float(second, "_Transparent"), Float(second, "_ShiHua"), Float(first, "_Outline")));
    }

    [Fact]
    public void The_red_flash_alternates_on_one_task_until_resumed_and_then_leaves_black()
    {
        using var client = new TestClient();
        var (model, first, _) = Model();
        var flash = model.AddComponent<BlinkRedEffect>();
        flash.Modify();
        var red = new Color(0.3f, 0, 0, 1);
        // Red is there before any frame has run. It lasts through 3 frames and has turned white by
        // the seventh.
        Assert.Equal(red, Colour(first, "_ColorGlitter"));
        client.Frames(3);
        Assert.Equal(red, Colour(first, "_ColorGlitter"));
        client.Frames(4);
        Assert.Equal(Color.White, Colour(first, "_ColorGlitter"));

        // A long flash goes on alternating: it loops rather than nesting, and a second Modify starts it afresh.
        client.Frames(60 * 30);
        // After half a minute the flash may be in either colour, so red straight after this call
        // shows that the cycle began again.
        flash.Modify();
        Assert.Equal(red, Colour(first, "_ColorGlitter"));
        flash.Resume();
        // Longer than one colour lasts, so a task still running after Resume would have written
        // over the black by now.
        client.Frames(20);
        Assert.Equal((false, Color.Black), (flash.IsFlashing, Colour(first, "_ColorGlitter")));
    }

    static (SceneObject Role, SkeletonAnimation Skeleton, MeshFilter Filter) Skeleton()
    {
        var role = new SceneObject("tovi");
        var skin = new SceneObject("skin");
        skin.Transform.SetParent(role.Transform, false);
        // Differs from the default layer so that the afterimages can be seen to copy it.
        skin.Layer = 8;
        var skeleton = skin.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonData.FromJson(Square, _ => null, "square");
        // Uses the filter already on the object when there is one, and adds one only if it is
        // missing.
        return (role, skeleton, skin.GetComponent<MeshFilter>() ?? skin.AddComponent<MeshFilter>());
    }

    static float Height(MeshFilter filter)
    {
        var bounds = filter.SharedMesh!.Bounds;
        return bounds.Max.Y - bounds.Min.Y;
    }

    [Fact]
    public void A_blink_squashes_the_mesh_step_by_step_to_below_nothing_then_gives_it_back_and_one_with_no_interval_ends()
    {
        using var client = new TestClient();
        var (role, skeleton, filter) = Skeleton();
        var blink = skeleton.SceneObject.AddComponent<BlinkEffect>();
        // A frame is run before the first measurement, because Height needs a mesh to be present.
        client.Frames();
        Assert.Equal(2f, Height(filter), 3);

        blink.Modify();
        client.Frames(3);
        Assert.True(blink.IsBlinking);
        Assert.InRange(Height(filter), 0.5f, 1.9f);
        client.Frames(60);
        Assert.False(blink.IsBlinking);
        Assert.Equal(2f, Height(filter), 3);

        // With no wait between steps the blink must still come to an end and not loop without
        // giving way, and the mesh must be back at full height.
        blink.flashInterval = 0f;
        blink.Resume();
        client.Frames(5);
        Assert.False(blink.IsBlinking);
        Assert.Equal(2f, Height(filter), 3);
    }

    [Fact]
    public void Afterimages_stay_where_the_role_was_reuse_the_pool_in_turn_and_make_one_material_per_source()
    {
        using var client = new TestClient();
        var (role, _, _) = Skeleton();
        // A second role with its own material tells one afterimage material per source from one
        // shared by all.
        var (other, _, _) = Skeleton();
        var ghosts = role.AddComponent<GhostEffect>();
        var otherGhosts = other.AddComponent<GhostEffect>();
        // The count is taken after a frame, so it includes the two skeletons' own materials. That
        // is why the final figure, once both roles are gone, is 2 below it.
        client.Frames(1);
        var materials = Material.LiveCount;
        // Twelve steps against a pool of ten: x runs from 0 to 11, so the newest images, at 10 or
        // beyond, have to take over older entries.
        for (var frame = 0; frame < 12; frame++)
        {
            role.Transform.Position = new Vector3(frame, 0, 0);
            client.Frames(1, 1.0 / 30);
        }

        var pool = ghosts.Pool;
        Assert.Equal(10, pool.Count);
        // Without a parent the images stay put when the role moves on, but destroying the role
        // does not take them along, so the component has to destroy them itself.
        Assert.All(pool, ghost => Assert.Equal((8, (Transform?)null), (ghost.SceneObject.Layer, ghost.Transform.Parent)));
        Assert.Contains(pool, ghost => ghost.Transform.Position.X >= 10);
        // One afterimage material for this role's one material, and one for the other role's, however many were left.
        Assert.Equal(materials + 2, Material.LiveCount);
        Assert.All(pool, ghost => Assert.Equal("Fight/Special/Ghost", ghost.SharedMaterial!.ShaderName));

        ghosts.Resume();
        otherGhosts.Resume();
        // Long enough for the last images to fade. They are only switched off here and stay in the
        // pool.
        client.Frames(60);
        Assert.All(pool, ghost => Assert.False(ghost.SceneObject.ActiveSelf));

        EngineObject.DestroyImmediate(role);
        EngineObject.DestroyImmediate(other);
        client.Frames();
        // The afterimage materials go with their components, as the skeletons' own go with theirs.
        Assert.Equal(materials - 2, Material.LiveCount);
        Assert.All(pool, ghost => Assert.False(ghost.IsAlive));
    }

    [Fact]
    public void A_role_without_a_skin_logs_it_and_leaves_no_afterimages()
    {
        using var client = new TestClient();
        var role = new SceneObject("bare");
        var ghosts = role.AddComponent<GhostEffect>();
        // The source is looked up as a child named "skin". When it is absent, an error is logged
        // and the component carries on with an empty pool.
        client.Frames(5);
        Assert.Empty(ghosts.Pool);
        Assert.Contains("角色不存在节点:skin", client.Errors);
    }
}
