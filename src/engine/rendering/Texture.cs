namespace Corvane.Engine;

/// <summary>
/// Anything a material can sample: a picture in memory or a texture that cameras draw into. The graphics device keeps
/// its own copy and hangs it on <see cref="DeviceCopy"/>, so that destroying the texture frees the device's memory too.
/// </summary>
[ScriptVisible]
public abstract class Texture : EngineObject
{
    protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size");
        Width = width;
        Height = height;
    }

    [ScriptVisible]
    public int Width { get; private protected set; }

    [ScriptVisible]
    public int Height { get; private protected set; }

    [ScriptVisible]
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    [ScriptVisible]
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>Bumped whenever the device must take the texture again (new pixels, new size).</summary>
    public int Revision { get; private protected set; }

    /// <summary>Set by the graphics device that holds a copy, so the copy can be freed with the texture.</summary>
    public IDisposable? DeviceCopy { get; set; }

    protected override void OnAssetDestroyed() => FreeDeviceCopy();

    private protected void FreeDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }
}
