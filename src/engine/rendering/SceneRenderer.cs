using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Draws a frame: every enabled camera in order, each with the world sources its culling mask admits, then the
/// overlay sources over the whole screen in pixels (origin at the lower left). With no camera on the screen the screen
/// is cleared to black, so that no stale picture stays.
/// </summary>
public sealed class SceneRenderer : IFrameRenderer
{
    public const string CameraPositionName = "_CameraPosition";
    public const string CameraForwardName = "_CameraForward";

    readonly IGraphicsDevice device;
    readonly DrawList list = new();

    public SceneRenderer(IGraphicsDevice device) => this.device = device;

    public string DeviceName => device.Name;

    /// <summary>Draws made in the last frame, for statistics and tests.</summary>
    public int LastDrawCount { get; private set; }

    public void Render()
    {
        // Canvases bring their layouts, meshes and batches up to date first; an unchanged canvas does nothing here.
        CanvasUpdates.Run();
        var world = Engine.Current.Rendering;
        world.SortCameras();
        Lighting.Publish();
        LastDrawCount = 0;
        var screenDrawn = false;
        var cameras = world.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            screenDrawn |= camera.TargetTexture is null;
            RenderCamera(camera, world.Sources);
        }
        var width = device.BackBufferWidth;
        var height = device.BackBufferHeight;
        var overlays = world.Overlays;
        if (screenDrawn && overlays.Count == 0) return;
        var toClip = Projection.Orthographic(0, width, 0, height, -1000f, 1000f);
        list.Begin(null, DrawOrder.Submission, Vector3.Zero, Vector3.UnitZ);
        for (var i = 0; i < overlays.Count; i++) Guarded(overlays[i]);
        list.Sort();
        var clear = screenDrawn ? CameraClearFlags.Depth : CameraClearFlags.SolidColor;
        DrawPass(new RenderPass(null, new RectInt(0, 0, width, height), clear, Color.Black, toClip, Vector3.Zero));
    }

    void RenderCamera(Camera camera, List<IDrawSource> sources)
    {
        var transform = camera.Transform;
        // For shaders that shade by the way a surface faces the viewer; w tells an orthographic camera (1) from a perspective one.
        ShaderGlobals.SetVector(CameraPositionName, new Vector4(transform.Position, 1f));
        ShaderGlobals.SetVector(CameraForwardName, new Vector4(transform.Forward, camera.Orthographic ? 1f : 0f));
        list.Begin(camera, DrawOrder.Camera, transform.Position, transform.Forward);
        var mask = camera.CullingMask;
        for (var i = 0; i < sources.Count; i++)
            if ((mask & (1 << sources[i].Layer)) != 0) Guarded(sources[i]);
        list.Sort();
        var pass = new RenderPass(camera.TargetTexture, camera.PixelRectInt, camera.ClearFlags, camera.BackgroundColor,
            camera.WorldToClip, transform.Position);
        if (Engine.Current.Rendering.EffectOf(camera) is not { } effect)
        {
            DrawPass(pass);
            return;
        }
        // The camera draws into the effect's texture, and the effect draws that where the camera would have drawn.
        var source = effect.Source(pass.Viewport.Width, pass.Viewport.Height);
        DrawPass(pass with { Target = source, Viewport = new RectInt(0, 0, source.Width, source.Height) });
        effect.Render(device, source, pass);
    }

    void DrawPass(in RenderPass pass)
    {
        device.BeginPass(pass);
        var items = list.Items;
        for (var i = 0; i < items.Length; i++) device.Draw(items[i]);
        device.EndPass();
        LastDrawCount += items.Length;
    }

    void Guarded(IDrawSource source)
    {
        try
        {
            source.Submit(list);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
