using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A post-process pass of the camera on the same object: the camera draws into a texture of its viewport's size, and
/// the effect then draws that texture, changed, where the camera would have drawn. The first enabled effect of a camera
/// is used.
/// </summary>
[ScriptVisible]
public abstract class CameraEffect : Behaviour
{
    static Mesh? quad;
    RenderTexture? source;

    /// <summary>The texture the camera draws into, made or resized to the viewport.</summary>
    internal RenderTexture Source(int width, int height)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (source is null || !source.IsAlive) source = new RenderTexture(width, height) { Name = "Camera Effect Source" };
        else source.Resize(width, height);
        return source;
    }

    /// <summary>Draws the camera's picture in <paramref name="source"/> into the output pass's target and viewport.</summary>
    protected internal abstract void Render(IGraphicsDevice device, RenderTexture source, in RenderPass output);

    /// <summary>Draws a texture over the whole viewport of a pass with a material (its "_MainTex" is the texture).</summary>
    protected static void Blit(IGraphicsDevice device, Texture texture, in RenderPass pass, Material material)
    {
        device.BeginPass(pass with { Clear = CameraClearFlags.Nothing, WorldToClip = Matrix4x4.Identity });
        device.Draw(new DrawCommand(Quad, 0, material, Matrix4x4.Identity) { MainTexture = texture });
        device.EndPass();
    }

    /// <summary>A pass over the whole of a texture.</summary>
    protected static RenderPass Whole(RenderTexture target) =>
        new(target, new RectInt(0, 0, target.Width, target.Height), CameraClearFlags.Nothing, Color.Black, Matrix4x4.Identity, Vector3.Zero);

    protected override void OnEnable() => Engine.Current.Rendering.AddEffect(this);

    protected override void OnDisable() => Engine.Current.Rendering.RemoveEffect(this);

    protected override void OnDestroy() => DestroyImmediate(source);

    /// <summary>Two triangles over clip space, with texture coordinates from the lower left.</summary>
    static Mesh Quad
    {
        get
        {
            if (quad is not null && quad.IsAlive) return quad;
            quad = new Mesh { Name = "Full Screen" };
            quad.SetPositions([new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)]);
            quad.SetTexCoords(0, [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
            quad.SetIndices([0, 1, 2, 2, 3, 0]);
            return quad;
        }
    }
}
