/*
 * Follows a battle role through its life: spawned by path, registered with its sub-objects,
 * released, reused, parked or destroyed. A role is a holder with the model as its first child, and
 * the id from SpawnModel is the key for later facade calls. ReleaseModel only frees a role for the
 * next spawn of its path, while ReleaseAll here destroys the holders. Frames are run after a
 * destroy before its result is checked.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class ModelSpawnerTests
{
    [Fact]
    public void Roles_of_one_path_are_reused_after_release_and_ids_never_repeat_after_a_trim()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var first = facade.SpawnModel("heroes/hero", "hero", "Role");
        var second = facade.SpawnModel("heroes/hero", "hero", "Default");
        // The first role is still in use, so the second spawn of the same path cannot share it and
        // takes the next id.
        Assert.Equal((1, 2), (first, second));

        var holder = facade.GetModel(first)!;
        Assert.Equal(("hero", 8, FightRoleCacheObj.farawayPos), (holder.Name, holder.Layer, holder.Transform.Position));
        Assert.Same(facade.modelRoot, holder.Transform.Parent);
        var model = holder.Transform.GetChild(0).SceneObject;
        Assert.Equal("hero", model.Name);
        Assert.Null(model.Transform.Find("root/shadow"));
        Assert.NotNull(model.GetComponent<RoleBehaviour>());
        Assert.NotNull(model.GetComponent<PauseAnimation>());
        Assert.NotNull(model.GetComponent<ScaleTool>());

        facade.ReleaseModel(first);
        // Reuse goes by path and not by layer: the same holder comes back, moved from layer 8 to 0
        // by the new layer name.
        Assert.Equal(first, facade.SpawnModel("heroes/hero", "hero", "Default"));
        Assert.Equal(0, holder.Layer);

        // Cache count 0: a release destroys every role, and the next role takes a new id.
        facade.ReleaseAll();
        stage.Frames();
        Assert.False(holder.IsAlive);
        Assert.Equal(3, facade.SpawnModel("heroes/hero", "hero", "Role"));
    }

    [Fact]
    public void Destroy_all_frees_every_role_and_keeps_it_for_the_same_path()
    {
        using var stage = new BattleStage();
        var id = stage.Role();
        // Unlike ReleaseAll, this leaves the holders alive even after a frame, so the next spawn
        // gets the same id back.
        stage.Facade.DestroyAll();
        stage.Frames();
        Assert.True(stage.Holder(id).IsAlive);
        Assert.Equal(id, stage.Facade.SpawnModel("heroes/hero", "hero", "Role"));
    }

    [Fact]
    public void A_role_whose_holder_was_destroyed_is_forgotten_and_never_handed_out()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var gone = facade.SpawnModel("heroes/hero", "hero", "Role");
        facade.ReleaseModel(gone);
        // Destroys the holder without telling the spawner, which still keeps a free record for it.
        // The next spawn has to notice the dead holder and drop the record, leaving a count of 1
        // for the new role alone.
        EngineObject.Destroy(facade.GetModel(gone));
        stage.Frames();

        var next = facade.SpawnModel("heroes/hero", "hero", "Role");
        Assert.NotEqual(gone, next);
        Assert.Null(facade.GetFightRole(gone));
        Assert.Equal(1, facade.Models.mTotalModelCache.GetCount());
    }

    [Fact]
    public void Registration_finds_the_sub_objects_and_a_later_one_only_hides_the_other_camps_bar()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var id = stage.Role(camp: 2);
        var holder = stage.Holder(id).Transform;
        var record = facade.GetFightRole(id)!.m_FightRole!;

        Assert.Equal(id, record.mBehaviour!.GetObjID());
        // Camp 2 shows EnemyBlood and hides Blood. The hidden bar stays in the hierarchy, but the
        // record answers null for it.
        Assert.False(holder.Find("hero/Blood")!.SceneObject.ActiveSelf);
        Assert.True(holder.Find("hero/EnemyBlood")!.SceneObject.ActiveSelf);
        Assert.NotNull(facade.GetFightRoleObj(id, FightRolePathType.Head)!.GetComponent<AutoSortEffect>());
        Assert.Null(facade.GetFightRoleObj(id, FightRolePathType.Blood));
        Assert.Null(record.Get((FightRolePathType)12));
        // Without extra hit points the hit is always the Hit object.
        var hit = holder.Find("hero/Hit")!.SceneObject;
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Same(hit, facade.GetFightRoleObj(id, FightRolePathType.Hit)));

        facade.ReleaseModel(id);
        facade.SpawnModel("heroes/hero", "hero", "Role");
        // Registers the same role again, now as camp 1. That hides the enemy bar but does not
        // rewrite the record, whose camp stays 2.
        facade.AddFightRoleObj(id, 1, "hero", "hero/Hit", "hero/Head", "", "hero/Blood", "hero/EnemyBlood", "", [], "hero/root", "");
        Assert.False(holder.Find("hero/EnemyBlood")!.SceneObject.ActiveSelf);
        Assert.Equal(2, record.mCampType);

        // The head's follower keeps to the head wherever it goes.
        holder.Position = new Vector3(5, 0, 0);
        stage.Frames();
        // The head sits 2 above the holder, so moving the holder to x = 5 gives (5, 2, 0) once a
        // frame has let the follower catch up.
        Assert.Equal(new Vector3(5, 2, 0), facade.GetFightRoleObj(id, FightRolePathType.HeadFollow)!.Transform.Position);
    }

    [Fact]
    public void Parking_a_role_mid_knock_back_leaves_it_far_away_with_its_first_scale_and_both_growths_stopped()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var id = stage.Role();
        var holder = stage.Holder(id);
        // Starting at the origin means that the far-away position checked at the end can only come
        // from parking.
        holder.Transform.Position = Vector3.Zero;
        facade.SetMoScale(id, 1f, 3f);
        var model = facade.GetFightRoleObj(id, FightRolePathType.Role)!;
        model.GetComponent<ScaleTool>()!.Show(model, Vector3.Zero, Vector3.One * 2, 1f, false);
        facade.SetFightRoleRepel(id, 1f, 4f, 1f);
        stage.Seconds(0.3f);

        facade.SetFightRoleUsed(id, false);
        // Gives any motion that parking failed to stop time to shift the holder or rescale it
        // before the checks.
        stage.Seconds(0.5f);
        Assert.Equal(FightRoleCacheObj.farawayPos, holder.Transform.Position);
        Assert.Equal((Vector3.One, Vector3.One), (holder.Transform.LocalScale, model.Transform.LocalScale));
    }

    [Fact]
    public void Without_a_template_a_role_is_an_unnamed_empty_object_and_debug_mode_builds_a_bare_skeleton()
    {
        using var stage = new BattleStage();
        var empty = stage.Facade.CreateModel("any", "ghost");
        // The name "ghost" is not used and the object has no parent, so callers can't find it by
        // name or under the model root.
        Assert.Equal(("", 0, null), (empty.Name, empty.Transform.ChildCount, empty.Transform.Parent));

        // CreateModel reads this static switch at the time of the call, so the same arguments now
        // give a skeleton under "ghost".
        FightGameObjectManager.DebugModel = true;
        var bare = stage.Facade.CreateModel("any", "ghost");
        Assert.NotNull(bare.Transform.Find("ghost/root/Bip01/qua"));
        Assert.NotNull(bare.Transform.Find("ghost/root/Blood"));
        Assert.NotNull(bare.Transform.Find("ghost")!.SceneObject.GetComponent<RoleBehaviour>());
    }
}
