using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class EffectSpawnerTests
{
    [Fact]
    public void Holders_are_numbered_by_the_pool_and_reused_by_name_with_their_old_id_and_new_owners()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var first = facade.SpawnEffect("flash", "Default", 3, 4);
        var placeholder = facade.SpawnEffect("missing", "Default", 0, 0);
        var second = facade.SpawnEffect("flash", "Default", 0, 0);
        Assert.Equal(["flash_0", "missing", "flash_2"], new[] { first, placeholder, second }.Select(id => facade.GetEffect(id)!.Name));
        Assert.Equal("flash_0", facade.GetEffect(first)!.Transform.GetChild(0).Name);

        facade.ReleaseEffect(first);
        var holder = facade.CreateEffect("flash", out var reused, "Default", 7, 8);
        Assert.Equal((first, "flash_0", false), (reused, holder.Name, holder.ActiveSelf));
        var record = facade.Effects.mTotalEffectCache.Get(first)!;
        Assert.Equal((7, 8, true), (record.mMasterID, record.mReleaseID, record.mIsUse));
    }

    [Fact]
    public void Effects_go_on_roles_by_kind_and_a_world_placed_reuse_stays_under_its_last_role()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var id = stage.Role();
        var holder = stage.Holder(id).Transform;
        holder.Position = new Vector3(1, 2, 3);
        holder.LocalScale = new Vector3(2, 2, 2);

        var head = facade.SpwanEffectInFightRole(id, id, "flash", EffectRootType.Head, 0, false, 0, 0, 0, -1, "Default", 0);
        var effect = facade.GetEffect(head)!.Transform;
        Assert.Same(facade.GetFightRoleObj(id, FightRolePathType.Head)!.Transform, effect.Parent);
        Assert.Equal(Vector3.Zero, effect.LocalPosition);
        Assert.Equal(new Vector3(1, 1, -1), effect.LocalScale);

        var ground = facade.SpwanEffectInFightRole(id, id, "flash", EffectRootType.RootWorldYZero, 0, false, 0, 0, 0, 1, "Default", 0);
        Assert.Equal(new Vector3(1, 0, 3), facade.GetEffect(ground)!.Transform.Position);
        // The release role's scale goes with world placements.
        Assert.Equal(new Vector3(2, 2, 2), facade.GetEffect(ground)!.Transform.LocalScale);

        facade.ReleaseEffect(head);
        var again = facade.SpawnEffectInWorldPlace("flash", 0, 0, 9, 9, 9, false, 0, 0, 0, 1, "Default", 0);
        Assert.Equal(head, again);
        Assert.Equal(new Vector3(9, 9, 9), effect.Position);
        Assert.Same(facade.GetFightRoleObj(id, FightRolePathType.Head)!.Transform, effect.Parent);

        Assert.Equal(-1, facade.SpwanEffectInFightRole(id, id, "flash", 0, 0, false, 0, 0, 0, 1, "Default", 0));
        Assert.Equal(-1, facade.SpwanEffectInFightRole(99, 99, "flash", EffectRootType.Head, 0, false, 0, 0, 0, 1, "Default", 0));
        Assert.Equal(-1, facade.SpawnEffect("", "Default", 0, 0));
    }

    [Fact]
    public void An_effect_runs_on_the_battle_clock_only_when_time_is_stopped_or_it_skips_ahead()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var plain = facade.SpawnEffectInWorldPlace("flash", 0, 0, 0, 0, 0, false, 0, 0, 0, 1, "Default", 0);
        Assert.Null(facade.GetEffect(plain)!.GetComponent<PauseEffect>()!.particles);

        var skipped = facade.SpawnEffectInWorldPlace("flash", 0, 0, 0, 0, 0, false, 0, 0, 0, 1, "Default", 0.5f);
        Assert.NotNull(facade.GetEffect(skipped)!.GetComponent<PauseEffect>()!.particles);
        facade.StopTime();
        var stopped = facade.SpawnEffectInWorldPlace("flash", 0, 0, 0, 0, 0, false, 0, 0, 0, 1, "Default", 0);
        Assert.NotNull(facade.GetEffect(stopped)!.GetComponent<PauseEffect>()!.particles);
    }

    [Fact]
    public void Delays_go_through_battle_timers_with_keys_that_never_meet_while_time_is_stopped()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var id = stage.Role();
        facade.SpwanEffectInFightRoleByDelay(id, id, "flash", 3, 0, false, 0, 0, 0, 0f, 1, "Default");
        Assert.Equal(1, facade.Effects.mTotalEffectCache.GetCount());

        facade.StopTime();
        facade.SpwanEffectInFightRoleByDelay(id, id, "flash", 3, 0, false, 0, 0, 0, 0f, 1, "Default");
        facade.SpwanEffectInFightRoleByDelay(id, id, "flash", 3, 0, false, 0, 0, 0, 0f, 1, "Default");
        Assert.Equal(2, stage.Timers.Count);
        Assert.Empty(stage.Client.Errors);
        stage.Frames();
        Assert.Equal(3, facade.Effects.mTotalEffectCache.GetCount());

        facade.ContinueTime();
        facade.SpwanEffectInFightRoleByDelay(id, id, "flash", 3, 0, false, 0, 0, 0, 0.5f, 1, "Default");
        stage.Seconds(0.4f);
        Assert.Equal(3, facade.Effects.mTotalEffectCache.GetCount());
        stage.Seconds(0.2f);
        Assert.Equal(4, facade.Effects.mTotalEffectCache.GetCount());
    }

    [Fact]
    public void A_holder_taken_back_from_the_pool_by_a_delayed_spawn_plays_its_sparks_again()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var template = new SceneObject("sparks");
        template.SetActive(false);
        var system = template.AddComponent<ParticleSystem>();
        (system.Looping, system.Duration, system.StartLifetime, system.RateOverTime) = (false, 0.2f, 0.2f, 0f);
        system.Bursts = [new ParticleBurst(0f, 8)];
        stage.Cache.AddEffectRes("sparks", template);
        var id = stage.Role();

        var first = facade.SpwanEffectInFightRole(id, id, "sparks", EffectRootType.Hit, 0.5f, false, 0, 0, 0, 1, "Default", 0);
        var sparks = facade.GetEffect(first)!.GetComponentInChildren<ParticleSystem>()!;
        stage.Frames();
        Assert.Equal(8, sparks.ParticleCount);
        stage.Seconds(0.6f);
        Assert.False(facade.GetEffect(first)!.ActiveSelf);

        facade.SpwanEffectInFightRoleByDelay(id, id, "sparks", (int)EffectRootType.HitWorld, 0.5f, false, 0, 0, 0, 0.3f, 1, "Default");
        stage.Seconds(0.3f);
        stage.Frames();
        Assert.True(facade.GetEffect(first)!.ActiveInHierarchy);
        Assert.Equal(8, sparks.ParticleCount);
    }

    [Fact]
    public void Preloading_builds_each_name_once_while_its_holders_stay_free()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        FightGameObjectManager.mEffectPreloadCount = 2;
        facade.PreloadEffect(["flash", "flash", "missing"]);
        facade.PreloadEffect(["flash"]);
        var pool = facade.Effects.mTotalEffectCache;
        Assert.Equal(2, pool.GetCount());
        Assert.False(pool.Get(1)!.mIsUse);
        Assert.Equal(1, facade.SpawnEffect("flash", "Default", 0, 0));
    }

    [Fact]
    public void Effects_that_went_with_their_role_or_their_own_hand_back_are_forgotten()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var id = stage.Role();
        var attached = facade.SpwanEffectInFightRole(id, id, "flash", EffectRootType.Head, 0, false, 0, 0, 0, 1, "Default", 0);
        var placeholder = facade.SpawnEffectAutoDestroyInWorldPlace("missing", 0, 0, 0, 0, 0, 0.1f, false, 0, 0, 0, 1, "Default", 0);
        EngineObject.Destroy(stage.Holder(id));
        stage.Seconds(0.3f);

        var fresh = facade.SpawnEffect("flash", "Default", 0, 0);
        Assert.NotEqual(attached, fresh);
        Assert.Null(facade.GetEffect(placeholder));
        var pool = facade.Effects.mTotalEffectCache;
        Assert.Null(pool.Get(attached));
        Assert.Null(pool.Get(placeholder));
        Assert.Equal(1, pool.GetCount());
    }

    [Fact]
    public void The_release_of_all_spawners_destroys_every_holder_at_cache_count_0()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var effect = facade.GetEffect(facade.SpawnEffect("flash", "Default", 0, 0))!;
        var rig = facade.GetCamera(facade.SpawnCamera("closeup", 0, 0))!;
        facade.ReleaseAll();
        stage.Frames();
        Assert.False(effect.IsAlive);
        Assert.False(rig.IsAlive);
        Assert.Equal(0, facade.Effects.mTotalEffectCache.GetCount());
    }

    [Fact]
    public void Highlighted_effects_move_to_the_effect_layer_later_and_the_scale_tween_reaches_its_target()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var first = facade.GetEffect(facade.SpawnEffect("flash", "HighLight", 0, 0))!;
        var second = facade.GetEffect(facade.SpawnEffect("flash", "HighLight", 0, 0))!;
        Assert.Equal(21, first.Transform.GetChild(0).SceneObject.Layer);
        EngineObject.Destroy(second);
        stage.Frames();
        facade.SetHighLightToFightEffect();
        facade.SetHighLightToFightEffect();
        Assert.Equal(22, first.Transform.GetChild(0).SceneObject.Layer);

        facade.SetEffectScale(1, 0.5f, 3, 3, 3);
        stage.Seconds(0.6f);
        Assert.Equal(new Vector3(3, 3, 3), first.Transform.LocalScale);
    }
}
