/*
 * Drives a PathAgent2D over a NavMap2D and checks its plan, its movement and the order of its
 * events. Scene builds a square with a wall and an agent at (3, 3), and logs each event as a
 * string that the walking tests compare. SetDestination plans at once, as the log is checked
 * before any frame runs, while movement and replanning need engine.Frames. The last two tests use
 * the map directly, for refused polygons and for allocations of repeated queries.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public sealed class PathAgent2DTests
{
    static readonly Vector2[] Square = [new(0, 0), new(20, 0), new(20, 20), new(0, 20)];

    // A wall across the middle with a gap at the top.
    static readonly Vector2[] Wall = [new(9, 0), new(11, 0), new(11, 15), new(9, 15)];

    /// <summary>
    /// Needs a live TestEngine. The agent stands at z = 5, so that a test can see the walk leave
    /// depth alone.
    /// </summary>
    static (NavMap2D Map, PathAgent2D Agent, List<string> Heard) Scene(float radius = 0.5f)
    {
        var map = new SceneObject("map").AddComponent<NavMap2D>();
        map.SetOutline(Square);
        map.AddObstacle(Wall);
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(3, 3, 5);
        var agent = walker.AddComponent<PathAgent2D>();
        agent.Radius = radius;
        agent.MaxSpeed = 4;
        agent.Acceleration = 20;
        var heard = new List<string>();
        // The count includes start and goal: a straight walk logs "started 2", one round two
        // corners "started 4".
        agent.NavigationStarted += path => heard.Add($"started {path.Count}");
        agent.CornerReached += corner => heard.Add($"corner {corner.X:F1},{corner.Y:F1}");
        agent.DestinationReached += () => heard.Add("reached");
        agent.DestinationInvalid += () => heard.Add("invalid");
        return (map, agent, heard);
    }

    [Fact]
    public void WalksRoundTheWallAtItsSpeedAndTellsEachStep()
    {
        using var engine = new TestEngine();
        var (_, agent, heard) = Scene();
        agent.SetDestination(new Vector2(17, 3));
        Assert.Equal(["started 4"], heard);
        // Over the wall's top corners, grown by the radius: (8.5, 15.5) and (11.5, 15.5).
        Assert.Equal(new Vector2(8.5f, 15.5f), agent.Path[1]);
        Assert.Equal(new Vector2(11.5f, 15.5f), agent.Path[2]);
        var last = agent.Position;
        // The ceiling of 600 frames, ten seconds at 60 a second, makes a stuck agent fail the
        // checks below instead of looping for ever.
        for (var frame = 0; frame < 600 && agent.IsWalking; frame++)
        {
            engine.Frames();
            // At a top speed of 4 a frame covers at most 4 / 60, about 0.067 units; the margin
            // absorbs float rounding.
            Assert.True(Vector2.Distance(last, agent.Position) <= 4f / 60 + 1e-4, "faster than its top speed");
            last = agent.Position;
        }
        // Corner events cover the bends alone; the goal logs "reached" instead.
        Assert.Equal(["started 4", "corner 8.5,15.5", "corner 11.5,15.5", "reached"], heard);
        Assert.Equal(new Vector3(17, 3, 5), agent.Transform.Position);
        Assert.Equal(0f, agent.Speed);
    }

    [Fact]
    public void StopsShortByTheStoppingDistance()
    {
        using var engine = new TestEngine();
        var (_, agent, heard) = Scene();
        agent.StoppingDistance = 2;
        agent.SetDestination(new Vector2(3, 13));
        // The goal is 10 away, so the walk is 8 long: about two seconds at speed 4 plus a short
        // ramp. 300 frames leave ample room.
        engine.Frames(300);
        Assert.Equal(["started 2", "reached"], heard);
        Assert.InRange(Vector2.Distance(agent.Position, new Vector2(3, 13)), 1.9f, 2.0001f);
    }

    /// <summary>
    /// The first two points lie inside the wall, which spans x from 9 to 11, and the third outside
    /// the square. The last is inside the square but only 0.2 from its edge, less than the radius
    /// of 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f)]
    [InlineData(9.7f, 5f)]
    [InlineData(30f, 5f)]
    [InlineData(19.8f, 10f)]
    public void ADestinationNoAgentCanStandOnIsInvalidAndLeavesItStanding(float x, float y)
    {
        using var engine = new TestEngine();
        var (_, agent, heard) = Scene();
        // A valid walk is set first, so the refused destination must also cancel it. No frame runs
        // in between, which is why the agent is still at its start.
        agent.SetDestination(new Vector2(3, 13));
        agent.SetDestination(new Vector2(x, y));
        Assert.Equal(["started 2", "invalid"], heard);
        engine.Frames(10);
        Assert.False(agent.IsWalking);
        Assert.Equal(new Vector2(3, 3), agent.Position);
    }

    [Fact]
    public void PlansAgainWhenTheMapChangesMidWalk()
    {
        using var engine = new TestEngine();
        var (map, agent, heard) = Scene();
        agent.SetDestination(new Vector2(3, 17));
        engine.Frames(10);
        // This block lies across the straight way up x = 3. Grown by the radius of 0.5, its lower
        // right corner (6, 9) becomes the first bend, (6.5, 8.5).
        map.AddObstacle([new(0, 9), new(6, 9), new(6, 11), new(0, 11)]);
        engine.Frames();
        Assert.Equal(["started 2", "started 4"], heard);
        Assert.Equal(new Vector2(6.5f, 8.5f), agent.Path[1]);
        engine.Frames(600);
        Assert.Equal("reached", heard[^1]);
        // Closing the way while walking makes the walk invalid.
        agent.SetDestination(new Vector2(17, 3));
        // The agent stands at (3, 17), above this band, and its goal lies below. The band spans
        // the full width, so no way is left.
        map.AddObstacle([new(0, 15), new(20, 15), new(20, 16), new(0, 16)]);
        engine.Frames();
        Assert.Equal("invalid", heard[^1]);
        Assert.False(agent.IsWalking);
    }

    /// <summary>
    /// Points are flat x, y pairs, as an attribute cannot hold vectors. The bow tie's diagonals
    /// meet at (2.5, 2.5). In the last case the closing edge runs back over the other two, so it
    /// too is reported as crossing itself.
    /// </summary>
    [Theory]
    [InlineData("two points", new[] { 0f, 0f, 5f, 5f }, "has 2 points")]
    [InlineData("a bow tie", new[] { 0f, 0f, 5f, 5f, 5f, 0f, 0f, 5f }, "crosses itself")]
    [InlineData("no area", new[] { 0f, 0f, 5f, 0f, 10f, 0f }, "crosses itself")]
    public void RefusesAPolygonThatBoundsNoArea(string what, float[] coordinates, string reason)
    {
        using var engine = new TestEngine();
        var map = new SceneObject("map").AddComponent<NavMap2D>();
        map.SetOutline(Square);
        var points = Enumerable.Range(0, coordinates.Length / 2).Select(i => new Vector2(coordinates[2 * i], coordinates[2 * i + 1])).ToArray();
        Assert.False(map.AddObstacle(points), what);
        Assert.False(map.SetOutline(points), what);
        Assert.Contains(engine.Errors, line => line.Contains("NavMap2D \"map\": the obstacle 1 is refused, as its outline " + reason));
        // The map stays as it was.
        Assert.True(map.PointIsValid(new Vector2(19, 19)));
    }

    [Fact]
    public void AWarmQueryAllocatesNothing()
    {
        using var engine = new TestEngine();
        var map = RandomMaps.Build(RandomMaps.Make(5, obstacleCount: 12, cornersAtMost: 9));
        var path = new List<Vector2>(64);
        var random = new Random(3);
        var ends = Enumerable.Range(0, 200).Select(_ => new Vector2(random.NextSingle() * 100, random.NextSingle() * 100)).ToArray();
        // The first pass warms up whatever the queries grow or cache. The second repeats the same
        // 199 queries with the same list, so it can be held to zero bytes.
        for (var i = 0; i + 1 < ends.Length; i++) map.FindPath(ends[i], ends[i + 1], path, 0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i + 1 < ends.Length; i++) map.FindPath(ends[i], ends[i + 1], path, 0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
