/*
 * Builds the styled screen, lets it settle for 30 frames, then runs 600 more and compares the
 * engine's rebuild counters and the thread's allocated bytes before and after. Building must
 * follow attaching the engine to the host, and the draw list is read only once frames have run.
 */
using Corvane.Benchmarks.TextStyles;
using Corvane.Desktop;
using Corvane.Engine;

// A screen of 200 texts with gradients and outlines, and 50 idle buttons, drawn by the real renderer in an offscreen
// window: a steady frame must allocate nothing and rebuild nothing.
const int Width = 1280, Height = 720, SteadyFrames = 600;
Log.EchoToTerminal = false;
using var host = new DesktopHost(new HostOptions { Width = Width, Height = Height, VideoDriver = "offscreen", Title = "text-styles" });
using var engine = new Engine(new EngineOptions { Clock = new ManualClock() });
host.Attach(engine);
var screen = StyledScreen.Build();

for (var i = 0; i < 30; i++) host.Step();
// The counters are running totals, so each variable first holds the starting value and is then
// overwritten with the difference.
var rebuilds = CanvasUpdates.MeshRebuilds + CanvasUpdates.BatchRebuilds;
var bytes = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < SteadyFrames; i++) host.Step();
bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
rebuilds = CanvasUpdates.MeshRebuilds + CanvasUpdates.BatchRebuilds - rebuilds;
var drawList = screen.Canvas.DrawList!;

Report("styled-screen-bytes-per-frame", (double)bytes / SteadyFrames, " bytes", 0, $"{bytes} bytes over {SteadyFrames} frames");
Report("styled-screen-rebuilds", rebuilds, "", 0, $"mesh or batch rebuilds over {SteadyFrames} frames");
Console.WriteLine($"styled-screen-draw-calls: {host.Renderer!.LastDrawCount}; {drawList.Batches.Count} batches, {drawList.VertexCount} vertices");

// A value equal to the target passes, so a target of 0 is met only when nothing at all was
// counted.
static void Report(string name, double value, string unit, double target, string detail)
{
    var met = value <= target ? "met" : "NOT met";
    Console.WriteLine($"{name}: {value:0.##}{unit} (target <= {target}{unit}) {met}; {detail}");
}
