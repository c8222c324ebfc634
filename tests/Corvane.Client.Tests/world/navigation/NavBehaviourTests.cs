using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class NavBehaviourTests
{
    static NavBehaviour Role()
    {
        var ground = new SceneObject("ground").AddComponent<NavMap2D>();
        ground.Lying = true;
        ground.SetOutline([new(0, 0), new(30, 0), new(30, 30), new(0, 30)]);
        var hero = new SceneObject("hero");
        hero.Transform.Position = new Vector3(5, 1, 5);
        var role = hero.AddComponent<NavBehaviour>();
        role.SetRoleType(1);
        role.agent!.MaxSpeed = 10;
        return role;
    }

    [Fact]
    public void AnArrivalCallsBackOnceAndAMoveMadeInsideTheCallbackKeepsItsOwnCallback()
    {
        using var client = new TestClient();
        var role = Role();
        using var scripts = new TestScripts();
        scripts.State["role"] = role;
        scripts.Run("""
            heard = {}
            role:MoveToAndCall(20, 1, 5, 0.5, function(t)
                heard[#heard + 1] = t.name
                role:MoveToAndCall(20, 1, 20, 0.5, function(u) heard[#heard + 1] = u.name end, { name = "second" })
            end, { name = "first" })
            """);
        Assert.Equal(2, role.commandType);
        client.Frames(600);
        Assert.Equal(["first", "second"], ((Corvane.Lua.LuaTable)scripts.State["heard"]!).ToArray());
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
        input.MouseButton(0, true, new Vector2(10, 10));
        client.Frames(3);
        Assert.Null(role.mCanvasRT);
        new SceneObject("Canvas", typeof(RectTransform));
        client.Frames();
        Assert.NotNull(role.mCanvasRT);
        role.MoveOffSetTo(-20, 0, 0);
        Assert.Equal(new Vector3(0.5f, 1, 5), role.Transform.Position);
        Assert.Empty(client.Errors);
    }
}
