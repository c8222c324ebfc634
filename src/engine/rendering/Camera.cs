using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Draws the layers in its culling mask, seen from its transform, into its viewport of the screen or of a render
/// texture. Cameras draw in order of depth (those with a target texture first). Its view ignores the transform's scale.
/// </summary>
[ScriptVisible]
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [Saved] bool orthographic;
    [Saved] float orthographicSize = 5f;
    [Saved] float fieldOfView = 60f;
    [Saved] float nearClipPlane = 0.3f;
    [Saved] float farClipPlane = 1000f;
    [Saved] float depth;
    [Saved] int cullingMask = -1;
    [Saved] CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    [Saved] Color backgroundColor = Color.Black;
    [Saved] Rect rect = new(0, 0, 1, 1);
    [Saved] RenderTexture? targetTexture;

    [ScriptVisible]
    public bool Orthographic { get => orthographic; set => orthographic = value; }

    /// <summary>Half the viewport's height in world units, for an orthographic camera.</summary>
    [ScriptVisible]
    public float OrthographicSize { get => orthographicSize; set => orthographicSize = value; }

    /// <summary>The vertical field of view in degrees, for a perspective camera.</summary>
    [ScriptVisible]
    public float FieldOfView { get => fieldOfView; set => fieldOfView = Math.Clamp(value, 0.01f, 179f); }

    [ScriptVisible]
    public float NearClipPlane { get => nearClipPlane; set => nearClipPlane = value; }

    [ScriptVisible]
    public float FarClipPlane { get => farClipPlane; set => farClipPlane = value; }

    /// <summary>Cameras with a lower depth draw first.</summary>
    [ScriptVisible]
    public float Depth { get => depth; set => depth = value; }

    /// <summary>Bit n set draws the objects of layer n.</summary>
    [ScriptVisible]
    public int CullingMask { get => cullingMask; set => cullingMask = value; }

    [ScriptVisible]
    public CameraClearFlags ClearFlags { get => clearFlags; set => clearFlags = value; }

    [ScriptVisible]
    public Color BackgroundColor { get => backgroundColor; set => backgroundColor = value; }

    /// <summary>The viewport as fractions of the target, from its lower left.</summary>
    [ScriptVisible]
    public Rect Rect { get => rect; set => rect = value; }

    /// <summary>Draws into this texture instead of the screen.</summary>
    [ScriptVisible]
    public RenderTexture? TargetTexture { get => targetTexture; set => targetTexture = value; }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    [ScriptVisible]
    public static Camera? Main
    {
        get
        {
            var cameras = Engine.Current.Rendering.Cameras;
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].Tag == MainCameraTag) return cameras[i];
            return null;
        }
    }

    /// <summary>Every enabled camera, in drawing order as of the last frame.</summary>
    [ScriptVisible]
    public static Camera[] AllCameras => Engine.Current.Rendering.Cameras.ToArray();

    [ScriptVisible]
    public static int AllCamerasCount => Engine.Current.Rendering.Cameras.Count;

    internal int EnabledSequence { get; set; }

    /// <summary>The size of what the camera draws into: its texture, or the screen.</summary>
    Vector2 TargetSize => targetTexture is { } texture ? new(texture.Width, texture.Height) : new(Screen.Width, Screen.Height);

    /// <summary>The viewport in pixels of the target.</summary>
    [ScriptVisible]
    public Rect PixelRect
    {
        get
        {
            var size = TargetSize;
            var x0 = Math.Clamp(rect.X, 0f, 1f) * size.X;
            var y0 = Math.Clamp(rect.Y, 0f, 1f) * size.Y;
            var x1 = Math.Clamp(rect.XMax, 0f, 1f) * size.X;
            var y1 = Math.Clamp(rect.YMax, 0f, 1f) * size.Y;
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    internal RectInt PixelRectInt
    {
        get
        {
            var pixels = PixelRect;
            int x = (int)MathF.Round(pixels.X), y = (int)MathF.Round(pixels.Y);
            return new RectInt(x, y, (int)MathF.Round(pixels.XMax) - x, (int)MathF.Round(pixels.YMax) - y);
        }
    }

    [ScriptVisible]
    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    [ScriptVisible]
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Viewport width over height.</summary>
    [ScriptVisible]
    public float Aspect
    {
        get
        {
            var pixels = PixelRect;
            return pixels.Height > 0 ? pixels.Width / pixels.Height : 1f;
        }
    }

    /// <summary>World to view space: the inverse of the camera's position and rotation.</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            return Matrix4x4.Invert(CameraToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (!orthographic) return Projection.Perspective(fieldOfView, Aspect, nearClipPlane, farClipPlane);
            var halfWidth = orthographicSize * Aspect;
            return Projection.Orthographic(-halfWidth, halfWidth, -orthographicSize, orthographicSize, nearClipPlane, farClipPlane);
        }
    }

    /// <summary>World to clip space, as the shaders' "_WorldToClip".</summary>
    public Matrix4x4 WorldToClip => WorldToCamera * ProjectionMatrix;

    protected override void OnEnable() => Engine.Current.Rendering.AddCamera(this);

    protected override void OnDisable() => Engine.Current.Rendering.RemoveCamera(this);
}
