/*
 * Checks how the battle facade spawns camera rigs, numbers them, places them in the world or under
 * a role, and reuses released ones. A released rig stays alive and inactive, and the next spawn of
 * the same template name gets it back under the same id. What a rig carries from one use to the
 * next, such as its parent or its animator's update mode, is therefore the main concern. The
 * template "closeup" and the role come from BattleStage.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class CameraSpawnerTests
{
    [Fact]
    public void Rigs_are_numbered_by_the_pool_draw_the_close_up_layers_and_come_back_by_name()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        // Spawning an effect first shows that effects do not use up camera numbers: the first rig
        // is still closeup_0.
        facade.SpawnEffect("flash", "Default", 0, 0);
        var first = facade.SpawnCamera("closeup", 0, 0);
        Assert.Equal("closeup_0", facade.GetCamera(first)!.Name);
        // Spawns of an unknown template use up a number too. The two here take 1 and 2, so the
        // next rig is closeup_3.
        facade.SpawnCamera("missing", 0, 0);
        facade.SpawnCamera("missing", 0, 0);
        var fourth = facade.SpawnCamera("closeup", 0, 0);
        Assert.Equal("closeup_3", facade.GetCamera(fourth)!.Name);
        // The mask 0x600000 has bits 21 and 22 set, so the camera draws those two layers and no
        // others.
        Assert.Equal(0x600000, facade.GetCamera(first)!.GetComponentInChildren<Camera>()!.CullingMask);

        var rig = facade.GetCamera(first)!;
        facade.ReleaseCamera(first);
        Assert.Equal(first, facade.SpawnCamera("closeup", 0, 0));
        Assert.Same(rig, facade.GetCamera(first));
        // No role has been registered on this stage, so spawning under role 1 is refused with -1,
        // just as an empty template name is.
        Assert.Equal(-1, facade.SpwanCameraInFightRole(1, 1, "closeup", 0, 0, false, 0, 0, 0, 1));
        Assert.Equal(-1, facade.SpawnCamera("", 0, 0));
    }

    [Fact]
    public void A_rig_released_under_a_role_stays_there_and_a_world_reuse_only_moves_it()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var role = stage.Role();
        var id = facade.SpwanCameraInFightRole(role, role, "closeup", EffectRootType.Root, 0, true, 0, 90, 0, -1);
        var rig = facade.GetCamera(id)!.Transform;
        Assert.Same(stage.Holder(role).Transform, rig.Parent);
        // The last argument of the spawn, -1, ends up in the z scale and mirrors the rig.
        Assert.Equal(-1f, rig.LocalScale.Z);

        facade.ReleaseCamera(id);
        Assert.Same(stage.Holder(role).Transform, rig.Parent);
        // The reuse sets the world position and leaves the parent alone, so the rig still hangs
        // under the role's holder afterwards.
        Assert.Equal(id, facade.SpawnCameraInWorldPlace("closeup", 0, 0, 4, 5, 6, false, 0, 0, 0, 1));
        Assert.Same(stage.Holder(role).Transform, rig.Parent);
        Assert.Equal(new Vector3(4, 5, 6), rig.Position);
    }

    [Fact]
    public void A_rig_spawned_while_time_is_stopped_animates_and_never_keeps_unscaled_time_after_an_early_release()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var running = facade.SpawnCameraInWorldPlace("closeup", 0, 0, 0, 0, 0, false, 0, 0, 0, 1);
        var animator = facade.GetCamera(running)!.GetComponentInChildren<Animator>()!;
        Assert.Equal(AnimatorUpdateMode.Normal, animator.UpdateMode);
        facade.ReleaseCamera(running);

        facade.StopTime();
        var stopped = facade.SpawnCameraInWorldPlace("closeup", 0, 0, 0, 0, 0, false, 0, 0, 0, 1);
        // The same id means the same rig, so the animator variable fetched above stays valid for
        // the rest of the test.
        Assert.Equal(running, stopped);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, animator.UpdateMode);
        stage.Seconds(0.3f);
        // Released before its one-second run is over, then played again: its own mode comes back all the same.
        facade.ReleaseCamera(stopped);
        Assert.Equal(AnimatorUpdateMode.Normal, animator.UpdateMode);
        // Time is still stopped, so this run uses unscaled time again. 1.1 s outlasts its one
        // second, and the mode restored must be the animator's own and not one left from the run
        // that was cut short.
        facade.SpawnCameraInWorldPlace("closeup", 0, 0, 0, 0, 0, false, 0, 0, 0, 1);
        stage.Seconds(1.1f);
        Assert.Equal(AnimatorUpdateMode.Normal, animator.UpdateMode);
    }

    [Fact]
    public void A_delayed_rig_waits_for_game_time_and_a_timed_one_goes_back_when_its_life_ends()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var role = stage.Role();
        // The rig is due after 0.2 s: there is none at 0.15 s, and it is active at 0.25 s. Its
        // life of 0.5 s ends at about 0.7 s, so at 0.85 s it is inactive but can still be found by
        // its id.
        facade.SpwanCameraInFightRoleByDelay(role, role, "closeup", 6, 0.5f, false, 0, 0, 0, 0.2f, 1);
        stage.Seconds(0.15f);
        Assert.Null(facade.GetCamera(1));
        stage.Seconds(0.1f);
        Assert.True(facade.GetCamera(1)!.ActiveSelf);
        stage.Seconds(0.6f);
        Assert.False(facade.GetCamera(1)!.ActiveSelf);
    }
}
