/*
 * Checks the whole behaviour of map roles: walking round a wall, facing, idling, attacking,
 * wandering, being born near a target and being taken apart mid-walk. MapStage supplies the map
 * and the roles, and most tests run a frame before giving orders. Results are read from three
 * places: the state machine, the path agent and what the Lua callbacks recorded. Time is counted
 * in frames, 60 to the second, so frame counts below stand for durations.
 */
using System.Numerics;
using Corvane.Lua;

namespace Corvane.Client.Tests;

public sealed class MapRoleTests
{
    /// <summary>
    /// Needs a script to have set "heard" to a table first, and keeps the order in which the
    /// callbacks ran.
    /// </summary>
    static string[] Heard(TestScripts scripts) => ((LuaTable)scripts.State["heard"]!).ToArray().Select(item => item?.ToString() ?? "").ToArray();

    [Fact]
    public void AWalkRunsTurnsAtEachCornerAndIdlesOnArrivalTellingTheScripts()
    {
        using var client = new TestClient();
        MapStage.Map();
        var role = MapStage.Role<MapBehavior>("hero", new Vector2(10, 5));
        using var scripts = new TestScripts();
        scripts.State["role"] = role.GetComponent<MapBehavior>();
        scripts.Run("""
            heard = {}
            role:SetCallBack(true,
                function(path) heard[#heard + 1] = "started " .. #path end,
                function() heard[#heard + 1] = "reached" end,
                function() heard[#heard + 1] = "invalid" end,
                function(corner) heard[#heard + 1] = string.format("corner %.1f %.1f", corner.x, corner.y) end,
                nil)
            """);
        client.Frames();
        var machine = role.GetComponent<FSMAgent>()!.Machine!;
        var agent = role.GetComponent<PathAgent2D>()!;
        // The way round the wall is about 58 units (26.6 up, 5 across, 26.6 down), some 6 seconds
        // at this speed, which leaves room within the 600 frames run below.
        agent.MaxSpeed = 10;
        agent.Acceleration = 100;
        scripts.Run("role:SetDestination(Vector2.New(30, 5))");
        Assert.True(machine.CheckCurrentState(FSMStat.Move));
        // Up the wall's near side, so the role faces north, then over its top and down.
        Assert.Equal(Euler.ToQuaternion(new Vector3(-35, 0, 0)), role.Transform.LocalRotation);
        client.Frames(600);
        // The path's 4 points are the start, two corners and the goal. Both corners keep 0.5 away
        // from the wall's top, (18, 30) becoming (17.5, 30.5), and only they are reported as
        // corners.
        Assert.Equal(["started 4", "corner 17.5 30.5", "corner 22.5 30.5", "reached"], Heard(scripts));
        // Idle on arrival, then back to standing.
        Assert.True(machine.CheckCurrentState(FSMStat.Stand));
        Assert.Equal(new Vector3(30, 5, 0), role.Transform.Position);
        // Inside the wall: invalid, idle, standing where it was.
        scripts.Run("role:SetDestination(Vector2.New(20, 10))");
        Assert.Equal("invalid", Heard(scripts)[^1]);
        client.Frames(5);
        Assert.Equal(new Vector3(30, 5, 0), role.Transform.Position);
    }

    [Fact]
    public void AnOrientationFallsInItsEighthWithBoundariesToTheLowerOne()
    {
        using var client = new TestClient();
        var agent = MapStage.Role<MapBehavior>("hero", Vector2.Zero).GetComponent<KQNavAgent>()!;
        float Compass(float degreesClockwise) => degreesClockwise * MathF.PI / 180f;
        // An eighth reaches 22.5 degrees to either side of its direction: 200 is still south
        // because that ends at 202.5, and 250 is west because that begins at 247.5.
        foreach (var (clockwise, expected) in new[] { (0f, RoleOrientation.North), (22.4f, RoleOrientation.North), (22.6f, RoleOrientation.NorthEast),
                     (67.6f, RoleOrientation.East), (180f, RoleOrientation.South), (200f, RoleOrientation.South), (250f, RoleOrientation.West),
                     (300f, RoleOrientation.NorthWest), (340f, RoleOrientation.North) })
        {
            // Sine for x and cosine for y make 0 point up the map and let angles grow clockwise.
            var to = new Vector3(MathF.Sin(Compass(clockwise)), MathF.Cos(Compass(clockwise)), 0) * 5;
            Assert.Equal(expected, agent.GetRotateOrien(Vector3.Zero, to));
        }
        // Two equal points have no direction and count as north, while a NaN ends up as east
        // instead of throwing.
        Assert.Equal(RoleOrientation.North, agent.GetRotateOrien(Vector3.One, Vector3.One));
        Assert.Equal(RoleOrientation.East, agent.GetRotateOrien(Vector3.Zero, new Vector3(float.NaN, 0, 0)));
    }

