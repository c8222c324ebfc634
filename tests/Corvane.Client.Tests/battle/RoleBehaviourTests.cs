/*
 * Plays fight roles and a shaking camera on a stage whose time moves only when a test calls
 * Seconds or Frames. The role tests start from Standing, give an order through stage.Facade or
 * directly on the RoleBehaviour, advance the clock, and then read the holder's transform or the
 * behaviour's flags. Orders only start something, so a check placed before the clock moves sees
 * the beginning of it. The shake test needs no role and builds its own camera object.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class RoleBehaviourTests
{
    /// <summary>
    /// The holder is put at the origin so that later positions read directly as distances
    /// travelled. The caller owns the returned stage and must dispose it.
    /// </summary>
    static (BattleStage Stage, int Id, RoleBehaviour Behaviour, Transform Holder) Standing()
    {
        var stage = new BattleStage();
        var id = stage.Role();
        var holder = stage.Holder(id).Transform;
        holder.Position = Vector3.Zero;
        return (stage, id, stage.Facade.GetFightRoleBehaviour(id)!, holder);
    }

    [Fact]
    public void A_knock_back_rises_and_falls_and_lands_its_length_further_at_its_start_height()
    {
        var (stage, id, behaviour, holder) = Standing();
        using var _ = stage;
        stage.Facade.SetFightRoleRepel(id, 1f, 2f, 1f);
        stage.Seconds(0.5f);
        var top = holder.Position.Y;
        // Half way through a 1 s flight the holder is near its peak of 1; the range leaves room
        // for the frame steps.
        Assert.InRange(top, 0.8f, 1.2f);
        stage.Seconds(0.6f);

        Assert.False(behaviour.mIsRepeling);
        // Compared exactly, so any height left over from the arc would fail. The next knock back
        // starts from here: 2 + 3 gives 5.
        Assert.Equal(new Vector3(0, 0, 2), holder.Position);

        // No duration: it lands at once.
        stage.Facade.SetFightRoleRepel(id, 1f, 3f, 0f);
        Assert.Equal((false, new Vector3(0, 0, 5)), (behaviour.mIsRepeling, holder.Position));
    }

    [Fact]
    public void A_walk_reaches_its_target_and_only_a_knock_back_walk_goes_on_while_time_is_stopped()
    {
        var (stage, id, behaviour, holder) = Standing();
        using var _ = stage;
        stage.Facade.SetFightRoleMoveBehaviorRun(id, 0, 0, -4f, 0, 0, 2, true, false);
        // IsMoveEnd answers true while the walk is under way and false once it has arrived, the
        // reverse of what its name suggests. IsRotateEnd below works the same way.
        Assert.True(behaviour.IsMoveEnd());
        stage.Seconds(0.6f);
        // 2 units at 4 a second take 0.5 s, so 0.6 s is enough. The minus sign on the 4 does not
        // turn the walk around.
        Assert.Equal(new Vector3(0, 0, 2), holder.Position);
        Assert.False(behaviour.IsMoveEnd());

        stage.Facade.StopTime();
        behaviour.MoveTo(0, 0, 0, 4f, false);
        stage.Seconds(0.2f);
        Assert.Equal(2f, holder.Position.Z);
        // The last argument lets the walk go on in stopped time: 0.2 s at 4 a second brings Z from
        // 2 to about 1.2.
        behaviour.MoveTo(0, 0, 0, 4f, true);
        stage.Seconds(0.2f);
        Assert.True(holder.Position.Z < 1.5f);
    }

    [Fact]
    public void A_slow_turn_still_ends_at_its_target()
    {
        var (stage, _, behaviour, _) = Standing();
        using var __ = stage;
        behaviour.RotateTo(new Vector3(0, 90, 0), 0.5f);
        stage.Seconds(1f);
        // Still turning after 1 s and finished by 2.2 s, so the 0.5 given to RotateTo is not a
        // length in seconds.
        Assert.True(behaviour.IsRotateEnd());
        stage.Seconds(1.2f);
        Assert.False(behaviour.IsRotateEnd());
        Assert.Equal(90f, behaviour.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_teleport_without_delay_shows_its_effect_at_both_places()
    {
        var (stage, id, _, holder) = Standing();
        using var _ = stage;
        stage.Facade.SetFightRoleTeleport(id, 0f, 5, 0, 5, "flash", 6, 0, 1, "Default");
        // Checked before any frame runs: the first effect is made inside the call, at the place
        // the role leaves. Effects are numbered from 1 on a fresh stage.
        Assert.Equal(Vector3.Zero, stage.Facade.GetEffect(1)!.Transform.Position);
        stage.Frames(2);
        Assert.Equal(new Vector3(5, 0, 5), holder.Position);
        Assert.Equal(new Vector3(5, 0, 5), stage.Facade.GetEffect(2)!.Transform.Position);
    }

    /// <summary>
    /// Both types end up parked at farawayPos, but type 2 has m_IsUse cleared while type 1 keeps it
    /// set.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_dead_role_is_parked_after_its_miss_time_and_only_a_summoner_is_freed(int roleType, bool stillInUse)
    {
        var (stage, id, behaviour, holder) = Standing();
        using var _ = stage;
        stage.Facade.SetFightRoleType(id, roleType);
        var reward = stage.Facade.SetFightRoleDieBehavior(id, "", 1, "flash", 0.1f, false, 3, 0.5f, 0.5f, "flash", 1, "Default");
        Assert.True(reward > 0);
        stage.Seconds(0.6f);
        Assert.Equal(FightRoleCacheObj.farawayPos, holder.Position);
        // The flag is down again once the role is parked, so it cannot be used to tell that a role
        // has died earlier.
        Assert.False(behaviour.mIsDead);
        Assert.Equal(stillInUse, stage.Facade.GetFightRole(id)!.m_IsUse);
        // An id without a role gives -1, where a known role gives a positive result.
        Assert.Equal(-1, stage.Facade.SetFightRoleDieBehavior(99, "", 1, "", 0, false, 3, 0, 0, "", 1, "Default"));
    }

    [Fact]
    public void Clips_play_at_most_at_twice_their_speed_and_the_facade_reads_their_progress()
    {
        var (stage, id, behaviour, _) = Standing();
        using var _ = stage;
        behaviour.PlayAni("attack", WrapMode.Once, 3f);
        var state = behaviour.GetComponent<Animation>()!.GetState("attack")!;
        Assert.Equal(2f, state.Speed);
        behaviour.PlayAni("attack", WrapMode.Once, 0.5f);
        Assert.Equal(0.5f, state.Speed);
        stage.Seconds(1f);

        Assert.True(stage.Facade.IsFightRolePlaying(id, "attack"));
        // This is the clip's own length, not stretched by the speed. One second at speed 0.5 plays
        // 0.5 s of the clip, which is 0.25 of its 2 s.
        Assert.Equal(2f, stage.Facade.GetFightRoleAniTime(id, "attack"));
        Assert.Equal(0.25f, stage.Facade.GetRoleNormalizedTime(id, "attack"), 2);
        Assert.Equal(0.5f, stage.Facade.GetRoleAniSkipTime(id, "attack"), 2);
        Assert.Equal(0f, stage.Facade.GetFightRoleAniTime(id, "none"));
        stage.Facade.StopFightRoleAni(id);
        Assert.False(behaviour.IsPlayAniEnd("attack"));
    }

    [Fact]
    public void A_shake_steps_around_the_place_the_camera_had_when_it_started_and_then_rests_there()
    {
        using var stage = new BattleStage();
        var camera = new SceneObject("camera");
        var lens = camera.AddComponent<Camera>();
        var shake = camera.AddComponent<ShakeCamera>();
        shake.mCamera = lens;
        // A place away from the origin tells a return to the starting place apart from a reset to
        // zero.
        camera.Transform.LocalPosition = new Vector3(0, 5, 0);
        var seen = new List<float>();
        shake.Shake(3, 2f);
        // Ignored because a shake is already running; otherwise the steps below would not keep the
        // count and size of the first call.
        shake.Shake(9, 9f);
        for (var i = 0; i < 12; i++)
        {
            stage.Frames();
            seen.Add(camera.Transform.LocalPosition.X);
        }

        // The first step comes after 1/30 - 0.01 s of real time, then at most 30 a second.
        var steps = seen.Select(x => MathF.Round(x, 3)).Where((x, i) => i == 0 || x != MathF.Round(seen[i - 1], 3)).ToList();
        // Shake(3, 2f) gives three offsets of 0.2 with alternating sign, then rest. Repeated
        // samples were dropped above, so frames between two steps do not count.
        Assert.Equal([0f, -0.2f, 0.2f, -0.2f, 0f], steps);
        Assert.Equal(new Vector3(0, 5, 0), camera.Transform.LocalPosition);
        Assert.False(shake.isshakeCamera);

        // Without a camera a shake is ignored.
        var idle = new SceneObject("idle").AddComponent<ShakeCamera>();
        idle.Shake(3, 1f);
        Assert.False(idle.isshakeCamera);
    }
}
