namespace Corvane.Engine;

/// <summary>
/// A still copy of a mesh that fades out: what a moving skeleton leaves behind. <see cref="Begin"/> copies the mesh
/// as it is now and draws it with the given materials, tinted by a colour whose opacity falls by the fade speed each
/// second (an additive copy darkens instead, as black adds nothing); at nothing it turns its object off until begun
/// again. The copy goes into a mesh of the afterimage's own, made at the first begin, and the material list into an
/// array it keeps, so that an afterimage begun again and again allocates nothing. <see cref="Cleanup"/> destroys it.
/// </summary>
public sealed class MeshAfterimage : Renderer
{
    static readonly int ColorId = Shader.PropertyToId("_Color");
    readonly PropertyBlock tint = new();
    Mesh? still;
    Color color = Color.White;
    bool additive;
    float fadeSpeed;

    /// <summary>How much of the colour's opacity is left, 1 when begun.</summary>
    public float Fade { get; private set; }

    public override Bounds Bounds => still is { VertexCount: > 0 } ? still.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, default);

    /// <summary>Shows a copy of the mesh now, with these materials and this tint, fading at <paramref name="fadeSpeed"/> per second.</summary>
    public void Begin(Mesh mesh, ReadOnlySpan<Material?> materials, Color color, bool additive, float fadeSpeed, string sortingLayerName, int sortingOrder)
    {
        if (still is not { IsAlive: true }) still = new Mesh { Name = mesh.Name };
        still.CopyFrom(mesh);
        SetSharedMaterials(materials);
        SortingLayerName = sortingLayerName;
        SortingOrder = sortingOrder;
        this.color = color;
        this.additive = additive;
        this.fadeSpeed = fadeSpeed;
        Fade = 1f;
        Tint();
        SceneObject.SetActive(true);
    }

    /// <summary>Destroys the copy and the object it stands on.</summary>
    public void Cleanup()
    {
        DestroyImmediate(still);
        still = null;
        Destroy(SceneObject);
    }

    public override void Submit(DrawList list)
    {
        if (still is not { VertexCount: > 0 } mesh) return;
        var count = Math.Min(mesh.SubMeshCount, MaterialCount);
        for (var i = 0; i < count; i++)
            if (MaterialAt(i) is { IsAlive: true } material) list.Submit(Command(mesh, i, material));
    }

    protected override void OnFrame()
    {
        Fade = MathF.Max(Fade - fadeSpeed * Time.Delta, 0f);
        if (Fade <= 0f) SceneObject.SetActive(false);
        else Tint();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyImmediate(still);
    }

    void Tint()
    {
        var shown = additive ? new Color(color.R * Fade, color.G * Fade, color.B * Fade, color.A) : color with { A = color.A * Fade };
        tint.SetColor(ColorId, shown);
        SetPropertyBlock(tint);
    }
}
