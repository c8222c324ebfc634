using System.Numerics;
using Corvane.Engine;

/// <summary>
/// The scripts' second set of one-call scene-object operations: destroyed checks, outline width and particle limits
/// over an object's renderers, rich texts and their assets, a UI skeleton's animation, full-screen movies,
/// conversions between UI and screen positions, the re-count of an object's asset references, the log console's
/// window, the background loading priority and two string helpers. A missing object is the caller's fault unless an operation says otherwise.
/// </summary>
[ScriptVisible]
public class GameObjcectTool
{
    /// <summary>The movie players' background for the colour argument 1; any other is black.</summary>
    const int WhiteBackground = 1;

    [ScriptVisible]
    public GameObjcectTool() { }

    /// <summary>True when there is no object or it has been destroyed.</summary>
    [ScriptVisible]
    public static bool IsDestroy(SceneObject? go) => !EngineObject.Exists(go);

    [ScriptVisible]
    public static bool IsDestroy(Component? comp) => !EngineObject.Exists(comp);

    /// <summary>Sets "_Outline" on the shared material of every active renderer under the object, so every user of those materials sees it.</summary>
    [ScriptVisible]
    public static void SetOutlineWidth(SceneObject go, float width)
    {
        foreach (var renderer in go.GetComponentsInChildren<Renderer>())
            renderer.SharedMaterial?.SetFloat("_Outline", width);
    }

    /// <summary>Plays a movie full screen on a white background.</summary>
    [ScriptVisible]
    public static void PlayMovie(string movieName, int typ) => PlayMovie(movieName, typ, WhiteBackground);

    /// <summary>Plays a movie full screen, white behind it for colour 1 and black otherwise, fitted whole.</summary>
    [ScriptVisible]
    public static void PlayMovie(string movieName, int typ, int color) => Play(movieName, typ, color, FullScreenMovieScalingMode.AspectFit);

    /// <summary>The same with a scaling mode: 0 none, 1 fit keeping the aspect, 2 fill keeping the aspect, 3 stretch.</summary>
    [ScriptVisible]
    public static void PlayMovie(string movieName, int typ, int color, int scaleMode) => Play(movieName, typ, color, (FullScreenMovieScalingMode)scaleMode);

    /// <summary>Plays an animation on track 0 of a UI skeleton, or, before it has its data, sets the one it starts with.</summary>
    [ScriptVisible]
    public static void PlaySkeletonAnim(UiSkeleton sg, string animName, bool loop)
    {
        if (sg.State is { } state)
        {
            state.ClearTrack(0);
            state.SetAnimation(0, animName, loop);
            return;
        }
        sg.StartingAnimation = animName;
        sg.StartingLoop = loop;
    }

    [ScriptVisible]
    public static void SetRichText(SceneObject? obj, string txt)
    {
        if (obj?.GetComponent<WorldRichLabel>() is { } label) label.Text = txt;
    }

    [ScriptVisible]
    public static void SetRichTextUI(SceneObject? obj, string txt)
    {
        if (obj?.GetComponent<RichLabel>() is { } label) label.Value = txt;
    }

    [ScriptVisible]
    public static void SetRichTextColor(SceneObject? obj, Color color)
    {
        if (obj?.GetComponent<RichLabel>() is { } label) label.Color = color;
    }

    /// <summary>Shows a sprite asset on the object's world rich text; its display marker then holds the new asset.</summary>
    [ScriptVisible]
    public static void SetRichTextSpriteAsset(SceneObject? obj, TextSpriteAsset? asset) =>
        ShowAsset(obj, asset, (WorldRichLabel label) => label.SpriteAsset, (label, shown) => label.SpriteAsset = shown);

    [ScriptVisible]
    public static void SetRichTextFontAsset(SceneObject? obj, TextFontAsset? asset) =>
        ShowAsset(obj, asset, (WorldRichLabel label) => label.FontAsset, (label, shown) => label.FontAsset = shown);

    [ScriptVisible]
    public static void SetRichTextUISpriteAsset(SceneObject? obj, TextSpriteAsset? asset) =>
        ShowAsset(obj, asset, (RichLabel label) => label.SpriteAsset, (label, shown) => label.SpriteAsset = shown);

    [ScriptVisible]
    public static void SetRichTextUIFontAsset(SceneObject? obj, TextFontAsset? asset) =>
        ShowAsset(obj, asset, (RichLabel label) => label.FontAsset, (label, shown) => label.FontAsset = shown);

