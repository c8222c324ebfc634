/*
 * Calls the GameObjectTool helpers for transforms, clips, facing, layers, child lookup,
 * conversions and masks from Lua, and checks the results on the C# side. A test creates a client
 * and a script state, builds a small scene, hands its objects to the script by name, and reads
 * back either the returned table or the scene itself. Numbers are often formatted or converted
 * first, so that Lua's number types and rounding don't disturb the comparison. Child builds the
 * hierarchies.
 */
using System.Numerics;
using Corvane.Lua;

namespace Corvane.Client.Tests.Assets;

/// <summary>The scene-object helpers other than the sprite setters, called from Lua as the scripts call them.</summary>
public sealed class GameObjectToolTests
{
    [Theory]
    [InlineData(0, "1 2 3 0")] // world position, under a parent moved by (10, 0, 0)
    [InlineData(1, "0 0.7071 0 0.7071")]
    [InlineData(2, "0 90 0 0")]
    [InlineData(3, "1 2 3 0")]
    [InlineData(4, "0 0.7071 0 0.7071")]
    [InlineData(5, "0 90 0 0")]
    [InlineData(6, "1 2 3 0")]
    [InlineData(7, "1 2 3 0")] // anchored position with its depth
    [InlineData(8, "1 2 0 0")]
    [InlineData(9, "1 2 0 0")]
    public void Each_transform_type_code_reads_back_what_it_wrote(int type, string expected)
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var parent = new SceneObject("parent", typeof(RectTransform));
        parent.Transform.Position = new Vector3(10, 0, 0);
        var item = new SceneObject("item", typeof(RectTransform));
        // Without keeping the world position the item sits at the parent's origin, so world and
        // local codes give different numbers.
        item.Transform.SetParent(parent.Transform, keepWorld: false);
        (scripts.State["item"], scripts.State["type"]) = (item, type);

        // Codes 1 and 4 get a quaternion, 2 and 5 Euler angles, the rest 1, 2, 3, 4. The 4 shows
        // which parts a code ignores: code 0 reads back "1 2 3 0" and code 8 "1 2 0 0". Four
        // significant digits turn 0.70710678 into 0.7071, and ipairs stops at a nil, so a missing
        // value would shorten the text.
        var read = (string)scripts.Run("""
            local value = (type == 1 or type == 4) and { 0, 0.70710678, 0, 0.70710678 }
                or (type == 2 or type == 5) and { 0, 90, 0, 0 } or { 1, 2, 3, 4 }
            GameObjectTool.SetVector(item, type, value[1], value[2], value[3], value[4])
            local x, y, z, w = GameObjectTool.GetVector(item, type)
            local parts = {}
            for _, n in ipairs({ x, y, z, w }) do parts[#parts + 1] = string.format("%.4g", n + 0) end
            return table.concat(parts, " ")
            """)[0]!;

