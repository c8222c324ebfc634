using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class DelayedActionTests
{
    static ShakeCamera Shaker(out Transform lens)
    {
        var camera = new SceneObject("camera");
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        lens = camera.Transform;
        var shake = new SceneObject("shaker").AddComponent<ShakeCamera>();
        shake.SetCamera(camera);
        return shake;
    }

    [Fact]
    public void A_shake_series_fires_at_most_once_a_frame_and_waits_for_its_later_offsets()
    {
        using var stage = new BattleStage();
        var shake = Shaker(out _);
        var counts = new List<int>();
        stage.Facade.SetCameraShake(shake, [0f, 0f, 0.5f], [1, 1, 1], [1f, 1f, 1f]);
        for (var frame = 0; frame < 40; frame++)
        {
            stage.Frames();
            counts.Add(shake.nCount);
            // Each shake is one step long; put it back at rest so the next one is not ignored.
            shake.isshakeCamera = false;
            shake.nCount = 0;
        }

        var fired = counts.Select((count, frame) => (count, frame)).Where(entry => entry.count == 1).Select(entry => entry.frame).ToList();
        Assert.Equal(3, fired.Count);
        Assert.Equal([0, 1], fired.Take(2));
        Assert.InRange(fired[2], 29, 31);
    }

    [Fact]
    public void A_short_series_is_refused_and_a_destroyed_shake_ends_its_series_without_stopping_the_step()
    {
        using var stage = new BattleStage();
        using var scripts = new TestScripts();
        var shake = Shaker(out _);
        scripts.State["shake"] = shake;
        var refused = scripts.Run("""
            local ok, err = pcall(function() FightGameObjectManager.GetInstance():SetCameraShake(shake, { 0, 1 }, { 1 }, { 1, 1 }) end)
            return ok, err
            """);
        Assert.False((bool)refused[0]!);
        Assert.Contains("SetCameraShake", (string)refused[1]!);

        stage.Facade.SetCameraShake(shake, [0.1f, 0.2f], [1, 1], [1f, 1f]);
        EngineObject.Destroy(shake.SceneObject);
        stage.Facade.DrawCircle(0, 0, 0, 1, 0.05f);
        stage.Seconds(0.5f);
        // The step went on past the ended series to the circles, which are gone.
        Assert.Empty(stage.Facade.Circles.mDrawList);
        Assert.Empty(stage.Client.Errors);
    }

    [Fact]
    public void Delayed_records_wait_on_game_time_which_stands_still_while_time_is_stopped()
    {
        using var stage = new BattleStage();
        var role = stage.Role();
        stage.Holder(role).SetActive(false);
        stage.Facade.SetFightRoleDelayActive(role, 0.5f, true, false);
        stage.Facade.StopTime();
        stage.Seconds(1f);
        Assert.False(stage.Holder(role).ActiveSelf);

        stage.Facade.ContinueTime();
        stage.Seconds(0.55f);
        Assert.True(stage.Holder(role).ActiveSelf);
    }

    [Fact]
    public void A_delayed_switch_off_with_recycling_ends_a_death_parks_the_role_and_frees_it()
    {
        using var stage = new BattleStage();
        var role = stage.Role();
        stage.Holder(role).Transform.Position = Vector3.Zero;
        stage.Facade.SetFightRoleDieBehavior(role, "", 1, "", 0, false, 1, 0, 100, "", 1, "Default");
        stage.Facade.SetFightRoleDelayActive(role, 0f, false, true);
        stage.Frames();

        Assert.False(stage.Facade.GetFightRoleBehaviour(role)!.mIsDead);
        Assert.Equal(FightRoleCacheObj.farawayPos, stage.Holder(role).Transform.Position);
        Assert.False(stage.Facade.GetFightRole(role)!.m_IsUse);
        Assert.Equal(role, stage.Facade.SpawnModel("heroes/hero", "hero", "Role"));
    }

    [Fact]
    public void A_lifetime_counts_the_battle_delta_holds_through_a_pause_and_hands_the_effect_back()
    {
        using var stage = new BattleStage();
        var effects = stage.Facade;
        effects.SpeedRate = 2f;
        effects.TimeScale = 1f;
        var id = effects.SpawnEffectAutoDestroyInWorldPlace("flash", 0, 0, 0, 0, 0, 1f, false, 0, 0, 0, 1, "Default", 0);
        var holder = effects.GetEffect(id)!;

        // The battle delta carries the scale twice: 1 s of lifetime is a quarter second of real play at speed 2.
        stage.Seconds(0.2f);
        Assert.True(holder.ActiveSelf);
        effects.Pause();
        stage.Seconds(1f);
        Assert.True(holder.ActiveSelf);
        effects.Continue();
        stage.Seconds(0.07f);
        Assert.False(holder.ActiveSelf);
        Assert.Equal(id, effects.SpawnEffect("flash", "Default", 0, 0));
    }

    [Fact]
    public void Switching_a_holder_off_by_hand_hands_it_back_and_release_all_returns_or_destroys_every_timed_object()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var id = facade.SpawnEffect("flash", "Default", 0, 0);
        facade.GetEffect(id)!.SetActive(false);
        Assert.False(facade.Effects.mTotalEffectCache.Get(id)!.mIsUse);

        var again = facade.SpawnEffect("flash", "Default", 0, 0);
        var placeholder = facade.SpawnEffect("nothing", "Default", 0, 0);
        var rig = facade.SpawnCamera("closeup", 0, 0);
        var placeholderHolder = facade.GetEffect(placeholder)!;
        AutoDestroy.ReleaseAll();
        stage.Frames();

        Assert.Equal(id, again);
        Assert.False(facade.GetEffect(id)!.ActiveSelf);
        Assert.False(facade.GetCamera(rig)!.ActiveSelf);
        Assert.False(placeholderHolder.IsAlive);
        Assert.Null(facade.GetEffect(placeholder));
    }
}
