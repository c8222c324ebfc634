namespace Corvane.Engine;

/// <summary>
/// A component that cameras draw. It holds shared materials (assets that others use too) and, once asked for
/// <see cref="Material"/> or <see cref="Materials"/>, its own copies of them; its sorting layer and order decide the
/// order among transparent draws. While enabled on an active object it is a draw source of its object's layer.
/// </summary>
[ScriptVisible]
public abstract class Renderer : Behaviour, IDrawSource
{
    [Saved] Material?[] sharedMaterials = [];
    [Saved] string sortingLayerName = SortingLayers.DefaultName;
    [Saved] int sortingOrder;
    // The copies this renderer made of its materials and destroys with itself; a material handed in is never one.
    List<Material>? ownCopies;
    PropertyBlock? properties;

    int IDrawSource.Layer => SceneObject.Layer;

    [ScriptVisible]
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            var next = (Material?[])sharedMaterials.Clone();
            if (next.Length == 0) next = [value];
            else next[0] = value;
            Hold(next);
        }
    }

    /// <summary>One material per submesh; a copy of the array.</summary>
    [ScriptVisible]
    public Material?[] SharedMaterials
    {
        get => (Material?[])sharedMaterials.Clone();
        set => Hold((Material?[])value.Clone());
    }

    /// <summary>This renderer's own copy of its first material, made on first use; changes to it touch no one else.</summary>
    [ScriptVisible]
    public Material? Material
    {
        get
        {
            TakeOwnMaterials();
            return SharedMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of its materials.</summary>
    [ScriptVisible]
    public Material?[] Materials
    {
        get
        {
            TakeOwnMaterials();
            return SharedMaterials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>How many shared materials the renderer holds; with <see cref="GetSharedMaterial"/>, a read that allocates nothing.</summary>
    public int SharedMaterialCount => sharedMaterials.Length;

    public Material? GetSharedMaterial(int index) => sharedMaterials[index];

    /// <summary>Sets the shared materials from a list, writing over the held array when the count is the same, so that nothing is allocated.</summary>
    public void SetSharedMaterials(ReadOnlySpan<Material?> materials)
    {
        if (sharedMaterials.Length != materials.Length) sharedMaterials = new Material?[materials.Length];
        materials.CopyTo(sharedMaterials);
    }

    [ScriptVisible]
    public string SortingLayerName
    {
        get => sortingLayerName;
        set => sortingLayerName = value;
    }

    /// <summary>The drawing order value of the sorting layer; lower draws first.</summary>
    [ScriptVisible]
    public int SortingLayerValue => SortingLayers.ValueOf(sortingLayerName);

    [ScriptVisible]
    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = value;
    }

    /// <summary>The box around what the renderer draws, in world space.</summary>
    [ScriptVisible]
    public abstract Bounds Bounds { get; }

    /// <summary>Fills <paramref name="into"/> with the values this renderer draws with over its materials.</summary>
    public void GetPropertyBlock(PropertyBlock into)
    {
        if (properties is null) into.Clear();
        else into.CopyFrom(properties);
    }

    /// <summary>Draws with a copy of the block's values over the materials; none, or an empty block, draws the materials as they are.</summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            properties = null;
            return;
        }
        (properties ??= new PropertyBlock()).CopyFrom(block);
    }

    /// <summary>The values set by <see cref="SetPropertyBlock"/>, for renderers that make their commands themselves.</summary>
    protected PropertyBlock? OwnProperties => properties;

    internal PropertyBlock? PropertiesForDraw => properties;

    internal int MaterialCount => sharedMaterials.Length;

    internal Material? MaterialAt(int index) => sharedMaterials[index];

    /// <summary>Adds this renderer's draws for the list's camera.</summary>
    public abstract void Submit(DrawList list);

    /// <summary>A command with this renderer's sorting keys.</summary>
    protected DrawCommand Command(Mesh mesh, int subMesh, Material material) =>
        new(mesh, subMesh, material, Transform.LocalToWorld)
        {
            SortingLayer = SortingLayerValue,
            SortingOrder = sortingOrder,
            Properties = properties,
        };

    protected override void OnEnable() => Engine.Current.Rendering.AddSource(this);

    protected override void OnDisable() => Engine.Current.Rendering.RemoveSource(this);

    protected override void OnDestroy()
    {
        if (ownCopies is null) return;
        foreach (var material in ownCopies) DestroyImmediate(material);
        ownCopies.Clear();
    }

    /// <summary>Copies each material that is not a copy of this renderer's already, so that changes touch no one else.</summary>
    void TakeOwnMaterials()
    {
        for (var i = 0; i < sharedMaterials.Length; i++)
        {
            if (sharedMaterials[i] is not { } shared || ownCopies?.Contains(shared) == true) continue;
            var copy = Instantiate(shared);
            (ownCopies ??= []).Add(copy);
            sharedMaterials[i] = copy;
        }
    }

    /// <summary>
    /// Takes the new materials. The renderer's own copies that it no longer draws with are freed; materials handed
    /// in stay their owners', so putting the shared materials back returns the renderer to sharing them.
    /// </summary>
    void Hold(Material?[] next)
    {
        if (ownCopies is { Count: > 0 })
            for (var i = ownCopies.Count - 1; i >= 0; i--)
            {
                if (Array.IndexOf(next, ownCopies[i]) >= 0) continue;
                DestroyImmediate(ownCopies[i]);
                ownCopies.RemoveAt(i);
            }
        sharedMaterials = next;
    }
}
