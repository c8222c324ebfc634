using System.Numerics;
using Corvane.Engine;

/// <summary>
/// The scripts' second set of one-call scene-object operations: destroyed checks, outline width and particle limits
/// over an object's renderers, full-screen movies, conversions between UI and screen positions, and two string
/// helpers. A missing object is the caller's fault unless an operation says otherwise.
/// </summary>
[ScriptVisible]
public partial class GameObjcectTool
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

    // The phone's movie player reads a bare name from the packaged content, as does this one.
    static void Play(string movieName, int typ, int color, FullScreenMovieScalingMode scaling) =>
        FullScreenMovie.Play(Path.Combine(App.ContentFolder, movieName), (FullScreenMovieControlMode)typ,
            color == WhiteBackground ? Color.White : Color.Black, scaling);
}
