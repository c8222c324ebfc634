using System.Diagnostics;
using System.Numerics;
using Corvane.Benchmarks.UiCanvas;
using Corvane.Desktop;
using Corvane.Engine;

// A canvas of 2,000 images from one atlas and 200 texts, drawn by the real renderer in an offscreen window and
// measured in one run: a steady frame (rebuilds, bytes, draw calls, time against the same quads drawn with raw
// OpenGL), and the cost of changing one text against building the canvas from nothing and against marking every
// graphic dirty.
const int Width = 1280, Height = 720;
Log.EchoToTerminal = false;
using var host = new DesktopHost(new HostOptions { Width = Width, Height = Height, VideoDriver = "offscreen", Title = "ui-canvas" });
using var engine = new Engine(new EngineOptions { Clock = new ManualClock() });
host.Attach(engine);
var device = host.Device!;
var atlas = new Texture2D(1024, 1024);
for (var y = 0; y < 1024; y++)
    for (var x = 0; x < 1024; x++) atlas.SetPixel(x, y, new Color(x / 1024f, y / 1024f, 0.5f));
atlas.Apply();
var scene = CardGrid.Build(atlas);

void EngineFrame()
{
    engine.RunFrame();
    device.Finish();
}

for (var i = 0; i < 30; i++) EngineFrame();
const int SteadyFrames = 300;
var rebuilds = CanvasUpdates.MeshRebuilds + CanvasUpdates.BatchRebuilds;
var revision = scene.Canvas.DrawList!.Revision;
var bytes = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < SteadyFrames; i++) EngineFrame();
bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
rebuilds = CanvasUpdates.MeshRebuilds + CanvasUpdates.BatchRebuilds - rebuilds;
var uploads = scene.Canvas.DrawList.Revision - revision;
var drawCalls = host.Renderer!.LastDrawCount;

var raw = new RawGlQuads(scene.Canvas.DrawList, Width, Height);
void RawFrame()
{
    raw.Frame();
    raw.Finish();
    // The raw path changes GL's state behind the device's back.
    device.ForgetState();
}
for (var i = 0; i < 30; i++) RawFrame();
// Alternating rounds, so that a slow spell of the machine falls on both sides alike.
var engineRounds = new List<double>();
var rawRounds = new List<double>();
for (var round = 0; round < 9; round++)
{
    engineRounds.Add(PerFrame(EngineFrame, 60));
    rawRounds.Add(PerFrame(RawFrame, 60));
}
var engineFrame = Median(engineRounds);
// Both paths must draw the same picture, or the ratio compares different work.
EngineFrame();
var enginePicture = Picture();
RawFrame();
var rawPicture = Picture();
var differing = 0;
for (var i = 0; i < enginePicture.Length; i++)
    if (Math.Abs(enginePicture[i] - rawPicture[i]) > 2) differing++;
Console.WriteLine($"picture check: {differing} of {enginePicture.Length} bytes differ; engine lit {enginePicture.Count(b => b > 0)}, raw lit {rawPicture.Count(b => b > 0)}");

byte[] Picture()
{
    var pixels = new byte[Width * Height * 4];
    device.BindScreen();
    device.ReadPixels(new RectInt(0, 0, Width, Height), pixels);
    return pixels;
}
var rawFrame = Median(rawRounds);

// Each change is timed with the frame that draws it, so that what goes up to the device counts too, and each
// such frame is paired with a steady frame just before it: the difference is the change's own cost, and the drawing
// of the 2,200 quads, which varies from frame to frame, falls out.
var allDirty = MedianBeyondSteady(() =>
{
    foreach (var graphic in scene.Graphics) graphic.SetAllDirty();
}, 21);
var flip = 0;
void ChangeOneText() => scene.Texts[100].Value = flip++ % 2 == 0 ? "Card changed" : "Card 1110";
var edits = CanvasUpdates.BatchEdits;
var changes = flip;
var oneText = MedianBeyondSteady(ChangeOneText, 101);
edits = CanvasUpdates.BatchEdits - edits;
changes = flip - changes;
var oneTextCpu = MedianOf(() =>
{
    ChangeOneText();
    CanvasUpdates.Run();
}, 101);
var batchesOnly = MedianBeyondSteady(scene.Canvas.MarkBatchesDirty, 101);
// Building anew: the whole canvas made from nothing, its meshes, layout and batches, drawn once, as a screen that
// opens does. The measured canvas is hidden meanwhile, so that one canvas is drawn on both sides of the pair.
scene.Canvas.SceneObject.SetActive(false);
CardGrid? fresh = null;
var fromNothing = MedianBeyondSteady(() =>
{
    if (fresh is not null) EngineObject.DestroyImmediate(fresh.Canvas.SceneObject);
    fresh = CardGrid.Build(atlas);
}, 11);
EngineObject.DestroyImmediate(fresh!.Canvas.SceneObject);
scene.Canvas.SceneObject.SetActive(true);

double MedianBeyondSteady(Action change, int runs) => MedianOf(() => { }, runs, () =>
{
    var steady = PerFrame(EngineFrame, 1);
    var changed = PerFrame(() =>
    {
        change();
        EngineFrame();
    }, 1);
    return changed - steady;
});

Report("ui-unchanged-frame", engineFrame / rawFrame, "x raw GL", 1.2, $"{engineFrame:F0} us against {rawFrame:F0} us");
Report("ui-unchanged-rebuilds", rebuilds + uploads, "", 0, $"{rebuilds} mesh or batch rebuilds, {uploads} uploads over {SteadyFrames} frames");
Report("ui-unchanged-bytes", bytes, " bytes", 0, $"over {SteadyFrames} frames");
Report("ui-unchanged-draw-calls", drawCalls, "", 10, $"{scene.Canvas.DrawList.Batches.Count} batches, {scene.Canvas.DrawList.VertexCount} vertices");
var oneTextShare = 100 * oneText / fromNothing;
Console.WriteLine($"ui-one-text: {oneTextShare:0.##}% of building anew (target <= 5%) {(oneTextShare <= 5 ? "met" : "not met")}; "
    + $"{oneText:F0} us against {fromNothing:F0} us beyond a steady frame; {edits} of {changes} changes done in place; {oneTextCpu:F0} us without the device");
Report("ui-one-text-vs-all-dirty", 100 * oneText / allDirty, "%", 5,
    $"{oneText:F0} us against {allDirty:F0} us; a full batch build takes {batchesOnly:F0} us");

static void Report(string name, double value, string unit, double target, string detail)
{
    var met = value <= target ? "met" : "NOT met";
    Console.WriteLine($"{name}: {value:0.##}{unit} (target <= {target}{unit}) {met}; {detail}");
}

static double PerFrame(Action frame, int count)
{
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < count; i++) frame();
    return watch.Elapsed.TotalMicroseconds / count;
}

static double MedianOf(Action step, int runs, Func<double>? measure = null)
{
    measure ??= () => PerFrame(step, 1);
    // Warm up first, so that the compiler's tiers settle before anything is timed; then the median of five rounds'
    // medians, so that one slow spell moves no figure.
    for (var r = 0; r < Math.Max(runs / 2, 5); r++) measure();
    var rounds = new List<double>();
    for (var round = 0; round < 5; round++)
    {
        var times = new List<double>();
        for (var r = 0; r < runs; r++) times.Add(measure());
        rounds.Add(Median(times));
    }
    return Median(rounds);
}

static double Median(List<double> values)
{
    values.Sort();
    return values[values.Count / 2];
}
