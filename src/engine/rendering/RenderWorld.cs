namespace Corvane.Engine;

/// <summary>The engine's enabled cameras and draw sources, kept in lists that a frame walks without allocating.</summary>
internal sealed class RenderWorld
{
    readonly List<Camera> cameras = new(8);
    readonly List<IDrawSource> sources = new(256);
    readonly List<IDrawSource> overlays = new(8);
    readonly List<CameraEffect> effects = new(4);
    int cameraSequence;

    public List<Camera> Cameras => cameras;
    public List<IDrawSource> Sources => sources;
    public List<IDrawSource> Overlays => overlays;

    public void AddEffect(CameraEffect effect) => effects.Add(effect);

    public void RemoveEffect(CameraEffect effect) => effects.Remove(effect);

    /// <summary>The first enabled effect on the camera's object, or none.</summary>
    public CameraEffect? EffectOf(Camera camera)
    {
        for (var i = 0; i < effects.Count; i++)
            if (effects[i].SceneObject == camera.SceneObject) return effects[i];
        return null;
    }

    public void AddCamera(Camera camera)
    {
        camera.EnabledSequence = ++cameraSequence;
        cameras.Add(camera);
    }

    public void RemoveCamera(Camera camera) => cameras.Remove(camera);

    public void AddSource(IDrawSource source) => sources.Add(source);

    public void RemoveSource(IDrawSource source) => SwapRemove(sources, source);

    public void AddOverlay(IDrawSource source) => overlays.Add(source);

    public void RemoveOverlay(IDrawSource source) => overlays.Remove(source);

    /// <summary>Puts the cameras in drawing order: those that draw into textures first, then by depth, then by age.</summary>
    public void SortCameras()
    {
        // Insertion sort: few cameras, usually in order already, and no comparison delegate.
        for (var i = 1; i < cameras.Count; i++)
        {
            var moving = cameras[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(cameras[j], moving))
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = moving;
        }
    }

    static bool DrawsAfter(Camera a, Camera b)
    {
        var aScreen = a.TargetTexture is null;
        var bScreen = b.TargetTexture is null;
        if (aScreen != bScreen) return aScreen;
        if (a.Depth != b.Depth) return a.Depth > b.Depth;
        return a.EnabledSequence > b.EnabledSequence;
    }

    // World sources are drawn in sorted order, so their order in this list does not matter.
    static void SwapRemove(List<IDrawSource> list, IDrawSource item)
    {
        var index = list.IndexOf(item);
        if (index < 0) return;
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
