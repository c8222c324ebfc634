/*
 * Grows a random map until its visibility graph has at least 300 vertices, then measures three
 * things on that one map. The planner and the brute force are timed over the same legs between
 * random valid points, warm planner queries are checked for allocated bytes, and fifty agents are
 * given new destinations before each engine frame. The map, the point list and the reused path
 * buffer are shared by the local functions, so they must be filled before those run. Discarded
 * warm-up calls come ahead of the timed ones.
 */
using System.Diagnostics;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tests;

// Path finding measured in one run: on a map of about 300 inset corners, a query of the planner against the brute-force
// visibility graph (both on the same inset ground), the bytes a warm query allocates, and the frame work of fifty
// agents that all plan again every frame.
Log.EchoToTerminal = false;
var clock = new ManualClock();
using var engine = new Engine(new EngineOptions { Clock = clock });

const float radius = 0.5f;
NavMap2D map;
VisibilityGraphReference reference;
var obstacles = 20;
while (true)
{
    // The seed stays at 11 while the obstacle count rises by two a try, from 20, so the loop ends
    // on the same map from run to run as long as the generator is deterministic.
    var description = RandomMaps.Make(11, obstacles, cornersAtMost: 9, reachScale: 0.4f);
    map = RandomMaps.Build(description);
    reference = new VisibilityGraphReference(map.Inset(radius)!);
    if (reference.VertexCount >= 300) break;
    // Only a rejected map is destroyed; the one that breaks out of the loop stays alive for the
    // queries and agents below.
    EngineObject.DestroyImmediate(map.SceneObject);
    obstacles += 2;
}
var random = new Random(5);
// Draws points over the whole square until one is valid for the agent radius, so it would never
// return on a map with no such point.
Vector2 Somewhere()
{
    while (true)
    {
        var point = new Vector2(random.NextSingle() * RandomMaps.Size, random.NextSingle() * RandomMaps.Size);
        if (map.PointIsValid(point, radius)) return point;
    }
}
// 41 points make 40 consecutive legs, which is where the 400 queries of ten rounds come from.
var ends = Enumerable.Range(0, 41).Select(_ => Somewhere()).ToArray();
var path = new List<Vector2>(64);

double Planner(int rounds)
{
    var watch = Stopwatch.StartNew();
    for (var round = 0; round < rounds; round++)
        for (var i = 0; i + 1 < ends.Length; i++) map.FindPath(ends[i], ends[i + 1], path, radius);
    return watch.Elapsed.TotalMilliseconds / (rounds * (ends.Length - 1));
}

double BruteForce()
{
    var watch = Stopwatch.StartNew();
    for (var i = 0; i + 1 < ends.Length; i++) reference.ShortestLength(ends[i], ends[i + 1]);
    return watch.Elapsed.TotalMilliseconds / (ends.Length - 1);
}

// These results are thrown away: the pass lets code compile and buffers grow before the timed
// calls.
Planner(20);
BruteForce();
var planner = Planner(200);
var brute = BruteForce();
Console.WriteLine($"path query on {reference.VertexCount} inset corners: planner {planner * 1000:F1} µs, brute force {brute * 1000:F0} µs");
Console.WriteLine($"the planner is {brute / planner:F0} times faster than the brute force (at least 20 wanted)");

var before = GC.GetAllocatedBytesForCurrentThread();
for (var round = 0; round < 10; round++)
    for (var i = 0; i + 1 < ends.Length; i++) map.FindPath(ends[i], ends[i + 1], path, radius);
Console.WriteLine($"bytes allocated by 400 warm queries: {GC.GetAllocatedBytesForCurrentThread() - before} (0 wanted)");

var agents = new PathAgent2D[50];
for (var i = 0; i < agents.Length; i++)
{
    var walker = new SceneObject($"walker {i}");
    var start = Somewhere();
    walker.Transform.Position = new Vector3(start, 0);
    agents[i] = walker.AddComponent<PathAgent2D>();
    agents[i].Radius = radius;
}
var goals = Enumerable.Range(0, 512).Select(_ => Somewhere()).ToArray();
double Frames(int count, int offset)
{
    var watch = Stopwatch.StartNew();
    for (var frame = 0; frame < count; frame++)
    {
        // Goals are dealt in strides of fifty, so an agent's index changes each frame: with offset
        // 7, agent 0 takes goal 7, then 57, and at frame 11 wraps from 557 to 45.
        for (var i = 0; i < agents.Length; i++) agents[i].SetDestination(goals[(frame * agents.Length + i + offset) % goals.Length]);
        clock.Advance(1.0 / 60);
        engine.RunFrame();
    }
    return watch.Elapsed.TotalMilliseconds / count;
}
Frames(60, 0);
var frameWork = Frames(300, 7);
Console.WriteLine($"fifty agents planning again every frame: {frameWork:F2} ms of frame work, {frameWork / (1000.0 / 60):P1} of the frame interval (under 10% wanted)");
