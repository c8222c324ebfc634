using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Plays a film over everything else, as the phone's own movie player does: a camera of its own drawn last clears the
/// screen to the background colour and shows the picture scaled as asked, with the sound through the mixer. It ends at
/// the film's end, on an error, or when the control mode lets a tap or key cancel it; then its object is destroyed.
/// </summary>
[ScriptVisible]
public sealed class FullScreenMovie : Behaviour
{
    /// <summary>The layer that only the movie's camera draws.</summary>
    public const int Layer = 31;

    /// <summary>Far from any scene, so that other cameras do not happen upon the picture.</summary>
    static readonly Vector3 place = new(0f, -100000f, 0f);

    static FullScreenMovie? current;
    Transform? picture;
    MeshRenderer? pictureRenderer;
    bool ended;

    public FullScreenMovieControlMode ControlMode { get; private set; }

    public FullScreenMovieScalingMode ScalingMode { get; private set; }

    public VideoPlayer Player { get; private set; } = null!;

    /// <summary>True while a full-screen movie plays.</summary>
    [ScriptVisible]
    public static bool IsPlaying => current is not null && current.IsAlive;

    /// <summary>A full-screen movie ended, at its end or cancelled.</summary>
    public static event Action? Finished;

    /// <summary>Plays <paramref name="path"/> full screen; a movie already playing ends first.</summary>
    [ScriptVisible]
    public static FullScreenMovie Play(string path, FullScreenMovieControlMode controlMode, Color background,
        FullScreenMovieScalingMode scalingMode = FullScreenMovieScalingMode.AspectFit)
    {
        current?.End();
        var item = new SceneObject("Full-screen movie") { Layer = Layer };
        Engine.Current.Scenes.KeepAcrossLoads(item);
        item.Transform.Position = place;
        var camera = item.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 1f;
        camera.Depth = float.MaxValue;
        camera.CullingMask = 1 << Layer;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        var movie = item.AddComponent<FullScreenMovie>();
        movie.ControlMode = controlMode;
        movie.ScalingMode = scalingMode;
        movie.Build(item, path);
        current = movie;
        return movie;
    }

    /// <summary>Ends the movie now, as a cancelling tap does.</summary>
    [ScriptVisible]
    public void Cancel() => End();

    void Build(SceneObject item, string path)
    {
        var quad = new SceneObject("Picture") { Layer = Layer };
        quad.Transform.SetParent(item.Transform, keepWorld: false);
        quad.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var mesh = new Mesh { Name = "Movie quad" };
        mesh.SetPositions([new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)]);
        mesh.SetTexCoords(0, [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)]);
        mesh.SetIndices([0, 1, 2, 0, 2, 3]);
        quad.AddComponent<MeshFilter>().SharedMesh = mesh;
        pictureRenderer = quad.AddComponent<MeshRenderer>();
        pictureRenderer.SharedMaterial = new Material("Corvane/Unlit");
        // Hidden until the first frame is there, so the screen shows only the background meanwhile.
        pictureRenderer.Enabled = false;
        picture = quad.Transform;
        Player = item.AddComponent<VideoPlayer>();
        Player.LoopPointReached += _ => End();
        Player.ErrorReceived += (_, _) => End();
        Player.Open(path, autoPlay: true);
    }

    protected override void OnFrame()
    {
        if (ended || !Cancelled()) return;
        End();
    }

    protected override void OnLateFrame()
    {
        if (ended || picture is null || pictureRenderer is null || Player.Texture is not { } frame || Player.Frame < 0) return;
        pictureRenderer.SharedMaterial!.MainTexture = frame;
        pictureRenderer.Enabled = true;
        picture.LocalScale = new Vector3(Fit(frame.Width, frame.Height, Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1)), 1f);
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
        if (pictureRenderer is null) return;
        DestroyImmediate(pictureRenderer.SharedMaterial);
        DestroyImmediate(pictureRenderer.GetComponent<MeshFilter>()?.SharedMesh);
    }

    /// <summary>The picture's size in the camera's units, where the screen is 2 high.</summary>
    internal Vector2 Fit(int width, int height, int screenWidth, int screenHeight)
    {
        var screenAspect = (float)screenWidth / screenHeight;
        var aspect = (float)width / height;
        var wide = aspect > screenAspect;
        return ScalingMode switch
        {
            FullScreenMovieScalingMode.None => new Vector2(2f * width / screenHeight, 2f * height / screenHeight),
            FullScreenMovieScalingMode.Fill => new Vector2(2f * screenAspect, 2f),
            FullScreenMovieScalingMode.AspectFill when wide => new Vector2(2f * aspect, 2f),
            FullScreenMovieScalingMode.AspectFill => new Vector2(2f * screenAspect, 2f * screenAspect / aspect),
            _ when wide => new Vector2(2f * screenAspect, 2f * screenAspect / aspect),
            _ => new Vector2(2f * aspect, 2f),
        };
    }

    bool Cancelled() => ControlMode switch
    {
        FullScreenMovieControlMode.CancelOnInput => Input.AnyKeyDown || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began),
        FullScreenMovieControlMode.Hidden => false,
        _ => Input.GetKeyDown(KeyCode.Escape) || Input.GetMouseButtonDown(0),
    };

    void End()
    {
        if (ended) return;
        ended = true;
        Player.Stop();
        Destroy(SceneObject);
        if (current == this) current = null;
        Finished?.Invoke();
    }
}
