/*
 * Checks NavBehaviour on flat ground, where roles move in x and z and y is the height. Role builds
 * the ground and a hero with its agent ready, and each test adds what it needs, such as clips, a
 * script or a camera. The tests cover allocations while idling, callbacks chained from inside
 * callbacks, and a scene whose canvas appears late.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class NavBehaviourTests
{
    static NavBehaviour Role()
    {
        var ground = new SceneObject("ground").AddComponent<NavMap2D>();
        // Lays the outline in x and z, so the point (30, 0) is x 30 and z 0, and the hero's y of 1
        // is left alone.
        ground.Lying = true;
        ground.SetOutline([new(0, 0), new(30, 0), new(30, 30), new(0, 30)]);
        var hero = new SceneObject("hero");
        hero.Transform.Position = new Vector3(5, 1, 5);
        var role = hero.AddComponent<NavBehaviour>();
        role.SetRoleType(1);
        // The agent is there once SetRoleType has returned, so the speed can only be set after it.
        role.agent!.MaxSpeed = 10;
        return role;
    }

    [Fact]
    public void AMainRoleIdlingWithItsClipsAllocatesNothingOnceWarm()
    {
        using var client = new TestClient();
        var role = Role();
        var animation = role.SceneObject.AddComponent<Animation>();
        foreach (var clip in new[] { "idle", "stand", "run" })
        {
            var made = new AnimationClip { Name = clip, WrapMode = WrapMode.Loop };
            // At 100 seconds, the clip outlasts all the frames run here.
            made.SetCurve("", CurveBinding.TransformType, "localScale.x", AnimationCurve.Linear(0, 1, 100, 1));
            animation.AddClip(made, clip);
        }
        role.ani = animation;
        // A long clip other than "stand" or "run" playing sends the random idle through every clip of the role each
        // frame, and no clip changes while it is measured.
        animation.Play("idle");
        role.SetRandomAniAtLeastTime(200, 1000);
        role.SetCamera(new SceneObject("eye").AddComponent<Camera>().SceneObject);
        // Without a canvas the role goes on waiting for one, so it is made before the warm-up.
        new SceneObject("Canvas", typeof(RectTransform));
        client.Frames(30);
        long Measure()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            client.Frames(60);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Warm-up run whose result is dropped, so that one-time costs do not count.
        Measure();
        Assert.Equal(0, Measure());
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void AnArrivalCallsBackOnceAndAMoveMadeInsideTheCallbackKeepsItsOwnCallback()
    {
        using var client = new TestClient();
        var role = Role();
        using var scripts = new TestScripts();
        scripts.State["role"] = role;
        // The second move is ordered while the first callback is still running. Clearing the
        // callback after calling it would wipe the new one, and "second" would never be heard.
        // Each callback also gets its own table back, which is where the names come from.
        scripts.Run("""
            heard = {}
            role:MoveToAndCall(20, 1, 5, 0.5, function(t)
                heard[#heard + 1] = t.name
                role:MoveToAndCall(20, 1, 20, 0.5, function(u) heard[#heard + 1] = u.name end, { name = "second" })
            end, { name = "first" })
            """);
        Assert.Equal(2, role.commandType);
        // Two legs of 15 units at speed 10 take about 3 seconds of these 10, which leaves time for
        // a repeated callback to show up.
        client.Frames(600);
        Assert.Equal(["first", "second"], ((Corvane.Lua.LuaTable)scripts.State["heard"]!).ToArray());
        // The role may stop anywhere within the 0.5 passed as the stopping distance.
        Assert.InRange(Vector3.Distance(role.Transform.Position, new Vector3(20, 1, 20)), 0f, 0.5f);
        Assert.False(role.mIsMovingToAndNeedCallback);
        Assert.False(role.needSendCommand);
        Assert.False(role.IsCompleteAgent());
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void AMainRoleInASceneWithoutCanvasWaitsForOneAndAnOffsetMoveStaysOnTheGround()
    {
        using var client = new TestClient();
        var role = Role();
        var eye = new SceneObject("eye");
        role.SetCamera(eye.AddComponent<Camera>().SceneObject);
        var input = new InputState();
        Input.State = input;
        // Held down while there is no canvas, so these frames handle a press without one and must
        // log no error.
        input.MouseButton(0, true, new Vector2(10, 10));
        client.Frames(3);
        Assert.Null(role.mCanvasRT);
        new SceneObject("Canvas", typeof(RectTransform));
        // One frame after the canvas appears is enough for the role to pick it up.
        client.Frames();
        Assert.NotNull(role.mCanvasRT);
        role.MoveOffSetTo(-20, 0, 0);
        // The offset would lead to x = -15, off the ground. The role stops 0.5 inside the edge at
        // x = 0 instead, and its height and z stay as they were.
        Assert.Equal(new Vector3(0.5f, 1, 5), role.Transform.Position);
        Assert.Empty(client.Errors);
    }
}
