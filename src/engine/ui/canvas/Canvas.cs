using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The root of a UI tree, or a nested part of one. Root canvases, and nested ones with override sorting, each keep a
/// <see cref="CanvasDrawList"/>: the ordered batches the renderer draws, rebuilt only when something under it changed.
/// A nested canvas without override sorting draws inside its parent's list, in hierarchy order.
/// </summary>
[ScriptVisible]
public sealed class Canvas : Behaviour, IRectChangeReceiver
{
    [Saved] RenderMode renderMode;
    [Saved] bool overrideSorting;
    [Saved] int sortingOrder;
    [Saved] string sortingLayerName = SortingLayers.DefaultName;
    [Saved] float scaleFactor = 1f;
    [Saved] float planeDistance = 100f;
    [Saved] float referencePixelsPerUnit = 100f;
    [Saved] AdditionalCanvasShaderChannels additionalShaderChannels;
    IUiCamera? worldCamera;
    CanvasDrawList? drawList;
    CanvasDrawSource? drawSource;
    Vector2 placedScreen;
    float placedScale;
    bool batchesDirty = true;
    readonly List<Graphic> changedMeshes = new();

    [ScriptVisible]
    public RenderMode RenderMode
    {
        get => RootCanvas.renderMode;
        set
        {
            renderMode = value;
            placedScale = 0;
            MarkBatchesDirty();
        }
    }

    /// <summary>The camera of a camera or world canvas; none draws a camera canvas as an overlay.</summary>
    public IUiCamera? WorldCamera
    {
        get => RootCanvas.worldCamera;
        set
        {
            worldCamera = value;
            placedScale = 0;
        }
    }

    [ScriptVisible]
    public float PlaneDistance
    {
        get => planeDistance;
        set
        {
            planeDistance = value;
            placedScale = 0;
        }
    }

