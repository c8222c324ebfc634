/*
 * Generates repeatable maps for the navigation tests and turns them into NavMap2D objects. Make
 * draws everything from one seeded Random, so equal arguments give equal maps, and adding or
 * moving a draw changes the maps of existing seeds. Star shapes both shells and yards, and Build,
 * which needs a live engine, hands the description to a component.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

/// <summary>Seeded random maps: a square outline with star-shaped obstacles that may overlap, some walled round a yard.</summary>
public static class RandomMaps
{
    public const float Size = 100f;

    public sealed record Map(Vector2[] Outline, List<(Vector2[] Shell, Vector2[][] Holes)> Obstacles, float Radius);

    public static Map Make(int seed, int obstacleCount, int cornersAtMost, float reachScale = 1f)
    {
        var random = new Random(seed);
        var outline = new[] { new Vector2(0, 0), new Vector2(Size, 0), new Vector2(Size, Size), new Vector2(0, Size) };
        var obstacles = new List<(Vector2[], Vector2[][])>();
        for (var i = 0; i < obstacleCount; i++)
        {
            var centre = new Vector2(10 + random.NextSingle() * 80, 10 + random.NextSingle() * 80);
            var walled = random.Next(4) == 0;
            // Next excludes its upper bound, hence the + 1. Math.Max keeps the range from being
            // empty: a limit of 3 still gives a walled shell 6 corners.
            var corners = walled ? random.Next(6, Math.Max(7, cornersAtMost + 1)) : random.Next(3, Math.Max(4, cornersAtMost + 1));
            var reach = (4 + random.NextSingle() * 12) * reachScale;
            var shell = Star(random, centre, corners, reach * 0.6f, reach);
            // The yard stays inside its shell. With six or more corners, neighbours are at most
            // 102 degrees apart, so a shell edge comes no nearer the centre than about 0.38 of
            // reach, against the yard's 0.22.
            var holes = walled ? new[] { Star(random, centre, 5, reach * 0.12f, reach * 0.22f) } : [];
            obstacles.Add((shell, holes));
        }
        return new Map(outline, obstacles, random.NextSingle() * 2f);
    }

    static Vector2[] Star(Random random, Vector2 centre, int corners, float least, float most)
    {
        var points = new Vector2[corners];
        for (var k = 0; k < corners; k++)
        {
            // Each corner keeps to the middle 70 percent of its own slice of the circle, so angles
            // rise with k and no two corners coincide.
            var angle = (k + 0.15f + random.NextSingle() * 0.7f) / corners * MathF.Tau;
            var distance = least + random.NextSingle() * (most - least);
            points[k] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
        }
        return points;
    }

    /// <summary>A map object built from the description.</summary>
    public static NavMap2D Build(Map map)
    {
        var ground = new SceneObject("ground").AddComponent<NavMap2D>();
        ground.SetOutline(map.Outline);
        foreach (var (shell, holes) in map.Obstacles) ground.AddObstacle(shell, holes);
        return ground;
    }
}
