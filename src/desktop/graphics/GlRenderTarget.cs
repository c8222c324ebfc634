using Corvane.Engine;

namespace Corvane.Desktop;

/// <summary>The device's copy of a <see cref="RenderTexture"/>: a framebuffer with a colour texture and a depth-stencil buffer.</summary>
internal sealed class GlRenderTarget(GlDevice device) : IDisposable
{
    /// <summary>The device that made this copy; a copy from an earlier device is no copy for a later one.</summary>
    public GlDevice Owner => device;

    public uint Framebuffer;
    public uint ColorTexture;
    public uint DepthStencil;
    public int Revision = -1;
    public TextureFilter Filter = (TextureFilter)(-1);
    public TextureWrap Wrap = (TextureWrap)(-1);

    public void Dispose()
    {
        if (Framebuffer == 0) return;
        device.Free(this);
        Framebuffer = ColorTexture = DepthStencil = 0;
    }
}
