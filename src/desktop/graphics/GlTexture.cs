using Corvane.Engine;
using Silk.NET.OpenGL;
using Shader = Corvane.Engine.Shader;
using Texture = Corvane.Engine.Texture;

namespace Corvane.Desktop;

/// <summary>The device's copy of a <see cref="Texture2D"/>: one GL texture, uploaded again when the revision moves.</summary>
internal sealed class GlTexture(GlDevice device, uint handle) : IDisposable
{
    /// <summary>The device that made this copy; a copy from an earlier device is no copy for a later one.</summary>
    public GlDevice Owner => device;

    public uint Handle { get; private set; } = handle;
    public int Revision = -1;
    public TextureFilter Filter = (TextureFilter)(-1);
    public TextureWrap Wrap = (TextureWrap)(-1);

    public void Dispose()
    {
        if (Handle == 0) return;
        device.Free(this);
        Handle = 0;
    }

    /// <summary>Sets sampling to match the texture, when it changed; the texture must be bound.</summary>
    public static void ApplySampling(GL gl, Texture texture, ref TextureFilter filter, ref TextureWrap wrap)
    {
        if (filter != texture.Filter)
        {
            filter = texture.Filter;
            var value = filter == TextureFilter.Point ? (int)GLEnum.Nearest : (int)GLEnum.Linear;
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, value);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, value);
        }
        if (wrap != texture.Wrap)
        {
            wrap = texture.Wrap;
            var value = wrap == TextureWrap.Repeat ? (int)GLEnum.Repeat : (int)GLEnum.ClampToEdge;
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, value);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, value);
        }
    }
}
