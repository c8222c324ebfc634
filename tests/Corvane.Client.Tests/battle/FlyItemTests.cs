/*
 * Drives flights of spawned effect holders on a battle stage and reads back where each holder
 * stands, what the manager still lists and whether the holder's cache entry is still in use. Most
 * tests take the stage, manager and target from Range, spawn a holder on that stage with Holder,
 * start a flight through the manager and then advance the stage's clock. The id from Holder is the
 * key to the entry's mIsUse flag, which turns false when the holder has been handed back. The last
 * test uses no manager: it starts two movers directly and lets a script record their arrivals.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class FlyItemTests
{
    /// <summary>A stage with the fly-item manager, a target at z = 10 and a spawned "flash" holder at the origin.</summary>
    static (BattleStage Stage, BehaviorFlyItemManager Flights, SceneObject Target) Range()
    {
        var stage = new BattleStage();
        var flights = new SceneObject("Flights").AddComponent<BehaviorFlyItemManager>();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(0, 0, 10);
        return (stage, flights, target);
    }

    static SceneObject Holder(BattleStage stage, out int id)
    {
        // The id goes out beside the object because the flights take the object while the effect
        // cache is asked by id. After a release, a new spawn can return the same object under
        // another id.
        id = stage.Facade.SpawnEffect("flash", "Default", 0, 0);
        return stage.Facade.GetEffect(id)!;
    }

    [Fact]
    public void A_line_item_flies_at_its_distance_over_its_milliseconds_and_ends_near_the_target_off_the_list()
    {
        var (stage, flights, target) = Range();
        using var _ = stage;
        var holder = Holder(stage, out var id);
        // The target is 10 units away and the flight gets 500 ms, so the duration is 0.5 s and the
        // speed 10 / 0.5 = 20 units a second.
        flights.CreateLineFlyItem(holder, "flash", 7, 0, 0, 0, target, 500, 1, 1);
        var item = holder.GetComponent<LineFlyItem>()!;
        Assert.Equal((20f, 0.5f), (item.mSpeed, item.mDuration));
        Assert.Single(flights.m_TotalFlyItem);

        stage.Seconds(0.25f);
        // Half of the time is gone, so the holder should be near z = 5; the unit on either side
        // leaves room for frame steps.
        Assert.InRange(holder.Transform.Position.Z, 4f, 6f);
        stage.Seconds(0.25f);
        Assert.Empty(flights.m_TotalFlyItem);
        Assert.False(item.Enabled);
        Assert.False(stage.Facade.Effects.mTotalEffectCache.Get(id)!.mIsUse);
    }

    [Fact]
    public void A_reused_holder_never_carries_an_old_flight_and_a_release_reaches_only_items_in_flight()
    {
        var (stage, flights, target) = Range();
        using var _ = stage;
        var holder = Holder(stage, out var id);
        // At 5000 ms the flight moves 2 units a second, so a flight left over on the reused holder
        // would shift it by about one unit in the half second below.
        flights.CreateLineFlyItem(holder, "flash", 1, 0, 0, 0, target, 5000, 1, 1);
        // The holder is handed back by its spawner before the item ends, then taken by a plain spawn.
        stage.Facade.ReleaseEffect(id);
        var again = Holder(stage, out var second);
        Assert.Same(holder, again);
        // The new place lies off the old flight's path, so that any leftover movement shows in the
        // comparison.
        again.Transform.Position = new Vector3(3, 0, 0);
        stage.Seconds(0.5f);
        Assert.Equal(new Vector3(3, 0, 0), again.Transform.Position);
        Assert.Empty(flights.m_TotalFlyItem);

        // The list is empty by now, so this call must leave the second spawn's entry in use
        // although it is the same holder that flew before.
        flights.Release();
        Assert.True(stage.Facade.Effects.mTotalEffectCache.Get(second)!.mIsUse);
    }

    [Fact]
    public void A_trail_item_holds_at_its_target_until_its_time_is_up_and_sets_its_trails_time()
    {
        var (stage, flights, target) = Range();
        using var _ = stage;
        var holder = Holder(stage, out var trailId);
        var trail = new SceneObject("trail").AddComponent<TrailRenderer>();
        // The trail hangs on a child, so its time is set only if the flight looks below the holder
        // itself.
        trail.Transform.SetParent(holder.Transform, false);
        flights.CreateTrailFlyItem(holder, target, "flash", 3, 0, 0, 0, 1000, 0.2f, 0.7f, 1, 0);
        Assert.Equal(0.7f, trail.Time);
        // The 0.2 s to the hit are over but the 1000 ms of life are not, so the item waits at the
        // target and is still listed. The next step brings the total to 1.1 s and ends it.
        stage.Seconds(0.5f);
        Assert.InRange(holder.Transform.Position.Z, 9f, 10f);
        Assert.Single(flights.m_TotalFlyItem);
        stage.Seconds(0.6f);
        Assert.Empty(flights.m_TotalFlyItem);

        // No time to hit and no way to go: it stands at the target, never at NaN.
        var still = Holder(stage, out var stillId);
        // The start offset of 10 puts the holder on the target, so both the way and the time to
        // the hit are zero, and a plain division would be 0 / 0.
        flights.CreateTrailFlyItem(still, target, "flash", 4, 0, 0, 10, 1000, 0f, 0.7f, 1, 1);
        stage.Frames(3);
        Assert.Equal(new Vector3(0, 0, 10), still.Transform.Position);
    }

    [Fact]
    public void A_parabola_lands_on_its_target_and_follows_the_same_arc_from_a_reused_holder()
    {
        var (stage, flights, target) = Range();
        using var _ = stage;
        var heights = new List<float>();
        // The first launch has freed its holder before the second asks for one. An arc that kept
        // state from its first run would give another height at the same 0.5 s.
        for (var launch = 0; launch < 2; launch++)
        {
            var holder = Holder(stage, out var id);
            flights.CreateParabolaFlyItem(holder, "flash", 1, 0, 0, 0, target, 1000, 1, 1);
            stage.Seconds(0.5f);
            heights.Add(holder.Transform.Position.Y);
            // At 0.95 s of 1 s the holder is just short of the target; the further 0.1 s carries
            // it past its end.
            stage.Seconds(0.45f);
            Assert.InRange(holder.Transform.Position.Z, 9f, 10.1f);
            stage.Seconds(0.1f);
            Assert.False(stage.Facade.Effects.mTotalEffectCache.Get(id)!.mIsUse);
        }
        Assert.InRange(heights[0], 1f, 1.5f);
        Assert.Equal(heights[0], heights[1], 3);
    }

    [Fact]
    public void A_cross_item_with_negative_speed_runs_and_faces_toward_minus_z_and_ends_after_its_distance()
    {
        var (stage, flights, _) = Range();
        using var __ = stage;
        var holder = Holder(stage, out var id);
        // A distance of 2 at 4 units a second lasts 0.5 s: z is about -1 after 0.25 s, and the
        // item has ended by 0.55 s.
        flights.CreateCrossFlyItem(holder, 1, 0, 0, 0, -4f, 2f, 1, 1);
        stage.Seconds(0.25f);
        Assert.InRange(holder.Transform.Position.Z, -1.1f, -0.9f);
        Assert.InRange(Vector3.Dot(holder.Transform.Forward, -Vector3.UnitZ), 0.99f, 1.01f);
        stage.Seconds(0.3f);
        Assert.False(stage.Facade.Effects.mTotalEffectCache.Get(id)!.mIsUse);
    }

    [Fact]
    public void A_steerable_item_flies_its_legs_a_zero_time_leg_ends_at_once_and_a_uuid_in_use_hands_the_old_item_back()
    {
        var (stage, flights, _) = Range();
        using var _ = stage;
        var holder = Holder(stage, out var id);
        flights.CreateSpeedFlyItem(9, holder, "flash", id, 0, 0, 0, 0, 0, 4, 1, 1);
        // With false as the last argument the item outlives this leg, so the next call can still
        // steer it by its uuid, 9.
        flights.FlySpeedFlyItem(9, 0, 0, 4, 0.5f, false);
        stage.Seconds(0.6f);
        Assert.Equal(4f, holder.Transform.Position.Z, 3);

        // No frame runs between this call and the checks, so the leg must end inside the call.
        // Dividing by its zero time would leave a position that is not finite.
        flights.FlySpeedFlyItem(9, 0, 0, 4, 0f, true);
        Assert.False(stage.Facade.Effects.mTotalEffectCache.Get(id)!.mIsUse);
        Assert.Empty(flights.m_TotalSpeedFlyItem);
        Assert.True(float.IsFinite(holder.Transform.Position.Z));

        var first = Holder(stage, out var firstId);
        flights.CreateSpeedFlyItem(5, first, "flash", firstId, 0, 0, 0, 0, 0, 1, 1, 1);
        var second = Holder(stage, out var secondId);
        flights.CreateSpeedFlyItem(5, second, "flash", secondId, 0, 0, 0, 0, 0, 1, 1, 1);
        // The newcomer takes over uuid 5, and the earlier item's holder is given back rather than
        // left in use without a key.
        Assert.False(stage.Facade.Effects.mTotalEffectCache.Get(firstId)!.mIsUse);
        Assert.Same(second.GetComponent<SpeedFlyItem>(), flights.m_TotalSpeedFlyItem[5]);
        // No item has uuid 77, so this must pass without effect. The release after it does find an
        // item in flight and frees its holder.
        flights.DisapperSpeedFlyItem(77);
        flights.Release();
        Assert.False(stage.Facade.Effects.mTotalEffectCache.Get(secondId)!.mIsUse);
    }

    [Fact]
    public void Child_orientation_flips_z_only_for_an_object_with_children()
    {
        var (stage, flights, _) = Range();
        using var _ = stage;
        var bare = new SceneObject("bare");
        var parent = new SceneObject("parent");
        new SceneObject("child").Transform.SetParent(parent.Transform, false);
        flights.SetChildOrientation(bare, -1);
        flights.SetChildOrientation(parent, -1);
        Assert.Equal((1f, -1f), (bare.Transform.LocalScale.Z, parent.Transform.LocalScale.Z));
    }

    [Fact]
    public void A_simple_mover_calls_its_script_on_passing_its_point_or_after_five_seconds()
    {
        using var stage = new BattleStage();
        using var scripts = new TestScripts();
        // Arrive appends the number it is given, so the joined text shows the order of the calls
        // and would also show a repeated one.
        scripts.Run("arrived = {} function Arrive(i) arrived[#arrived + 1] = i end");
        var arrive = scripts.State.GetFunction("Arrive");
        var fast = new SceneObject("fast").AddComponent<FlyItem>();
        fast.CreateAndAutoDestroy(new Vector3(0, 0, 1), 100f, 1, null, arrive);
        var slow = new SceneObject("slow").AddComponent<FlyItem>();
        // At 1 unit a second the point is 100 s away, so only the five-second limit can end this
        // mover within the test. It stays alive but disabled, while the fast one is destroyed.
        slow.CreateAndDoNotDestroy(new Vector3(0, 0, 100), 1f, 2, null, arrive);
        stage.Frames(3);
        Assert.False(fast.IsAlive);
        Assert.Equal("1", (string)scripts.Run("return table.concat(arrived, ',')")[0]!);
        stage.Seconds(5.2f);
        Assert.Equal(("1,2", true, false), ((string)scripts.Run("return table.concat(arrived, ',')")[0]!, slow.IsAlive, slow.Enabled));
    }
}
