using Corvane.Engine;

// Masks, camera effects, movies and the application.
public static partial class GameObjectTool
{
    /// <summary>
    /// Switches every clipping region under the object, its own included, between the stencil mask (true) and the
    /// rectangle clip (false), adding the other kind where it is missing. The regions are collected before anything
    /// changes, so the kinds added here are not switched again.
    /// </summary>
    [ScriptVisible]
    public static void SetMaskOrRectMask2D(SceneObject obj, bool mask)
    {
        var stencils = obj.GetComponentsInChildren<Mask>();
        var rectangles = obj.GetComponentsInChildren<RectMask2D>();
        foreach (var stencil in stencils)
        {
            stencil.Enabled = mask;
            MaskGraphic(stencil.SceneObject, mask);
            Get<RectMask2D>(stencil.SceneObject).Enabled = !mask;
        }
        foreach (var rectangle in rectangles)
        {
            rectangle.Enabled = !mask;
            var stencil = Get<Mask>(rectangle.SceneObject);
            stencil.Enabled = mask;
            stencil.ShowMaskGraphic = false;
            MaskGraphic(rectangle.SceneObject, mask);
        }
    }

    /// <summary>Sets the threshold of the bloom effect on the camera object, when it carries one.</summary>
    [ScriptVisible]
    public static void SetBloomThreshold(SceneObject? cam, float val)
    {
        if (cam?.GetComponent<Bloom>() is { } bloom) bloom.Threshold = val;
    }

    /// <summary>Plays a movie full screen on black, without controls, fitted whole.</summary>
    [ScriptVisible]
    public static void PlayMovie(string movieName) =>
        FullScreenMovie.Play(Path.Combine(App.ContentFolder, movieName), FullScreenMovieControlMode.Hidden, Color.Black, FullScreenMovieScalingMode.AspectFit);

    [ScriptVisible]
    public static void Quit() => App.Quit();

    /// <summary>Whether the graphics device's name contains <paramref name="name"/>.</summary>
    [ScriptVisible]
    public static bool IsGPU(string name) => Device.GraphicsDeviceName.Contains(name, StringComparison.Ordinal);

    /// <summary>Does nothing; kept for the scripts that call it.</summary>
    [ScriptVisible]
    public static void ParticleScaler(SceneObject obj, float scale) { }

    static void MaskGraphic(SceneObject holder, bool shown)
    {
        var image = Get<Image>(holder);
        image.Enabled = shown;
        image.RaycastTarget = false;
    }

    static T Get<T>(SceneObject holder) where T : Component => holder.GetComponent<T>() ?? holder.AddComponent<T>();
}
