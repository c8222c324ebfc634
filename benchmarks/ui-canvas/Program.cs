using System.Diagnostics;
using System.Numerics;
using Corvane.Engine;

// A canvas of 2,000 images from one atlas and 200 texts, measured in one run: a steady frame (time, bytes, rebuilds),
// the batches it draws in, and the cost of changing one text against building the whole canvas anew.
Log.EchoToTerminal = false;
Screen.SetSize(1280, 720);
using var engine = new Engine(new EngineOptions { Clock = new ManualClock() });
var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
canvasObject.AddComponent<Canvas>();
var root = canvasObject.Transform;
var atlas = new Texture2D(1024, 1024);
var graphics = new List<Graphic>();
var texts = new List<Text>();
for (var i = 0; i < 2200; i++)
{
    var item = new SceneObject($"G{i}", typeof(RectTransform));
    var rect = (RectTransform)item.Transform;
    rect.SetParent(root, false);
    // A grid of card images; every eleventh cell holds a label instead, over the image before it.
    rect.SizeDelta = i % 11 == 10 ? new Vector2(24, 12) : new Vector2(24, 24);
    var cell = i % 11 == 10 ? i - 1 : i;
    rect.AnchoredPosition = new Vector2(cell % 50 * 25 - 620, cell / 50 * 26 - 350);
    if (i % 11 == 10)
    {
        var text = item.AddComponent<Text>();
        text.Value = $"Card {i}";
        text.FontSize = 10;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        texts.Add(text);
        graphics.Add(text);
    }
    else
    {
        var image = item.AddComponent<Image>();
        image.Sprite = new Sprite(atlas, new Rect(i % 32 * 32, i / 32 % 32 * 32, 32, 32), new Vector2(0.5f));
        graphics.Add(image);
    }
}
var canvas = canvasObject.GetComponent<Canvas>()!;
CanvasUpdates.Run();

const int SteadyFrames = 2000;
var meshes = CanvasUpdates.MeshRebuilds;
var batchBuilds = CanvasUpdates.BatchRebuilds;
var watch = new Stopwatch();
var bytes = GC.GetAllocatedBytesForCurrentThread();
watch.Start();
for (var i = 0; i < SteadyFrames; i++) CanvasUpdates.Run();
var steady = watch.Elapsed.TotalMicroseconds / SteadyFrames;
bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
var steadyRebuilds = CanvasUpdates.MeshRebuilds - meshes + CanvasUpdates.BatchRebuilds - batchBuilds;

double Median(Action step, int runs)
{
    // Warm up first, so that the compiler's tiers settle before anything is timed.
    for (var r = 0; r < runs; r++) step();
    var times = new double[runs];
    for (var r = 0; r < runs; r++)
    {
        var t = Stopwatch.StartNew();
        step();
        times[r] = t.Elapsed.TotalMicroseconds;
    }
    Array.Sort(times);
    return times[runs / 2];
}

var full = Median(() =>
{
    foreach (var graphic in graphics) graphic.SetAllDirty();
    CanvasUpdates.Run();
}, 21);
var flip = 0;
var one = Median(() =>
{
    texts[100].Value = (flip++ % 2 == 0) ? "Card changed" : "Card 1110";
    CanvasUpdates.Run();
}, 101);

var batchesOnly = Median(() =>
{
    canvas.MarkBatchesDirty();
    CanvasUpdates.Run();
}, 101);

Console.WriteLine($"steady frame: {steady:F2} us, {bytes} bytes over {SteadyFrames} frames, {steadyRebuilds} rebuilds");
Console.WriteLine($"batches (draw calls): {canvas.DrawList!.Batches.Count}, vertices {canvas.DrawList.VertexCount}");
Console.WriteLine($"whole canvas anew: {full:F0} us; one text changed: {one:F0} us; ratio {one / full:P1}; batches alone: {batchesOnly:F0} us");
