namespace Corvane.Engine;

/// <summary>
/// A skeleton in the scene: it poses the skeleton by its animation state every frame and builds the result into the
/// mesh of the <see cref="MeshFilter"/> on its object, drawn by the <see cref="MeshRenderer"/> there with one material
/// per texture. <see cref="MeshBuilt"/> may move the vertices after each build, before they reach the mesh.
/// </summary>
[ScriptVisible]
public sealed class SkeletonAnimation : Behaviour
{
    [Saved] string startingAnimation = "";
    [Saved] bool startingLoop = true;
    [Saved] float timeScale = 1f;
    [Saved] Color color = Color.White;
    [Saved] string shaderName = "Corvane/Sprite";
    readonly SkeletonMeshBuilder builder = new();
    readonly Dictionary<Texture2D, Material> materials = new();
    Material? untextured;
    Material?[] assigned = [];
    SkeletonData? data;
    Mesh? mesh;

    /// <summary>Moves built vertices (world units in the object's space) before they go into the mesh.</summary>
    public delegate void VertexHook(Span<System.Numerics.Vector3> positions);

    public event VertexHook? MeshBuilt;

    [ScriptVisible]
    public SkeletonData? SkeletonData
    {
        get => data;
        set
        {
            data = value;
            Skeleton = value is null ? null : new Skeleton(value);
            State = value is null ? null : new SkeletonAnimationState(value);
            if (value is not null && startingAnimation.Length > 0) State!.SetAnimation(0, startingAnimation, startingLoop);
        }
    }

    [ScriptVisible]
    public Skeleton? Skeleton { get; private set; }

    [ScriptVisible]
    public SkeletonAnimationState? State { get; private set; }

    /// <summary>The animation set on track 0 when the data is given.</summary>
    [ScriptVisible]
    public string StartingAnimation { get => startingAnimation; set => startingAnimation = value; }

    [ScriptVisible]
    public bool StartingLoop { get => startingLoop; set => startingLoop = value; }

    [ScriptVisible]
    public float TimeScale { get => timeScale; set => timeScale = value; }

    [ScriptVisible]
    public Color Color { get => color; set => color = value; }

    /// <summary>The shader of the materials made for the skeleton's textures.</summary>
    [ScriptVisible]
    public string ShaderName { get => shaderName; set => shaderName = value; }

    /// <summary>Advances the state by a time and builds the mesh at once.</summary>
    [ScriptVisible]
    public void Step(float deltaTime)
    {
        if (Skeleton is null || State is null) return;
        State.Update(deltaTime * timeScale);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
        Rebuild();
    }

    protected override void OnStart() => Step(0f);

    protected override void OnFrame() => Step(Time.Delta);

    protected override void OnDestroy()
    {
        DestroyImmediate(mesh);
        foreach (var material in materials.Values) DestroyImmediate(material);
        DestroyImmediate(untextured);
    }

    void Rebuild()
    {
        builder.Build(Skeleton!, color);
        MeshBuilt?.Invoke(builder.Positions);
        var filter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        var renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        mesh ??= new Mesh { Name = data?.Name ?? "Skeleton" };
        builder.WriteTo(mesh);
        if (filter.SharedMesh != mesh) filter.SharedMesh = mesh;
        AssignMaterials(renderer);
    }

    void AssignMaterials(MeshRenderer renderer)
    {
        var runs = builder.Runs;
        var changed = assigned.Length != runs.Count;
        if (changed) assigned = new Material?[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            var material = MaterialFor(runs[i].Texture);
            if (assigned[i] == material) continue;
            assigned[i] = material;
            changed = true;
        }
        if (changed) renderer.SharedMaterials = assigned;
    }

    Material MaterialFor(Texture2D? texture)
    {
        if (texture is null) return untextured ??= new Material(shaderName) { Name = "Skeleton" };
        if (materials.TryGetValue(texture, out var known)) return known;
        var made = new Material(shaderName) { Name = texture.Name, MainTexture = texture };
        materials[texture] = made;
        return made;
    }
}
