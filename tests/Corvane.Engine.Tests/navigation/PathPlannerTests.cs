/*
 * Compares NavMap2D.FindPath with the brute-force VisibilityGraphReference on 1000 seeded maps,
 * three queries each. Both must agree on whether a path exists, and a found path must join the
 * right ends, be close to the shortest length and keep the radius from every obstacle. The
 * reference works on the ground inset by the radius, whereas Clearance measures against the raw
 * description, so a wrong inset cannot satisfy both checks unnoticed. Failure messages carry the
 * map's seed and the query number, which is enough to repeat a case.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public sealed class PathPlannerTests
{
    [Fact]
    public void PathsOnRandomMapsAreShortestAndKeepTheirDistance()
    {
        using var engine = new TestEngine();
        var path = new List<Vector2>();
        var compared = 0;
        var unreachable = 0;
        var bent = 0;
        for (var seed = 0; seed < 1000; seed++)
        {
            var map = RandomMaps.Make(seed, obstacleCount: 3 + seed % 5, cornersAtMost: 7);
            var ground = RandomMaps.Build(map);
            var reference = new VisibilityGraphReference(ground.Inset(map.Radius)!);
            var random = new Random(seed * 7 + 1);
            for (var query = 0; query < 3; query++)
            {
                Vector2 start;
                // Starts are redrawn until they lie on the inset ground. Goals are not, so those
                // that land in or near an obstacle supply unreachable cases.
                do start = new Vector2(random.NextSingle() * 100, random.NextSingle() * 100);
                while (!reference.OnGround(start.X, start.Y));
                var goal = new Vector2(random.NextSingle() * 100, random.NextSingle() * 100);
                var expected = reference.ShortestLength(start, goal);
                var found = ground.FindPath(start, goal, path, map.Radius);
                Assert.True(found == expected.HasValue, $"map {seed}, query {query}: planner {(found ? "found" : "missed")} a path the reference {(expected.HasValue ? "has" : "has not")}");
                if (!found)
                {
                    unreachable++;
                    continue;
                }
                compared++;
                if (path.Count > 2) bent++;
                Assert.Equal(start, path[0]);
                Assert.Equal(goal, path[^1]);
                var length = 0.0;
                for (var i = 1; i < path.Count; i++) length += Vector2.Distance(path[i - 1], path[i]);
                // One percent covers long paths; the fixed 1e-4 covers very short ones, where a
                // percent is next to nothing.
                Assert.True(length <= expected!.Value * 1.01 + 1e-4, $"map {seed}, query {query}: {length} against the shortest {expected}");
                for (var i = 1; i < path.Count; i++)
                {
                    var clearance = Clearance(map, path[i - 1], path[i]);
                    Assert.True(clearance >= map.Radius - 1e-4, $"map {seed}, query {query}: segment {i} comes {clearance} from an obstacle, radius {map.Radius}");
                }
            }
            // One engine serves all the maps, so each is destroyed before the next is built.
            EngineObject.DestroyImmediate(ground.SceneObject);
        }
        // Both kinds of answer occur often enough for the comparison to mean something.
        Assert.True(compared > 1500 && bent > compared / 3 && unreachable > 300, $"{compared} paths ({bent} bent), {unreachable} unreachable");
    }

    /// <summary>The least distance from the segment to the raw outline and obstacle edges; 0 when it runs inside an obstacle.</summary>
    static double Clearance(RandomMaps.Map map, Vector2 a, Vector2 b)
    {
        var least = double.PositiveInfinity;
        void Ring(Vector2[] ring)
        {
            // j trails i by one and starts at the last point, so the closing edge is measured
            // without the first point being repeated.
            for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
                least = Math.Min(least, SegmentDistance(a, b, ring[j], ring[i]));
        }
        Ring(map.Outline);
        foreach (var (shell, holes) in map.Obstacles)
        {
            Ring(shell);
            foreach (var hole in holes) Ring(hole);
            var middle = (a + b) / 2;
            // Edge distances alone miss a segment lying wholly inside an obstacle. One that
            // crosses an edge has already scored 0, so testing the middle is enough for the rest.
            // A hole counts as open ground.
            if (Inside(shell, middle) && !holes.Any(hole => Inside(hole, middle))) return 0;
        }
        return least;
    }

    /// <summary>
    /// Even-odd test: each edge crossed to the right of p flips the answer. Comparing with &gt; on
    /// both ends counts a shared vertex once and skips level edges, so the division never meets a
    /// zero height.
    /// </summary>
    static bool Inside(Vector2[] ring, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = ring.Length - 1; i < ring.Length; j = i++)
            if (ring[j].Y > p.Y != ring[i].Y > p.Y && p.X < ring[j].X + (p.Y - ring[j].Y) * (ring[i].X - ring[j].X) / (ring[i].Y - ring[j].Y))
                inside = !inside;
        return inside;
    }

    static double SegmentDistance(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static double Side(Vector2 p, Vector2 q, Vector2 r) => (double)(q.X - p.X) * (r.Y - p.Y) - (double)(q.Y - p.Y) * (r.X - p.X);
        // Opposite signs for both pairs mean a true crossing. Otherwise the least distance lies at
        // one of the four ends, which also gives 0 for a mere touch.
        if (Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0) return 0;
        return Math.Min(
            Math.Min(VisibilityGraphReference.DistanceToSegment(a.X, a.Y, c.X, c.Y, d.X, d.Y), VisibilityGraphReference.DistanceToSegment(b.X, b.Y, c.X, c.Y, d.X, d.Y)),
            Math.Min(VisibilityGraphReference.DistanceToSegment(c.X, c.Y, a.X, a.Y, b.X, b.Y), VisibilityGraphReference.DistanceToSegment(d.X, d.Y, a.X, a.Y, b.X, b.Y)));
    }
}
