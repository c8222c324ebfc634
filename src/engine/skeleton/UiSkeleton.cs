using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A skeleton drawn on a canvas as a graphic, so that it is laid out, ordered, faded and masked like every other:
/// it poses the skeleton by its animation state every frame and builds the pose into its own mesh, one skeleton unit
/// to one canvas unit from the rectangle's pivot, tinted by <see cref="Graphic.Color"/>. A graphic samples one
/// texture, so the attachments of each further texture are drawn by a child <see cref="UiSkeletonPart"/>, in order.
/// </summary>
[ScriptVisible]
public sealed class UiSkeleton : Graphic
{
    [Saved] string startingAnimation = "";
    [Saved] bool startingLoop = true;
    [Saved] float timeScale = 1f;
    readonly SkeletonMeshBuilder builder = new();
    readonly List<UiSkeletonPart> parts = new();
    SkeletonData? data;
    Texture2D? texture;
    bool adopted;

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

    public override Texture MainTexture => texture is { IsAlive: true } t ? t : base.MainTexture;

    /// <summary>Advances the state by a time and builds the mesh again.</summary>
    [ScriptVisible]
    public void Step(float deltaTime) => Pose(deltaTime * timeScale);

    /// <summary>Builds the pose as it stands, then marks this graphic and its parts for their meshes.</summary>
    public override void SetVerticesDirty()
    {
        if (Skeleton is not null && IsAlive)
        {
            builder.Build(Skeleton, Color);
            SyncParts();
        }
        base.SetVerticesDirty();
    }

    internal Texture2D? RunTexture(int run) => run < builder.Runs.Count ? builder.Runs[run].Texture : null;

    /// <summary>Copies the triangles of one texture's stretch, with the vertices they use.</summary>
    internal void FillRun(int run, UiMeshBuilder mesh)
    {
        var runs = builder.Runs;
        if (run >= runs.Count) return;
        var (_, start, count) = runs[run];
        var indices = builder.Indices.Slice(start, count);
        if (count == 0) return;
        int low = int.MaxValue, high = -1;
        foreach (var index in indices)
        {
            low = Math.Min(low, index);
            high = Math.Max(high, index);
        }
        var positions = builder.Positions;
        var colors = builder.Colors;
        var uvs = builder.Uvs;
        for (var i = low; i <= high; i++) mesh.AddVertex(positions[i], colors[i], uvs[i]);
        for (var i = 0; i < count; i += 3) mesh.AddTriangle(indices[i] - low, indices[i + 1] - low, indices[i + 2] - low);
    }

    protected override void OnFrame() => Step(Time.Delta);

    protected override void OnPopulateMesh(UiMeshBuilder mesh)
    {
        if (Skeleton is null) return;
        var drawn = RunTexture(0);
        if (drawn != texture)
        {
            texture = drawn;
            SetMaterialDirty();
        }
        FillRun(0, mesh);
    }

    void Pose(float deltaTime)
    {
        if (Skeleton is null || State is null) return;
        State.Update(deltaTime);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
        SetVerticesDirty();
    }

    /// <summary>One part per texture after the first, made when more are needed and switched off when fewer are.</summary>
    void SyncParts()
    {
        if (!adopted)
        {
            // A copy of this skeleton brings copies of its parts along: they become this one's.
            adopted = true;
            for (var i = 0; i < Transform.ChildCount; i++)
                if (Transform.GetChild(i).SceneObject.GetComponent<UiSkeletonPart>() is { } copied) parts.Add(copied);
        }
        var needed = builder.Runs.Count - 1;
        while (parts.Count < needed) parts.Add(MakePart());
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!part.IsAlive) continue;
            var used = i < needed;
            if (part.SceneObject.ActiveSelf != used) part.SceneObject.SetActive(used);
            if (!used) continue;
            part.Owner = this;
            part.Run = i + 1;
            if (part.Drawn != RunTexture(i + 1))
            {
                part.Drawn = RunTexture(i + 1);
                part.SetMaterialDirty();
            }
            part.SetVerticesDirty();
        }
    }

    UiSkeletonPart MakePart()
    {
        var item = new SceneObject(Name + " Part", typeof(RectTransform));
        var rect = (RectTransform)item.Transform;
        rect.SetParent(Transform, false);
        // The part's origin is the skeleton's: its pivot point, whatever the rectangle's size.
        rect.AnchorMin = rect.AnchorMax = RectTransform.Pivot;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        var part = item.AddComponent<UiSkeletonPart>();
        part.RaycastTarget = false;
        return part;
    }
}
