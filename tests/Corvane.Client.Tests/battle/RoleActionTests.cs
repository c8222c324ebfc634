/*
 * Checks the facade calls that place, turn, animate and swap fighting roles and launch
 * projectiles. Every test starts from Pair, with one role at the origin and one of camp 2 at z =
 * 6, and disposes of the stage itself. Two transforms must be kept apart: the holder carries the
 * role's place, while the model beneath it carries the attack angle and, in the sign of its Z
 * scale, the facing. These calls are not asked for an effect id, so tests find the newest effect
 * through the size of the effect cache.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class RoleActionTests
{
    const int Hit = 2;

    /// <summary>
    /// The stage is returned still open, so the caller owns it and has to dispose of it.
    /// </summary>
    static (BattleStage Stage, int Self, int Target) Pair()
    {
        var stage = new BattleStage();
        var self = stage.Role();
        var target = stage.Role(camp: 2);
        stage.Holder(self).Transform.Position = Vector3.Zero;
        stage.Holder(target).Transform.Position = new Vector3(0, 0, 6);
        return (stage, self, target);
    }

    static Transform Model(BattleStage stage, int id) => stage.Facade.GetFightRoleObj(id, FightRolePathType.Role)!.Transform;

    /// <summary>
    /// Counts holders handed back as well as those in use, since a released effect stays in the
    /// cache. With ids running from 1 and nothing dropped, the count is also the id of the newest
    /// effect, and tests use it that way.
    /// </summary>
    static int Spawned(BattleStage stage) => stage.Facade.Effects.mTotalEffectCache.GetCount();

    /// <summary>
    /// The edge is 0.1, which is itself applied. At 0 and 0.05 the holder keeps its scale of 1, so
    /// a missing scale does not make the role vanish.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.05f, 1f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(2f, 2f)]
    public void An_entrance_scales_the_holder_only_above_a_tenth(float scale, float expected)
    {
        var (stage, self, _) = Pair();
        // Disposes of the stage made in Pair. Here the underscore is a real variable, while the
        // one in the line above discards a value.
        using var _ = stage;
        stage.Facade.SetFightRoleBorn(self, self, 1, 1, 0, 2, null, "", 0, 0, 0, 1, 0, false, "", 1, WrapMode.Once, "Default", 0, scale);
        Assert.Equal((new Vector3(1, 0, 2), new Vector3(expected)), (stage.Holder(self).Transform.Position, stage.Holder(self).Transform.LocalScale));
    }

    [Fact]
    public void A_summoned_role_faces_its_masters_way_and_grows_in()
    {
        var (stage, master, summoned) = Pair();
        using var _ = stage;
        stage.Facade.SetFightRoleBorn(summoned, summoned, 2, 0, 0, 3, null, "flash", 1, 0.5f, 0.2f, 1, 0.5f, false, "idle", 1, WrapMode.Loop, "Default", master, 1);
        var model = Model(stage, summoned);
        stage.Seconds(0.6f);
        // A scale of one shows two things: the growth has finished, and Z is positive like the
        // master's, although the summoned role belongs to camp 2.
        Assert.Equal(Vector3.One, model.LocalScale);
        Assert.True(stage.Facade.IsFightRolePlaying(summoned, "idle"));
        Assert.Equal(1, Spawned(stage));
    }

    [Fact]
    public void A_clip_already_playing_is_left_alone_and_while_time_is_stopped_it_starts_its_skip_in()
    {
        var (stage, self, _) = Pair();
        using var _ = stage;
        var clips = Model(stage, self).SceneObject.GetComponent<Animation>()!;
        stage.Facade.SetFightRolePlayAni(self, "attack", 1, WrapMode.Once, 0);
        stage.Seconds(0.5f);
        stage.Facade.SetFightRolePlayAni(self, "attack", 3, WrapMode.Once, 0);
        // The second request, at speed 3, neither changes the speed nor restarts the clip: half a
        // second into a 2 second clip is 0.25.
        Assert.Equal((1f, 0.25f), (clips.GetState("attack")!.Speed, clips.GetState("attack")!.NormalizedTime), new NearTuple());

        stage.Facade.SetFightRolePlayAni(self, "nope", 1, WrapMode.Once, 0);
        Assert.Contains(stage.Client.Logged, entry => entry.Message.Contains(",animation not found:nope"));

        // Without this stop the clip would count as already playing, and the next request would be
        // ignored.
        clips.Stop();
        stage.Facade.StopTime();
        stage.Facade.SetFightRolePlayAni(self, "attack", 5, WrapMode.Once, 0.4f);
        stage.Frames();
        // The clip moves Hit along X, so X tells how far it has played. Started without the 0.4
        // skip, it would still be close to 0 after one frame.
        Assert.InRange(Model(stage, self).Find("Hit")!.LocalPosition.X, 0.39f, 0.5f);
    }

    [Fact]
    public void An_attack_turns_the_attacker_to_its_target_and_spawns_its_effect_with_the_same_angles()
    {
        var (stage, self, target) = Pair();
        using var _ = stage;
        // Off to the side, so that aiming gives an angle other than 0: atan2(3, 6) is about 26.6
        // degrees.
        stage.Holder(target).Transform.Position = new Vector3(3, 0, 6);
        stage.Facade.SetFightRoleAttackBehavior(self, self, false, target, 1, "flash", 0.5f, Hit, "", false, 1, "Default");
        // With the third argument false the target's place is ignored, and the direction alone
        // decides: 1 gives 0 degrees, and -1 below gives 180.
        Assert.Equal(0f, Model(stage, self).LocalEulerAngles.Y, 3);
        var effect = stage.Facade.GetEffect(1 + Spawned(stage) - 1)!;
        Assert.Equal(0f, effect.Transform.LocalEulerAngles.Y, 3);

        stage.Facade.SetFightRoleAttackBehavior(self, self, false, target, 1, "flash", 0.5f, Hit, "", false, -1, "Default");
        Assert.Equal(180f, Model(stage, self).LocalEulerAngles.Y, 3);
        // Now the third argument is true, so the model turns by about 26.6 degrees. The effect
        // takes the angles passed for it, (10, 20, 30), and not the model's.
        stage.Facade.SetFightRoleAttackBehavior(self, self, true, target, 1, "flash", 0.5f, Hit, 0f, true, 10, 20, 30, "", 0f, false, 1, "Default");
        Assert.InRange(Model(stage, self).LocalEulerAngles.Y, 20f, 30f);
        Assert.Equal(new Vector3(10, 20, 30), stage.Facade.GetEffect(Spawned(stage))!.Transform.LocalEulerAngles, new NearVector());
        Assert.Equal(3, Spawned(stage));
    }

    [Fact]
    public void A_close_up_turns_a_role_facing_away_about_and_its_end_turns_it_back()
    {
        var (stage, self, target) = Pair();
        using var _ = stage;
        var model = Model(stage, self);
        // A negative Z scale is how a model faces the other way.
        model.LocalScale = new Vector3(1, 1, -1);
        stage.Facade.SetFightRoleCameraBehavior(self, self, false, target, "closeup", 6, 1f, "attack", 1, WrapMode.Once, "flash", Hit, 1f, 1, "Default");
        var holder = stage.Holder(self).Transform;
        var effect = stage.Facade.GetEffect(Spawned(stage))!.Transform;
        // The half turn moves from the model's mirrored scale to the holder's angle: 180 degrees
        // with Z at 1 instead of 0 degrees with Z at -1. An effect made during the close-up is
        // mirrored along with the model when it ends.
        Assert.Equal((180f, 1f, 1f), (holder.LocalEulerAngles.Y, model.LocalScale.Z, MathF.Sign(effect.LocalScale.Z)), new NearTuple());

        stage.Facade.SetFightRoleCameraEndBehavior(self);
        Assert.Equal((0f, -1f, -1f), (holder.LocalEulerAngles.Y, model.LocalScale.Z, MathF.Sign(effect.LocalScale.Z)), new NearTuple());
        // A second end has nothing left to undo. If it flipped again, Z would be back at 1.
        stage.Facade.SetFightRoleCameraEndBehavior(self);
        Assert.Equal(-1f, model.LocalScale.Z);
    }

    [Fact]
    public void A_teleport_departure_leaves_the_role_where_it_started_and_the_arrival_puts_it_there()
    {
        var (stage, self, target) = Pair();
        using var _ = stage;
        var holder = stage.Holder(self).Transform;
        stage.Facade.SetFightRoleTeleportBeforeBehavior(self, self, true, target, "flash", 6, 1f, "flash", 6, 1f, 0, 0, 4, "Default");
        Assert.Equal(Vector3.Zero, holder.Position);
        // The newest effect already stands at the destination while the holder is still at the
        // origin. Departure spawns two effects and arrival one, which makes the 3 counted below.
        Assert.Equal(new Vector3(0, 0, 4), stage.Facade.GetEffect(Spawned(stage))!.Transform.Position);
        stage.Facade.SetFightRoleTeleportAfterBehavior(self, self, false, target, "flash", 6, 1f, 0, 0, 4, "Default");
        Assert.Equal(new Vector3(0, 0, 4), holder.Position);
        Assert.Equal(3, Spawned(stage));
    }

    [Fact]
    public void A_transformation_makes_the_new_role_ready_in_the_old_ones_place_and_swaps_them_after_its_time()
    {
        var (stage, self, other) = Pair();
        using var _ = stage;
        stage.Holder(self).Transform.Position = new Vector3(2, 0, 1);
        stage.Facade.SetFightRoleTransfigurationBehavior(self, self, other, "flash", Hit, 0f, 1f, 0.5f, 1.5f, 1, "Default");
        var next = stage.Holder(other);
        // The new role is placed and scaled while still inactive, so it does not appear before the
        // swap.
        Assert.Equal((false, new Vector3(2, 0, 1), new Vector3(1.5f)), (next.ActiveSelf, next.Transform.Position, next.Transform.LocalScale));
        // Comparison binds tighter than equality, so this checks that both models have the same
        // sign of Z, that is, the same facing.
        Assert.True(Model(stage, other).LocalScale.Z > 0 == Model(stage, self).LocalScale.Z > 0);
        stage.Seconds(0.6f);
        Assert.True(next.ActiveSelf);
        // The old role is not destroyed: it is marked free for reuse and parked far below at y =
        // -2000.
        Assert.Equal((false, -2000f), (stage.Facade.GetFightRole(self)!.m_IsUse, stage.Holder(self).Transform.Position.Y));
    }

    [Fact]
    public void Launches_without_a_manager_an_effect_name_or_a_three_part_offset_spawn_nothing()
    {
        var (stage, self, target) = Pair();
        using var _ = stage;
        var facade = stage.Facade;
        // Launches one projectile of each of the four kinds, so a pass that works adds exactly
        // four effects.
        void LaunchAll(string name, string offset)
        {
            facade.CreateFlyItem(self, target, offset, 1, name, 0, 500, 1, 1, 1, 1, "Default");
            facade.CreateCrossFlyItem(self, 1, offset, 4, name, 0, 3, 1, 1, "Default");
            facade.CreateTrailFlyItem(self, target, self, offset, name, 500, 0.2f, 0.3f, 1, 1, 1, 1, "Default");
            facade.CreateSpeedFlyItem(self, offset, 3, name, 0, 0, 0, 0, 0, 5, 1, 1, "Default");
        }
        var before = Spawned(stage);
        // No flight manager exists yet, so even a valid name and offset must spawn nothing. The
        // three passes after it have the manager but fail on the empty name, on two parts and on
        // four parts.
        LaunchAll("flash", "0|1|0");
        var flights = new SceneObject("Flights").AddComponent<BehaviorFlyItemManager>();
        LaunchAll("", "0|1|0");
        LaunchAll("flash", "0|1");
        LaunchAll("flash", "0|1|0|0");
        Assert.Equal(before, Spawned(stage));

        // Only the number of parts is checked: one that is not a number counts as 0, and all four
        // kinds launch. Three go into the common list, and the speed item into a list of its own.
        LaunchAll("flash", "0|x|0");
        Assert.Equal(before + 4, Spawned(stage));
        Assert.Equal(3, flights.m_TotalFlyItem.Count);
        Assert.Single(flights.m_TotalSpeedFlyItem);
        Assert.True(FightGameObjectManager.TryShotOffset("1|x|2", -1, out var offset));
        // The direction of -1 turns only Z around: 2 becomes -2 while X stays 1.
        Assert.Equal(new Vector3(1, 0, -2), offset);
    }

    [Fact]
    public void Each_projectile_kind_reports_its_arrival_by_handing_its_holder_back()
    {
        var (stage, self, target) = Pair();
        using var _ = stage;
        var flights = new SceneObject("Flights").AddComponent<BehaviorFlyItemManager>();
        foreach (var kind in new[] { 0, 2, 4 }) stage.Facade.CreateFlyItem(self, target, "0|1|0", kind, "flash", kind, 400, 1, 1, 1, 1, "Default");
        stage.Facade.CreateTrailFlyItem(self, target, self, "0|1|0", "flash", 400, 0.2f, 0.3f, 1, 1, 1, 1, "Default");
        stage.Facade.CreateCrossFlyItem(self, 1, "0|1|0", 20, "flash", 0, 3, 1, 1, "Default");
        stage.Facade.CreateSpeedFlyItem(self, "0|1|0", 8, "flash", 0, 0, 0, 0, 0, 5, 1, 1, "Default");
        // The 8 is the number given at creation, by which the speed item is found again. It is not
        // among the 5 counted next, which are the three kinds, the trail and the cross item.
        stage.Facade.FlySpeedFlyItem(8, 0, 1, 6, 0.3f, true);
        Assert.Equal(5, flights.m_TotalFlyItem.Count);
        stage.Seconds(0.5f);
        Assert.Empty(flights.m_TotalFlyItem);
        Assert.Empty(flights.m_TotalSpeedFlyItem);
    }

    /// <summary>
    /// Compares within 0.02, because results read after whole frames can be a step off: a 2 second
    /// clip moves on by about 0.008 of its length in 1/60 s.
    /// </summary>
    sealed class NearTuple : IEqualityComparer<(float, float)>, IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2);

        public bool Equals((float, float, float) a, (float, float, float) b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2) && Near(a.Item3, b.Item3);

        /// <summary>
        /// Values that are nearly equal must not get different hashes, so all share one. The same
        /// holds for the other comparers' hashes here.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;

        public int GetHashCode((float, float, float) value) => 0;
    }

    sealed class NearVector : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Measures the distance between whole vectors, so small errors on several axes add up
        /// towards the 0.001 limit.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector3 value) => 0;
    }

    static bool Near(float a, float b) => MathF.Abs(a - b) < 2e-2f;
}
