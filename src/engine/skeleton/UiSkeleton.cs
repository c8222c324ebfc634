namespace Corvane.Engine;

/// <summary>
/// A skeleton drawn on a canvas as a graphic, so that it is laid out, ordered, faded and masked like every other:
/// it poses the skeleton by its animation state every frame and builds the pose into its own mesh, one skeleton unit
/// to one canvas unit from the rectangle's pivot, tinted by <see cref="Graphic.Color"/>. A graphic samples one texture:
/// that of the first attachment drawn; attachments of other textures are left out, with a warning once.
/// </summary>
[ScriptVisible]
public sealed class UiSkeleton : Graphic
{
    [Saved] string startingAnimation = "";
    [Saved] bool startingLoop = true;
    [Saved] float timeScale = 1f;
    readonly SkeletonMeshBuilder builder = new();
    SkeletonData? data;
    Texture2D? texture;
    bool warnedTextures;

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
            Pose(0f);
        }
    }

    [ScriptVisible]
    public Skeleton? Skeleton { get; private set; }

    /// <summary>None until the data is given; set the starting animation before then.</summary>
    [ScriptVisible]
    public SkeletonAnimationState? State { get; private set; }

    /// <summary>The animation set on track 0 when the data is given.</summary>
    [ScriptVisible]
    public string StartingAnimation { get => startingAnimation; set => startingAnimation = value ?? ""; }

    [ScriptVisible]
    public bool StartingLoop { get => startingLoop; set => startingLoop = value; }

    [ScriptVisible]
    public float TimeScale { get => timeScale; set => timeScale = value; }

    public override Texture2D MainTexture => texture is { IsAlive: true } t ? t : base.MainTexture;

    /// <summary>Advances the state by a time and builds the mesh again.</summary>
    [ScriptVisible]
    public void Step(float deltaTime) => Pose(deltaTime * timeScale);

    protected override void OnFrame() => Step(Time.Delta);

    protected override void OnPopulateMesh(UiMeshBuilder mesh)
    {
        if (Skeleton is null) return;
        builder.Build(Skeleton, Color);
        var runs = builder.Runs;
        if (runs.Count == 0) return;
        var drawn = runs[0].Texture;
        if (drawn != texture)
        {
            texture = drawn;
            SetMaterialDirty();
        }
        var positions = builder.Positions;
        var colors = builder.Colors;
        var uvs = builder.Uvs;
        for (var i = 0; i < positions.Length; i++) mesh.AddVertex(positions[i], colors[i], uvs[i]);
        var indices = builder.Indices;
        for (var r = 0; r < runs.Count; r++)
        {
            var (runTexture, start, count) = runs[r];
            if (runTexture != drawn)
            {
                WarnTextures();
                continue;
            }
            for (var i = start; i < start + count; i += 3) mesh.AddTriangle(indices[i], indices[i + 1], indices[i + 2]);
        }
    }

    void Pose(float deltaTime)
    {
        if (Skeleton is null || State is null) return;
        State.Update(deltaTime);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
        SetVerticesDirty();
    }

    void WarnTextures()
    {
        if (warnedTextures) return;
        warnedTextures = true;
        Log.Warning($"The UI skeleton \"{Name}\" draws attachments of one texture only; those of others are left out");
    }
}