    /// <summary>
    /// Counts again the references of an object whose markers got their data after they were created, such as a copy
    /// made outside the asset cache. The markers count each instance and each holder's asset once, so a repeat adds nothing.
    /// </summary>
    [ScriptVisible]
    public static void CalReference(SceneObject? obj)
    {
        if (obj is null) return;
        obj.GetComponent<GameObjectRefInfo>()?.AddRef();
        obj.GetComponent<AssetRefInfo>()?.AddObjRef(false);
        foreach (var marker in obj.GetComponentsInChildren<AssetRefInfo>(includeInactive: true)) marker.AddObjRef(false);
    }

    /// <summary>Allows (true) or bars (false) the in-game log console's window.</summary>
    [ScriptVisible]
    public static void SetWindowConsole(bool open) => LogConsole.WindowAllowed = open;

    /// <summary>How many finished background loads join the game per frame: 0 low, 1 below normal, 2 normal, 4 high.</summary>
    [ScriptVisible]
    public static void SetBackgroundLoadingPriority(int priority) => App.BackgroundLoadingPriority = (LoadingPriority)priority;

    /// <summary>The screen point of the object's UI rectangle as the camera on <paramref name="camera"/> sees it; zero without either.</summary>
    [ScriptVisible]
    public static Vector2 GetUIScreenPos(SceneObject obj, SceneObject camera) =>
        obj.Transform is RectTransform rect ? GetUIScreenPos(rect.Position, camera) : Vector2.Zero;

    [ScriptVisible]
    public static Vector2 GetUIScreenPos(Vector3 position, SceneObject camera) =>
        camera.GetComponent<Camera>() is { } seen ? RectTransformUtility.WorldToScreenPoint(seen, position) : Vector2.Zero;

    /// <summary>The point of <paramref name="objParent"/>'s UI rectangle, in its own coordinates, under a screen point; zero without a rectangle or a camera.</summary>
    [ScriptVisible]
    public static Vector2 GetUIPosByScreenPos(Vector2 screenPos, SceneObject objParent, SceneObject objCamera)
    {
        if (objParent.Transform is not RectTransform rect || objCamera.GetComponent<Camera>() is not { } seen) return Vector2.Zero;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPos, seen, out var local);
        return local;
    }

    /// <summary>Puts the target's UI rectangle, in the parent's coordinates, where the source object shows on the screen.</summary>
    [ScriptVisible]
    public static void SetUIPosByScreenPos(SceneObject objSource, SceneObject objParent, SceneObject objTarget, SceneObject objCamera)
    {
        if (objTarget.Transform is RectTransform target) target.AnchoredPosition = GetUIPosByScreenPos(GetUIScreenPos(objSource, objCamera), objParent, objCamera);
    }

    [ScriptVisible]
    public static void SetUIPosByScreenPos(Vector3 postion, SceneObject objParent, SceneObject objTarget, SceneObject objCamera)
    {
        if (objTarget.Transform is RectTransform target) target.AnchoredPosition = GetUIPosByScreenPos(GetUIScreenPos(postion, objCamera), objParent, objCamera);
    }

    /// <summary>The text split at any of the separators, without empty parts.</summary>
    [ScriptVisible]
    public static string[] Split(string str, string[] separators) => str.Split(separators, StringSplitOptions.RemoveEmptyEntries);

    [ScriptVisible]
    public static string Replace(string str, string n, string o) => str.Replace(n, o, StringComparison.Ordinal);

    /// <summary>Lowers to <paramref name="limit"/> the particle maximum of every active system under the object that allows more.</summary>
    [ScriptVisible]
    public static void SetMaxParticles(SceneObject go, int limit)
    {
        foreach (var system in go.GetComponentsInChildren<ParticleSystem>())
            if (system.MaxParticles > limit) system.MaxParticles = limit;
    }

    // The marker is there before anything else, even when nothing changes, so that a later set finds it.
    static void ShowAsset<TLabel, TAsset>(SceneObject? obj, TAsset? asset, Func<TLabel, TAsset?> shown, Action<TLabel, TAsset?> show)
        where TLabel : Component where TAsset : EngineObject
    {
        if (obj is null) return;
        var marker = obj.GetComponent<AssetRefInfo>() ?? obj.AddComponent<AssetRefInfo>();
        if (obj.GetComponent<TLabel>() is not { } label || shown(label) == asset) return;
        show(label, asset);
        marker.SetObj(asset);
    }

    // The phone's movie player reads a bare name from the packaged content, as does this one.
    static void Play(string movieName, int typ, int color, FullScreenMovieScalingMode scaling) =>
        FullScreenMovie.Play(Path.Combine(App.ContentFolder, movieName), (FullScreenMovieControlMode)typ,
            color == WhiteBackground ? Color.White : Color.Black, scaling);
}
