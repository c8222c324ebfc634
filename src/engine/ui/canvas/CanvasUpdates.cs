namespace Corvane.Engine;

/// <summary>
/// Brings every canvas up to date before it is drawn or hit: screen fit and scale, then dirty layouts, then dirty
/// meshes, then the batches of dirty canvases. Each step works only on what was marked, so an unchanged frame does
/// nothing and allocates nothing. The renderer calls <see cref="Run"/> before it draws; the event system before it casts.
/// </summary>
public static class CanvasUpdates
{
    static readonly List<Graphic> dirtyGraphics = new(64);
    static readonly List<CanvasScaler> scalers = new();
    static readonly CanvasBatcher batcher = new();
    static bool running;

    /// <summary>Counts mesh rebuilds, for tests and benchmarks that check that nothing was rebuilt.</summary>
    public static long MeshRebuilds { get; private set; }

    public static long BatchRebuilds { get; private set; }

    /// <summary>Counts the canvases brought up to date by edits in place alone, without a full batch build.</summary>
    public static long BatchEdits { get; private set; }

    public static void Run()
    {
        if (running) return;
        running = true;
        try
        {
            for (var i = 0; i < scalers.Count; i++)
                if (scalers[i].IsAlive) scalers[i].Apply();
            var canvases = CanvasRegistry.All;
            for (var i = 0; i < canvases.Count; i++) canvases[i].PlaceOnScreen();
            LayoutRebuilder.RunPending();
            // A mesh rebuild may mark others (a text whose atlas grew), so the list is read by index as it grows.
            for (var i = 0; i < dirtyGraphics.Count; i++)
            {
                MeshRebuilds++;
                dirtyGraphics[i].Rebuild();
            }
            dirtyGraphics.Clear();
            var drawing = CanvasRegistry.DrawingOrder;
            for (var i = 0; i < drawing.Count; i++)
            {
                if (!drawing[i].NeedsBatching) continue;
                if (drawing[i].RebuildBatches(batcher)) BatchRebuilds++;
                else BatchEdits++;
            }
        }
        finally
        {
            running = false;
        }
    }

    internal static void QueueGraphic(Graphic graphic) => dirtyGraphics.Add(graphic);

    internal static void AddScaler(CanvasScaler scaler)
    {
        if (!scalers.Contains(scaler)) scalers.Add(scaler);
    }

    internal static void RemoveScaler(CanvasScaler scaler) => scalers.Remove(scaler);
}