        Assert.Equal(expected, read);
        // World x of 1 under a parent at 10 needs a local x of 1 - 10 = -9, which proves that code
        // 0 writes world and not local space.
        if (type == 0) Assert.Equal(new Vector3(-9, 2, 3), item.Transform.LocalPosition);
    }

    [Fact]
    public void Unknown_codes_and_rectangle_codes_without_a_rectangle_change_and_read_nothing()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var plain = new SceneObject("plain");
        plain.Transform.LocalPosition = new Vector3(1, 2, 3);
        scripts.State["plain"] = plain;

        // Three ways to miss: code 8 needs a RectTransform that plain lacks, 12 is no known code,
        // and the last call has no object. The read with code 9 still returns four numbers, so
        // scripts can unpack it without a nil check.
        var read = (LuaTable)scripts.Run("""
            GameObjectTool.SetVector(plain, 8, 5, 5, 5, 5)
            GameObjectTool.SetVector(plain, 12, 5, 5, 5, 5)
            GameObjectTool.SetVector(nil, 3, 5, 5, 5, 5)
            return { GameObjectTool.GetVector(plain, 9) }
            """)[0]!;

        Assert.Equal(new Vector3(1, 2, 3), plain.Transform.LocalPosition);
        Assert.Equal([0.0, 0.0, 0.0, 0.0], read.ToArray().Select(Convert.ToDouble));
    }

    [Fact]
    public void Clips_play_by_name_with_their_mode_and_speed_report_play_and_length_and_stop()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var role = new SceneObject("role");
        var clips = role.AddComponent<Animation>();
        var run = new AnimationClip { Name = "run" };
        // Rises from 0 to 4 over two seconds, so the clip is 2 long and x is twice the clip time;
        // the position therefore tells how far the clip has run.
        run.SetCurve("", "Transform", "localPosition.x", AnimationCurve.Linear(0, 0, 2, 4));
        clips.AddClip(run, "run");
        (scripts.State["role"], scripts.State["bare"]) = (role, new SceneObject("bare"));

        // The first three calls name a missing clip, an object without Animation and nil; idle
        // then shows that none of them started "run". PlayerAniByTime starts at 0.5 seconds, with
        // the two 2s giving loop mode and double speed.
        var before = (LuaTable)scripts.Run("""
            GameObjectTool.PlayAni(role, "jump", 1, 2)
            GameObjectTool.PlayAni(bare, "run", 1, 2)
            GameObjectTool.PlayAni(nil, "run", 1, 2)
            local idle = GameObjectTool.IsPlayingAni(role, "run")
            GameObjectTool.PlayerAniByTime(role, "run", 0.5, 2, 2)
            return { idle, GameObjectTool.IsPlayingAni(role, "run"), GameObjectTool.GetAniTime(role, "run"),
                GameObjectTool.GetAniTime(role, "jump"), GameObjectTool.GetAniTime(bare, "run"), GameObjectTool.IsPlayingAni(nil, "run") }
            """)[0]!;
        // One frame of a quarter second; the script's readings were taken before it, the position
        // check below comes after.
        client.Frames(1, 0.25);

        // Booleans pass through and numbers become doubles, so one list can hold both. A missing
        // clip or Animation component reads as length 0, and nil as not playing.
        Assert.Equal([false, true, 2.0, 0.0, 0.0, false], before.ToArray().Select(value => value is bool b ? (object)b : Convert.ToDouble(value)));
        var state = clips.GetState("run")!;
        Assert.Equal((WrapMode.Loop, 2f), (state.WrapMode, state.Speed));
        // From half a second in, at twice the speed, a quarter of a second later: one second into the clip.
        Assert.Equal(2f, role.Transform.LocalPosition.X, 3);

        scripts.Run("GameObjectTool.StopAni(role)");
        Assert.False(clips.IsPlaying("run"));
    }

    [Theory]
    [InlineData(0.05f, -1f)] // straight ahead: the facing stays
    [InlineData(0.2f, 1f)]
    [InlineData(-0.2f, -1f)]
    [InlineData(0f, -1f)]
    public void A_role_faces_a_target_by_the_sign_of_its_depth_scale_only(float targetZ, float expectedSign)
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var role = new SceneObject("role");
        role.Transform.Position = new Vector3(0, 0, 5);
        // The depth scale starts at -4, so a row expecting -1 means the facing is unchanged and
        // the 0.2 row is the one that has to flip it.
        role.Transform.LocalScale = new Vector3(2, 3, -4);
        var target = new SceneObject("target");
        // The offsets of 7 in x and y must not count: with targetZ at 0.05 the role keeps its
        // facing although the target is far off to the side.
        target.Transform.Position = new Vector3(7, 7, 5 + targetZ);
        (scripts.State["role"], scripts.State["target"]) = (role, target);

        scripts.Run("GameObjectTool.FaceTo(role, target)");

        // The sign changes while the size of 4 and the other two axes stay: a target 0.2 deeper
        // gives (2, 3, 4).
        Assert.Equal(new Vector3(2, 3, 4 * expectedSign), role.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, role.Transform.Rotation);
    }

    [Fact]
    public void Camps_and_role_scales_set_the_sign_and_keep_the_size()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var role = new SceneObject("role");
        role.Transform.LocalScale = new Vector3(1, 1, 3);
        // These helpers receive the Transform, so the script goes through role.SceneObject when it
        // reads the scale back with code 6.
        scripts.State["role"] = role.Transform;

        var signs = (LuaTable)scripts.Run("""
            local signs = {}
            local function z() local _, _, s = GameObjectTool.GetVector(role.SceneObject, 6) signs[#signs + 1] = s end
            GameObjectTool.ChangeOrientation(role, 2) z()
            GameObjectTool.ChangeOrientation(role, 1) z()
            GameObjectTool.SetRoleScale(role, -0.5) z()
            GameObjectTool.SetRoleScale(role, 0) z()
            return signs
            """)[0]!;

        // Camp 2 turns 3 into -3 and camp 1 turns it back. SetRoleScale takes just the sign of its
        // argument: -0.5 gives -3, not -1.5, and 0 counts as positive.
        Assert.Equal([-3.0, 3.0, -3.0, 3.0], signs.ToArray().Select(Convert.ToDouble));
    }

    [Fact]
    public void Children_layers_and_battle_role_effects_are_found_by_name()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var holder = new SceneObject("Hero");
        // The model carries its holder's name, as the effect lookup goes through a child named
        // like the role: Hero/root/Blood and Hero/root/Bip01/qua.
        var model = Child(holder, "Hero");
        var blood = Child(Child(model, "root"), "Blood");
        Child(blood, "burn");
        Child(Child(Child(model.Transform.Find("root")!.SceneObject, "Bip01"), "qua"), "halo");
        Child(holder, "shield");
        Child(holder, "CloseBtn1");
        Child(holder, "frost_big");
        var hidden = Child(holder, "hidden");
        // Inactive, to show that the layer change reaches hidden children too.
        hidden.SetActive(false);
        scripts.State["hero"] = holder;

        // "frost" must fail because frost_big matches just in part, and "Blood" because it is a
        // container of effects and not an effect. ExistChild does accept a partial name, so "Btn"
        // finds CloseBtn1. Index 9 lies beyond the holder's five children; tostring keeps that nil
        // from leaving a hole in the table.
        var found = (LuaTable)scripts.Run("""
            GameObjectTool.ChangeTotalLayer(hero, "Role")
            GameObjectTool.ChangeLayer(hero, "no such layer")
            local function has(name) return tostring(GameObjectTool.CheckExistEffectInFightRole(hero, name)) end
            return { has("shield"), has("burn"), has("halo"), has("frost"), has("Blood"), tostring(GameObjectTool.GetChild(hero, 9)),
                GameObjectTool.ExistChild(hero, "Btn"), GameObjectTool.FindChild(hero, "Hero/root/Bip01/qua/halo") }
            """)[0]!;

        var values = found.ToArray();
        Assert.Equal(["true", "true", "true", "false", "false", "nil"], values.Take(6).Select(value => (string)value!));
        Assert.Equal(["CloseBtn1", "halo"], values.Skip(6).Select(value => ((SceneObject)value!).Name));
        // The unknown layer was asked for after "Role", so a holder still on 8 also shows that the
        // failed call changed nothing.
        Assert.All(new[] { holder, model, blood, hidden }, item => Assert.Equal(8, item.Layer));
        Assert.Equal(["No layer named no such layer"], client.Errors);
    }

    [Fact]
    public void A_fight_model_hangs_under_a_parked_holder_of_its_name_on_the_role_layer()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var model = new SceneObject("Archer");
        model.Transform.Position = new Vector3(1, 2, 3);
        var bow = Child(model, "bow");
        // Handed over inactive, so that the active state checked below must come from the helper.
        model.SetActive(false);
        scripts.State["model"] = model;

        var holder = (SceneObject)scripts.Run("return GameObjectTool.InstantiateFightModel(model)")[0]!;

        Assert.Equal(("Archer", new Vector3(1000, 1000, 1000)), (holder.Name, holder.Transform.Position));
        // The model itself is hung under the holder, not a copy. Its local position stays (1, 2,
        // 3), so it moves away with the parked holder.
        Assert.Same(holder.Transform, model.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), model.Transform.LocalPosition);
        Assert.True(model.ActiveSelf);
        Assert.All(new[] { holder, model, bow }, item => Assert.Equal(8, item.Layer));
    }

    [Fact]
    public void Moves_points_texts_and_times_convert_as_the_scripts_expect()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(0, 1, 0);
        // A quarter turn about y points the walker's forward axis along world x, so a local move
        // of 2 in depth ends as x = 2, and 1 - 5 in height is held at 0.
        walker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        (scripts.State["walker"], scripts.State["old"], scripts.State["new"]) = (walker, new DateTime(2026, 1, 1, 10, 0, 0), new DateTime(2026, 1, 1, 10, 1, 30));

        // CalMovePos covers 2 x 1500 ms = 3 units of the 5 between (1, 1) and (4, 5): 1 + 3 x 0.6
        // = 2.8 and 1 + 3 x 0.8 = 3.4. With start and target equal it stays put instead of
        // dividing by zero. An unreadable part becomes 0, fewer than three parts make a zero
        // vector, and an empty time text still gives one value. The dates lie 90 seconds apart,
        // yet GetIntervel returns 30, the seconds part of 1:30.
        var results = (LuaTable)scripts.Run("""
            local r = {}
            local function add(...) for _, v in ipairs({ ... }) do r[#r + 1] = string.format("%.4g", v + 0) end end
            GameObjectTool.Translate(walker, 0, -5, 2)
            add(GameObjectTool.GetVector(walker, 0))
            add(GameObjectTool.CalMovePos(2, 1500, 1, 1, 4, 5))
            add(GameObjectTool.CalMovePos(2, 1500, 1, 1, 1, 1))
            add(GameObjectTool.SplitStringToVector("1.5|x|3"))
            add(GameObjectTool.SplitStringToVector("1|2"))
            local values, length = GameObjectTool.SplitTime("")
            add(values[0], length)
            values, length = GameObjectTool.SplitTime("0.5|y|2")
            add(values[0], values[1], values[2], length)
            add(GameObjectTool.GetIntervel(old, new))
            add(GameObjectTool.FromToRotation(1, 0, 0, 0, 0, 1))
            add(GameObjectTool.Distance(0, 0, 0, 3, 4, 12))
            r[#r + 1] = GameObjectTool.ReplaceString("a.b.c", ".", "::")
            return r
            """)[0]!;

        Assert.Equal(
        [
            "2", "0", "0", "0", // two along its own forward, which faces world x; never below the ground
            "2.8", "3.4", "1", "1",
            "1.5", "0", "3", "0", "0", "0",
            "0", "1", "0.5", "0", "2", "3",
            "30",
            "0", "270", "0",
            "13", "a::b::c",
        ], results.ToArray().Select(value => (string)value!));
    }

    [Fact]
    public void Masks_switch_between_stencil_and_rectangle_clips_and_the_bloom_threshold_is_set()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var panel = new SceneObject("panel", typeof(RectTransform));
        // The two children start from opposite sides: this one has an Image and a stencil Mask,
        // the other a RectMask2D and no Image, so the switch has to add the missing components.
        var stencilled = Child(panel, "stencilled", rect: true);
        stencilled.AddComponent<Image>();
        var stencil = stencilled.AddComponent<Mask>();
        var clipped = Child(panel, "clipped", rect: true);
        var clip = clipped.AddComponent<RectMask2D>();
        var camera = new SceneObject("camera");
        camera.AddComponent<Camera>();
        var bloom = camera.AddComponent<Bloom>();
        (scripts.State["panel"], scripts.State["camera"]) = (panel, camera);

        scripts.Run("""
            GameObjectTool.SetMaskOrRectMask2D(panel, false)
            GameObjectTool.SetBloomThreshold(camera, 0.8)
            GameObjectTool.SetBloomThreshold(nil, 0.1)
            """);

        Assert.False(stencil.Enabled);
        Assert.True(stencilled.GetComponent<RectMask2D>()!.Enabled);
        Assert.True(clip.Enabled);
        var added = clipped.GetComponent<Mask>()!;
        Assert.False(added.Enabled || added.ShowMaskGraphic);
        // A rectangle clip needs no graphic, so the images are switched off and stop taking
        // pointer hits, including the one the helper added to clipped.
        Assert.All(new[] { stencilled, clipped }, item => Assert.False(item.GetComponent<Image>()!.Enabled || item.GetComponent<Image>()!.RaycastTarget));
        Assert.Equal(0.8f, bloom.Threshold);

        // Runs on the components left by the first call, so it checks that existing pairs are
        // toggled back, with the image enabled again for the stencil.
        scripts.Run("GameObjectTool.SetMaskOrRectMask2D(panel, true)");
        Assert.True(stencil.Enabled && added.Enabled);
        Assert.False(clip.Enabled || stencilled.GetComponent<RectMask2D>()!.Enabled);
        Assert.True(clipped.GetComponent<Image>()!.Enabled);
    }

    /// <summary>
    /// Attaches without keeping the world position, so a child starts at its parent's origin; rect
    /// gives it a RectTransform. Returning the child lets calls nest into deeper paths.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name, bool rect = false)
    {
        var child = rect ? new SceneObject(name, typeof(RectTransform)) : new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}