    [Fact]
    public void TheMasterIdlesAfterAWholeNumberOfSecondsAndAnAttackWithoutItsClipEndsAtOnce()
    {
        using var client = new TestClient();
        MapStage.Map();
        var hero = MapStage.Role<MapBehavior>("hero", new Vector2(5, 5), idle: 0.5f);
        // A length of 0 makes MapStage leave the "attack" clip out, so the attack has nothing to
        // wait for.
        var monster = MapStage.Role<MapMonster>("monster", new Vector2(8, 5), attack: 0);
        using var scripts = new TestScripts();
        scripts.State["monster"] = monster.GetComponent<MapMonster>();
        scripts.State["hero"] = hero;
        scripts.Run("""
            ended = 0
            monster:SetCallBack(false, nil, function() ended = ended + 1 end)
            """);
        client.Frames();
        var heroMachine = hero.GetComponent<FSMAgent>()!.Machine!;
        // The master's stand time starts spent: it idles at once, for the idle clip's half second.
        Assert.True(heroMachine.CheckCurrentState(FSMStat.Idle));
        var stood = 0;
        while (heroMachine.CheckCurrentState(FSMStat.Idle)) client.Frames();
        // The cap of 20 seconds ends the loop if the role never idles again, and the range check
        // below then fails.
        while (heroMachine.CheckCurrentState(FSMStat.Stand) && stood < 20 * 60)
        {
            client.Frames();
            stood++;
        }
        // Standing lasts from 5 to 14 seconds, with 3 frames allowed either way for the frames on
        // which the states switch.
        Assert.InRange(stood / 60f, 5f - 0.05f, 14f + 0.05f);
        scripts.Run("monster:PlayAttack(hero)");
        var monsterMachine = monster.GetComponent<FSMAgent>()!.Machine!;
        Assert.True(monsterMachine.CheckCurrentState(FSMStat.Attack));
        // The hero is to the west.
        Assert.Equal(Euler.ToQuaternion(new Vector3(0, -90, 35)), monster.Transform.LocalRotation);
        // A single frame is enough to leave the attack, and the callback has run exactly once by
        // then.
        client.Frames();
        Assert.True(monsterMachine.CheckCurrentState(FSMStat.Idle));
        Assert.Equal(1, scripts.Get<int>("ended"));
    }

    [Fact]
    public void WanderersKeepToTheirGridAndAMonsterIsBornNearItsTargetAndWalksToIt()
    {
        using var client = new TestClient();
        var map = MapStage.Map();
        var hero = MapStage.Role<MapBehavior>("hero", new Vector2(30, 20));
        var wanderer = MapStage.Role<MapBehavior>("wanderer", new Vector2(10, 20));
        var monster = MapStage.Role<MapMonster>("monster", new Vector2(0, 0));
        client.Frames();
        var goals = new List<Vector2>();
        var walker = wanderer.GetComponent<PathAgent2D>()!;
        // A random goal may fall inside the wall, so refused goals are collected as well. Counting
        // started walks alone would miss some of the draws.
        walker.NavigationStarted += _ => goals.Add(walker.Destination);
        walker.DestinationInvalid += () => goals.Add(walker.Destination);
        wanderer.GetComponent<MapBehavior>()!.SetRandomMove();
        monster.GetComponent<MapMonster>()!.SetRandomBorn(hero);
        // The birth does not have to happen on the first frame. The monster leaves the origin once
        // a point is found, and the wait is limited to one second.
        for (var frame = 0; frame < 60 && monster.Transform.Position == Vector3.Zero; frame++) client.Frames();
        var born = monster.Transform.Position;
        // Each axis is checked on its own, so the monster is born in one of four squares around
        // the hero at (30, 20), for example at x 10 to 20 and y 30 to 40, and never closer than 10
        // on either axis.
        Assert.InRange(Math.Abs(born.X - 30), 10f, 20f);
        Assert.InRange(Math.Abs(born.Y - 20), 10f, 20f);
        Assert.True(map.PointIsValid(new Vector2(born.X, born.Y), 0.5f));
        Assert.True(monster.GetComponent<PathAgent2D>()!.IsWalking);
        Assert.Equal(new Vector2(30, 20), monster.GetComponent<PathAgent2D>()!.Destination);
        client.Frames(60 * 60);
        Assert.True(wanderer.GetComponent<MapBehavior>()!.IsRoleType((int)RoleType.NPC));
        // In these 60 seconds a new goal every 10 seconds gives 6 and one every 5 seconds gives
        // 12, plus one for a draw at the start.
        Assert.InRange(goals.Count, 60 / 10, 60 / 5 + 1);
        Assert.All(goals, goal =>
        {
            // Goals are whole numbers measured from the wanderer's starting point (10, 20), not
            // from where it has got to, so x stays within -10 to 29 however long it walks.
            Assert.Equal(MathF.Round(goal.X), goal.X);
            Assert.InRange(goal.X - 10, -20, 19);
            Assert.InRange(goal.Y - 20, -20, 19);
        });
        wanderer.GetComponent<MapBehavior>()!.StopAutoMove();
        var count = goals.Count;
        // Twice the longest pause between goals, so a timer still running would show itself.
        client.Frames(60 * 20);
        Assert.Equal(count, goals.Count);
    }

    [Fact]
    public void ARoleRemovedMidWalkLeavesNoListenerAndReleasesItsHandles()
    {
        using var client = new TestClient();
        MapStage.Map();
        var role = MapStage.Role<MapBehavior>("hero", new Vector2(5, 5));
        using var scripts = new TestScripts();
        scripts.State["role"] = role.GetComponent<MapBehavior>();
        scripts.Run("""
            heard = {}
            role:SetCallBack(true, nil, function() heard[#heard + 1] = "reached" end, nil, nil, nil)
            """);
        client.Frames();
        var agent = role.GetComponent<PathAgent2D>()!;
        agent.SetDestination(new Vector2(10, 10));
        // Only these two components go. The path agent and MapBehavior stay on the role, so a
        // listener left behind on the agent could still be called.
        EngineObject.Destroy(role.GetComponent<KQNavAgent>()!);
        EngineObject.Destroy(role.GetComponent<FSMAgent>()!);
        client.Frames(600);
        // Removing the components also ends the walk, and "reached" is not reported for it.
        Assert.False(agent.IsWalking);
        Assert.Empty(Heard(scripts));
        Assert.Empty(client.Errors);
    }
}