    /// <summary>A nested canvas with override sorting draws in its own list, placed by its own sorting order.</summary>
    [ScriptVisible]
    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            if (overrideSorting == value) return;
            overrideSorting = value;
            CanvasRegistry.Changed();
        }
    }

    [ScriptVisible]
    public int SortingOrder
    {
        get => IsRootCanvas || overrideSorting ? sortingOrder : ParentCanvas!.SortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            CanvasRegistry.Changed();
        }
    }

    /// <summary>The sorting layer its batches sort in among other renderers; a nested canvas without override sorting uses its parent's.</summary>
    [ScriptVisible]
    public string SortingLayerName
    {
        get => IsRootCanvas || overrideSorting ? sortingLayerName : ParentCanvas!.SortingLayerName;
        set => sortingLayerName = value ?? SortingLayers.DefaultName;
    }

    /// <summary>Canvas units to pixels; set by a <see cref="CanvasScaler"/> or by hand. Text rasters its glyphs at this scale.</summary>
    [ScriptVisible]
    public float ScaleFactor
    {
        get => IsRootCanvas ? scaleFactor : RootCanvas.scaleFactor;
        set
        {
            var clean = value > 0f && float.IsFinite(value) ? value : 1f;
            if (scaleFactor == clean) return;
            scaleFactor = clean;
            Text.ScaleChanged(this);
        }
    }

    [ScriptVisible]
    public float ReferencePixelsPerUnit
    {
        get => referencePixelsPerUnit;
        set => referencePixelsPerUnit = value > 0 ? value : 100f;
    }

    /// <summary>
    /// The channels beyond position, colour and the first texture coordinates that shaders under this canvas read, as
    /// their effects declare them. Every channel of a UI vertex reaches the device whatever this holds, so it records
    /// what the content needs rather than gating it.
    /// </summary>
    public AdditionalCanvasShaderChannels AdditionalShaderChannels
    {
        get => additionalShaderChannels;
        set => additionalShaderChannels = value;
    }

    [ScriptVisible]
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The nearest enabled canvas above this one.</summary>
    public Canvas? ParentCanvas => Transform.Parent is { } parent ? FindFor(parent) : null;

    [ScriptVisible]
    public Canvas RootCanvas
    {
        get
        {
            var top = this;
            while (top.ParentCanvas is { } above) top = above;
            return top;
        }
    }

    /// <summary>True for the canvases that keep a draw list of their own.</summary>
    public bool DrawsSeparately => IsRootCanvas || overrideSorting;

    /// <summary>This canvas's batches, brought up to date; none for a canvas that draws inside its parent's list.</summary>
    public CanvasDrawList? DrawList
    {
        get
        {
            if (!DrawsSeparately) return null;
            CanvasUpdates.Run();
            return drawList;
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Whether the batches need a full build or some meshes an edit in place.</summary>
    internal bool NeedsBatching => batchesDirty || changedMeshes.Count > 0 || drawList is null;

    internal CanvasDrawList? CurrentDrawList => drawList;

    internal CanvasDrawSource? DrawSource => drawSource;

    /// <summary>The canvas that draws a graphic under <paramref name="at"/>: the nearest one that keeps its own list.</summary>
    public static Canvas? DrawingCanvasFor(Transform at)
    {
        var canvas = FindFor(at);
        while (canvas is not null && !canvas.DrawsSeparately) canvas = canvas.ParentCanvas;
        return canvas;
    }

    /// <summary>The nearest enabled canvas on this object or above it.</summary>
    public static Canvas? FindFor(Transform at)
    {
        for (var t = at; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Canvas canvas && canvas.IsAlive && canvas.Enabled) return canvas;
        }
        return null;
    }

    /// <summary>Asks for the batches to be built again before the next draw.</summary>
    public void MarkBatchesDirty()
    {
        var target = DrawsSeparately ? this : DrawingCanvasFor(Transform);
        if (target is null) return;
        target.batchesDirty = true;
    }

    /// <summary>Notes a graphic whose mesh was rebuilt: its vertices are rewritten in place if nothing else changed.</summary>
    internal void MeshChanged(Graphic graphic)
    {
        var target = DrawsSeparately ? this : DrawingCanvasFor(Transform);
        if (target is null || target.batchesDirty) return;
        target.changedMeshes.Add(graphic);
    }

    protected override void OnEnable()
    {
        CanvasRegistry.Add(this);
        drawSource ??= new CanvasDrawSource(this);
        drawSource.Enable();
    }

    protected override void OnDisable()
    {
        CanvasRegistry.Remove(this);
        drawSource?.Disable();
    }

    protected override void OnDestroy() => drawSource?.Destroy();

    void IRectChangeReceiver.OnRectPlacementChanged()
    {
        if (!IsRootCanvas) MarkBatchesDirty();
    }

    void IRectChangeReceiver.OnRectSizeChanged() => MarkBatchesDirty();

    void IRectChangeReceiver.OnRectChildrenChanged() => MarkBatchesDirty();

    /// <summary>Fits a root canvas to the screen: overlay canvases in pixels, camera canvases on the camera's plane.</summary>
    internal void PlaceOnScreen()
    {
        if (!IsRootCanvas) return;
        var mode = renderMode == RenderMode.ScreenSpaceCamera && worldCamera is null ? RenderMode.ScreenSpaceOverlay : renderMode;
        if (mode == RenderMode.WorldSpace) return;
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (screen == placedScreen && placedScale == scaleFactor) return;
        placedScreen = screen;
        placedScale = scaleFactor;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = screen / scaleFactor;
        if (mode == RenderMode.ScreenSpaceOverlay)
        {
            rect.LocalRotation = Quaternion.Identity;
            rect.LocalScale = new Vector3(scaleFactor, scaleFactor, scaleFactor);
            rect.LocalPosition = new Vector3(screen / 2f, 0f);
            return;
        }
        var plane = worldCamera!.ScreenToPlane(planeDistance);
        var center = Vector3.Transform(new Vector3(screen / 2f, 0f), plane);
        Matrix4x4.Decompose(plane, out var perPixel, out var rotation, out _);
        rect.LocalRotation = rotation;
        rect.LocalScale = perPixel * scaleFactor;
        rect.LocalPosition = center;
    }

    /// <summary>Brings the batches up to date: by edits in place where they suffice; true if it took a full build.</summary>
    internal bool RebuildBatches(CanvasBatcher batcher)
    {
        if (!batchesDirty && drawList is not null)
        {
            if (changedMeshes.Count == 0) return false;
            var inPlace = true;
            for (var i = 0; i < changedMeshes.Count && inPlace; i++)
                inPlace = changedMeshes[i].IsAlive && drawList.TryRewrite(changedMeshes[i]);
            changedMeshes.Clear();
            if (inPlace)
            {
                drawList.FinishEdits();
                return false;
            }
        }
        changedMeshes.Clear();
        batchesDirty = false;
        drawList ??= new CanvasDrawList(this);
        batcher.Build(this, drawList);
        return true;
    }
}
