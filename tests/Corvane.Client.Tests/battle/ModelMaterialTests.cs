/*
 * Exercises the components that alter a role's look through its materials, and the wound effects
 * that carry roles along with them. ChangeModelSkin swaps, appends, deletes and tints entries of
 * SharedMaterials; ChangeShaderTexture swaps a texture inside a material that several roles may
 * share; WoundRoleEffect re-parents roles until its time is up or its holder is released. Tests
 * build a TestClient or BattleStage before touching scene objects, then attach small renderers
 * under a role. Material names joined into one string show the order of entries, and
 * Material.LiveCount shows whether tinted copies were destroyed.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class ModelMaterialTests
{
    static Material Named(string name, string shader = "Corvane/Unlit") => new(shader) { Name = name };

    static SkinnedMeshRenderer Mesh(SceneObject under, params Material?[] materials)
    {
        var renderer = new SceneObject("mesh").AddComponent<SkinnedMeshRenderer>();
        renderer.Transform.SetParent(under.Transform, false);
        renderer.SharedMaterials = materials;
        return renderer;
    }

    /// <summary>
    /// A null material becomes an empty entry between commas, so a cleared slot still shows up in
    /// the comparison.
    /// </summary>
    static string Names(Renderer renderer) => string.Join(",", renderer.SharedMaterials.Select(m => m?.Name));

    [Fact]
    public void Replace_restore_append_delete_and_reset_work_on_the_first_collection()
    {
        using var client = new TestClient();
        var holder = new SceneObject("holder");
        var (a, b, c, m) = (Named("A"), Named("B"), Named("C"), Named("m"));
        var three = Mesh(holder, a, b, c);
        var one = Mesh(holder, a);
        var skin = holder.AddComponent<ChangeModelSkin>();

        // Index 1 exists only on the renderer with three materials; the single-material one has to
        // come through unchanged.
        skin.ReplaceMat(1, m);
        Assert.Equal(("A,m,C", "A"), (Names(three), Names(one)));
        skin.RestoreMat(1);
        Assert.Equal("A,B,C", Names(three));
        // The result is the index of the new entry: A, B and C fill 0 to 2, so it is 3. That entry
        // has no original behind it, so restoring index 3 leaves the appended material in place.
        Assert.Equal(3, skin.AppendMat(m));
        skin.RestoreMat(3);
        Assert.Equal("A,B,C,m", Names(three));
        // The list is now "m copy,B,C,m", and deleting m leaves "B,C". Both ends go, so the match
        // is looser than the same object or an equal name.
        skin.ReplaceMat(0, Named("m copy"));
        skin.DeleteMat(m);
        Assert.Equal("B,C", Names(three));
        skin.ResetMat();
        Assert.Equal(("A,B,C", "A"), (Names(three), Names(one)));
        // With no renderer beneath the object there is nothing to append to, and the index comes
        // back as -1.
        Assert.Equal(-1, new SceneObject("bare").AddComponent<ChangeModelSkin>().AppendMat(m));
    }

    [Fact]
    public void A_tint_is_each_renderers_own_copy_of_its_own_material_and_copies_left_behind_are_destroyed()
    {
        using var client = new TestClient();
        var holder = new SceneObject("holder");
        var (red, blue) = (Named("red"), Named("blue"));
        var first = Mesh(holder, red);
        var second = Mesh(holder, blue);
        var skin = holder.AddComponent<ChangeModelSkin>();
        // Taken once red, blue and the component exist, so later differences count only the tinted
        // copies: two renderers give +2.
        var before = Material.LiveCount;

        skin.ModifyMatColor(0, "_Color", new Color(0, 1, 0, 1));
        var (tintA, tintB) = (first.SharedMaterial!, second.SharedMaterial!);
        Assert.Equal(("red", "blue"), (tintA.Name, tintB.Name));
        Assert.NotSame(red, tintA);
        Assert.Equal((new Color(0, 1, 0, 1), Color.White), (tintA.GetColor("_Color"), red.GetColor("_Color")));
        Assert.Equal(before + 2, Material.LiveCount);

        // A second tint replaces the first copies; a reset, a restore or the component's end leaves none.
        skin.ModifyMatColor(0, "_Color", new Color(1, 1, 0, 1));
        // No frame has run since the second tint, so the old copy must be destroyed inside the
        // call itself and not at the end of a frame.
        Assert.False(tintA.IsAlive);
        Assert.Equal(before + 2, Material.LiveCount);
        skin.ResetMat();
        Assert.Equal((before, "red"), (Material.LiveCount, first.SharedMaterial!.Name));
        skin.ModifyMatColor(0, "_Color", new Color(1, 1, 0, 1));
        skin.RestoreMat(0);
        Assert.Equal(before, Material.LiveCount);
        skin.ModifyMatColor(0, "_Color", new Color(1, 1, 0, 1));
        // The component's teardown must put the originals back before its copies go, or the
        // renderer would hold a dead material. The original red is not the component's to destroy
        // and stays alive.
        EngineObject.DestroyImmediate(skin);
        Assert.Equal((before, "red", true), (Material.LiveCount, first.SharedMaterial!.Name, red.IsAlive));
    }

    [Fact]
    public void Two_roles_sharing_a_toon_material_both_give_back_its_true_original_in_either_order()
    {
        using var client = new TestClient();
        var original = new Texture2D(1, 1) { Name = "shade" };
        var black = new Texture2D(1, 1) { Name = "black" };
        var shared = Named("skin", ChangeShaderTexture.ToonShader);
        shared.SetTexture("_SSSTex", original);
        // Holds the same texture under a different shader, to show that the swap picks materials
        // by shader and not by the texture they carry.
        var plain = Named("plain");
        plain.SetTexture("_SSSTex", original);

        // Both orders run on the same shared material, so the second pass also depends on the
        // first having put the original back.
        foreach (var firstBack in new[] { 0, 1 })
        {
            var roles = new[] { new SceneObject("one"), new SceneObject("two") };
            foreach (var role in roles) Mesh(role, shared);
            Mesh(roles[0], plain);
            var swaps = roles.Select(role => role.AddComponent<ChangeShaderTexture>()).ToArray();
            swaps[0].SetTexture("_SSSTex", black);
            // By now the material already holds black. Recording what is there as the original, in
            // this repeat or in the second role's call below, would make a later resume give back
            // black.
            swaps[0].SetTexture("_SSSTex", black);
            swaps[1].SetTexture("_SSSTex", black);
            Assert.Equal((black, original), (shared.GetTexture("_SSSTex"), plain.GetTexture("_SSSTex")));

            swaps[firstBack].ResumeTexture();
            // One role resuming is enough to bring the original back, even while the other role
            // has not resumed yet.
            Assert.Same(original, shared.GetTexture("_SSSTex"));
            swaps[1 - firstBack].ResumeTexture();
            swaps[1 - firstBack].ResumeTexture();
            Assert.Same(original, shared.GetTexture("_SSSTex"));
        }
    }

    [Fact]
    public void The_facade_swaps_a_roles_shade_texture_and_marking_the_role_free_puts_it_back()
    {
        using var stage = new BattleStage();
        var original = new Texture2D(1, 1);
        stage.Facade.blackTexture = new Texture2D(1, 1);
        var id = stage.Role();
        var material = Named("skin", ChangeShaderTexture.ToonShader);
        material.SetTexture("_SSSTex", original);
        Mesh(stage.Facade.GetFightRoleObj(id, FightRolePathType.Role)!, material);

        stage.Facade.SetFightRoleShaderTexture(id);
        Assert.Same(stage.Facade.blackTexture, material.GetTexture("_SSSTex"));
        stage.Facade.SetFightRoleUsed(id, false);
        Assert.Same(original, material.GetTexture("_SSSTex"));
    }

    /// <summary>
    /// Spawns a wound through the facade and returns its instance, the holder's first child, with a
    /// role to hold. The role's parent sits at the origin, so its world position equals its local
    /// one, and the effect is moved to x = 5 so that role and target point lie apart.
    /// </summary>
    static (SceneObject Effect, Transform Role, Transform Parent) Wound<T>(BattleStage stage, out int effectId) where T : WoundEffect
    {
        stage.Cache.AddEffectRes("wound", WoundTemplate<T>());
        effectId = stage.Facade.SpawnEffect("wound", "Default", 0, 0);
        var holder = stage.Facade.GetEffect(effectId)!;
        holder.Transform.Position = new Vector3(5, 0, 0);
        var parent = new SceneObject("parent").Transform;
        var role = new SceneObject("role").Transform;
        role.SetParent(parent, false);
        role.Position = new Vector3(1, 2, 3);
        role.LocalEulerAngles = new Vector3(0, 30, 0);
        return (holder.Transform.GetChild(0).SceneObject, role, parent);
    }

    static SceneObject WoundTemplate<T>() where T : WoundEffect
    {
        var template = new SceneObject("wound");
        // Switched off before T is added, so the component is never attached to an active
        // template.
        template.SetActive(false);
        template.AddComponent<T>();
        // The digit at the end is what SetRole's point numbers refer to: 3 finds TargetPoint3.
        var point = new SceneObject("TargetPoint3");
        point.Transform.SetParent(template.Transform, false);
        point.Transform.LocalPosition = new Vector3(0, 1, 0);
        return template;
    }

    [Fact]
    public void A_wound_holds_its_roles_at_their_points_then_lets_them_go_and_hands_its_holder_back()
    {
        using var stage = new BattleStage();
        var (effect, role, parent) = Wound<WoundRoleEffect>(stage, out var id);
        var wound = effect.GetComponent<WoundRoleEffect>()!;
        // mDelTime is a moment on the Time.Elapsed clock and not a duration, hence the sum. The
        // 0.6 seconds run below pass it.
        wound.mDelTime = Time.Elapsed + 0.5f;

        // Two roles with one point must be refused before anything is moved, which is why the
        // parent is checked straight after.
        Assert.Throws<ArgumentException>(() => wound.SetRole([role, role], [3]));
        Assert.Same(parent, role.Parent);
        // A null role is passed over along with its point, so it does not matter that the template
        // has no TargetPoint1.
        wound.SetRole([role, null], [3, 1]);
        Assert.Equal("TargetPoint3", role.Parent!.Name);
        // Held, the role goes where the effect goes.
        effect.Transform.Position += new Vector3(0, 0, 4);
        Assert.Equal(new Vector3(1, 2, 7), role.Position);

        stage.Seconds(0.6f);
        Assert.Equal((parent, new Vector3(1, 2, 3)), (role.Parent, role.Position));
        Assert.Equal(30f, role.LocalEulerAngles.Y, 3);
        // The holder went back to the effect spawner, with the template's instance still inside it.
        var holder = stage.Facade.Effects.mTotalEffectCache.Get(id)!;
        Assert.Equal((false, true, true), (holder.mIsUse, holder.mObj!.IsAlive, effect.IsAlive));
    }

    [Fact]
    public void A_wound_handed_back_early_lets_its_roles_go_and_a_plain_wound_outside_a_holder_is_destroyed()
    {
        using var stage = new BattleStage();
        var (effect, role, parent) = Wound<WoundRoleEffect>(stage, out var id);
        var wound = effect.GetComponent<WoundRoleEffect>()!;
        wound.mDelTime = Time.Elapsed + 10f;
        wound.SetRole([role], [3]);
        // Release comes long before mDelTime and no frame runs in between, so the roles must be
        // let go by the release itself.
        stage.Facade.ReleaseEffect(id);
        Assert.Equal((parent, new Vector3(1, 2, 3)), (role.Parent, role.Position));

        var loose = new SceneObject("loose").AddComponent<WoundEffect>();
        // The time is already past and there is no spawner's holder to hand back, so the object
        // itself has to go within two frames.
        loose.mDelTime = Time.Elapsed - 1f;
        stage.Frames(2);
        Assert.False(loose.IsAlive);
    }
}
