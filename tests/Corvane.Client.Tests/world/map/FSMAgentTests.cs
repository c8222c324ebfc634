/*
 * Checks the role's state machine through FSMAgent, first with its built-in states and then with
 * Lua in charge. The order matters, because after SetLuaMode the same calls only reach the script
 * and the machine keeps the state it had.
 */
using System.Numerics;
using Corvane.Lua;

namespace Corvane.Client.Tests;

public sealed class FSMAgentTests
{
    [Fact]
    public void SwitchingToTheCurrentStateEntersItAgainAndScriptModeHandsTheSwitchesToTheScripts()
    {
        using var client = new TestClient();
        var role = MapStage.Role<MapBehavior>("npc", Vector2.Zero);
        role.GetComponent<MapBehavior>()!.SetRoleType((int)RoleType.NPC);
        client.Frames();
        var agent = role.GetComponent<FSMAgent>()!;
        var animation = role.GetComponent<Animation>()!;
        Assert.True(agent.Machine!.CheckCurrentState(FSMStat.Stand));
        // Puts another clip on, so that "stand" playing again can only come from the state being
        // entered anew.
        animation.Play("run");
        agent.TranslateState((int)FSMStat.Stand, []);
        Assert.True(animation.IsPlaying("stand"));
        // Entering a state again also records it as the previous one.
        Assert.Same(agent.Machine.CurrentState, agent.Machine.PreviousState);
        // An id with no state changes nothing.
        agent.TranslateState(9, []);
        Assert.True(agent.Machine.CheckCurrentState(FSMStat.Stand));
        using var scripts = new TestScripts();
        scripts.State["agent"] = agent;
        scripts.Run("""
            heard = {}
            agent:SetLuaMode(function(id) heard[#heard + 1] = "to " .. id end, function() heard[#heard + 1] = "stay" end)
            """);
        agent.TranslateState(FSMStat.Move, [(int)RoleOrientation.West]);
        agent.UpdateState([(int)RoleOrientation.South]);
        // The script gets the state as its number, here 2 for Move, and UpdateState reaches the
        // second function.
        Assert.Equal(["to 2", "stay"], ((LuaTable)scripts.State["heard"]!).ToArray().Select(item => item?.ToString()));
        Assert.True(agent.Machine.CheckCurrentState(FSMStat.Stand));
    }
}
