using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Something the canvas draws: it fills its own mesh (<see cref="OnPopulateMesh"/>), which mesh effects on the same
/// object then rewrite in component order. The mesh is rebuilt only after <see cref="SetVerticesDirty"/>; a change of
/// place only rebuilds the canvas's batches. Subclasses override the mesh, the texture and the hit test.
/// </summary>
[ScriptVisible]
public abstract class Graphic : Behaviour, IRectChangeReceiver
{
    [Saved] Color color = Color.White;
    [Saved] Material? material;
    [Saved] bool raycastTarget = true;
    [Saved] bool maskable = true;
    readonly UiMeshBuilder mesh = new();
    Canvas? canvas;
    Material? renderMaterial;
    int canvasGeneration = -1;
    bool verticesDirty = true;
    bool queued;

    /// <summary>Where the last batch build put this graphic's vertices, so that an unchanged one is not copied again.</summary>
    internal PlacedMesh Placed;

    /// <summary>Bumped at every mesh build.</summary>
    internal int MeshVersion { get; private set; }

    [ScriptVisible]
    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The material set on this graphic, or the default one.</summary>
    [ScriptVisible]
    public virtual Material Material
    {
        get => material is { IsAlive: true } own ? own : DefaultMaterial;
        set
        {
            material = value;
            SetMaterialDirty();
        }
    }

    public virtual Material DefaultMaterial => UiMaterials.Default;

    /// <summary>
    /// The material as drawn: <see cref="Material"/> passed through every material modifier on the object. Read again
    /// after <see cref="SetMaterialDirty"/>, which modifiers call when they change or turn on or off.
    /// </summary>
    public virtual Material MaterialForRendering
    {
        get
        {
            var result = Material;
            var components = SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IMaterialModifier modifier && components[i] is Behaviour { IsActiveAndEnabled: true })
                    result = modifier.GetModifiedMaterial(result);
            return result;
        }
    }

    /// <summary>The texture the mesh samples; the white texture when none.</summary>
    public virtual Texture MainTexture => UiMaterials.WhiteTexture;

    /// <summary>Whether pointer rays stop at this graphic.</summary>
    [ScriptVisible]
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>Whether masks and clips above this graphic apply to it.</summary>
    [ScriptVisible]
    public bool Maskable
    {
        get => maskable;
        set
        {
            maskable = value;
            MarkCanvas();
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The canvas whose list draws this graphic.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (canvasGeneration != CanvasRegistry.Generation || canvas is { IsAlive: false })
            {
                canvas = Canvas.DrawingCanvasFor(Transform);
                canvasGeneration = CanvasRegistry.Generation;
            }
            return canvas;
        }
    }

    /// <summary>The mesh as last built, in this graphic's own space.</summary>
    public UiMeshBuilder Mesh => mesh;

    /// <summary>The scale factor of the canvas, for graphics that raster at screen resolution.</summary>
    protected float CanvasScale => Canvas?.ScaleFactor ?? 1f;

    [ScriptVisible]
    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    [ScriptVisible]
    public virtual void SetVerticesDirty()
    {
        verticesDirty = true;
        if (!queued && IsAlive)
        {
            queued = true;
            CanvasUpdates.QueueGraphic(this);
        }
    }

    [ScriptVisible]
    public virtual void SetMaterialDirty()
    {
        renderMaterial = null;
        MarkCanvas();
    }

    /// <summary><see cref="MaterialForRendering"/> as of the last material change.</summary>
    internal Material RenderMaterial => renderMaterial is { IsAlive: true } known ? known : renderMaterial = MaterialForRendering;

    [ScriptVisible]
    public virtual void SetLayoutDirty()
    {
        if (IsAlive) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    /// <summary>The rectangle in this graphic's own space.</summary>
    public Rect GetPixelAdjustedRect() => RectTransform.Rect;

    /// <summary>Fills the mesh; the default is one quad over the rectangle in <see cref="Color"/>.</summary>
    protected virtual void OnPopulateMesh(UiMeshBuilder builder)
    {
        builder.Clear();
        var r = GetPixelAdjustedRect();
        builder.AddQuad(r.Min, r.Max, color, Vector2.Zero, Vector2.One);
    }

    /// <summary>Whether a hit at this point of the rectangle counts; images override it for their alpha test.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>Rebuilds the mesh now when it is marked dirty.</summary>
    public void Rebuild()
    {
        queued = false;
        if (!verticesDirty || !IsAlive) return;
        verticesDirty = false;
        mesh.Clear();
        try
        {
            OnPopulateMesh(mesh);
        }
        catch (Exception failure)
        {
            mesh.Clear();
            ReportFailure(this, failure);
        }
        MeshVersion++;
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IMeshModifier modifier || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                modifier.ModifyMesh(mesh);
            }
            catch (Exception failure)
            {
                ReportFailure(components[i], failure);
            }
        }
        if (IsAlive && SceneObject.ActiveInHierarchy) Canvas?.MeshChanged(this);
    }

    protected override void OnEnable()
    {
        SetAllDirty();
        MarkCanvas();
    }

    protected override void OnDisable()
    {
        MarkCanvas();
        canvas?.MarkBatchesDirty();
    }

    protected override void OnDestroy() => canvas?.MarkBatchesDirty();

    public virtual void OnRectPlacementChanged()
    {
        var before = canvas;
        canvasGeneration = -1;
        if (before is not null && before != Canvas) before.MarkBatchesDirty();
        MarkCanvas();
    }

    public virtual void OnRectSizeChanged()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    public virtual void OnRectChildrenChanged() => MarkCanvas();

    protected void MarkCanvas()
    {
        if (IsAlive && SceneObject.ActiveInHierarchy) Canvas?.MarkBatchesDirty();
    }
}
