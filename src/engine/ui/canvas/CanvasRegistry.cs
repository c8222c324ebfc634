namespace Corvane.Engine;

/// <summary>
/// The enabled canvases, and the draw lists in the order the renderer draws them: by sorting order, then in the order
/// the canvases were enabled. Kept sorted on change, so that reading it allocates nothing.
/// </summary>
public static class CanvasRegistry
{
    static readonly List<Canvas> canvases = new();
    static readonly List<Canvas> drawing = new();
    static bool orderDirty = true;

    /// <summary>Bumped at every change of which canvases exist or how they sort; graphics look for their canvas again.</summary>
    public static int Generation { get; private set; }

    public static IReadOnlyList<Canvas> All => canvases;

    /// <summary>The canvases that keep their own draw list, first drawn first.</summary>
    public static IReadOnlyList<Canvas> DrawingOrder
    {
        get
        {
            if (orderDirty) Sort();
            return drawing;
        }
    }

    internal static void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        Changed();
    }

    internal static void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        Changed();
    }

    internal static void Changed()
    {
        Generation++;
        orderDirty = true;
        foreach (var canvas in canvases) canvas.MarkBatchesDirty();
    }

    static void Sort()
    {
        orderDirty = false;
        drawing.Clear();
        foreach (var canvas in canvases)
            if (canvas.IsAlive && canvas.DrawsSeparately) drawing.Add(canvas);
        // A stable sort: equal orders keep the order in which the canvases came.
        var keyed = drawing.Select((canvas, index) => (canvas, index)).OrderBy(x => x.canvas.SortingOrder).ThenBy(x => x.index).ToList();
        drawing.Clear();
        foreach (var (canvas, _) in keyed) drawing.Add(canvas);
    }
}
