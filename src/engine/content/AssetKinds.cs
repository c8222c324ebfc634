namespace Corvane.Engine;

/// <summary>The kinds of asset a bundle or the package holds, as its index names them.</summary>
public static class AssetKinds
{
    public const string Template = "template";
    public const string Scene = "scene";
    public const string Picture = "picture";
    public const string Material = "material";
    public const string Text = "text";
    public const string Manifest = "manifest";
    public const string Font = "font";
    public const string Skeleton = "skeleton";
    public const string Model = "model";
    public const string Mixer = "mixer";
    public const string Clip = "clip";

    /// <summary>Anything else (data): read as raw bytes, as film is.</summary>
    public const string Bytes = "bytes";
    public const string Audio = "audio";
    public const string Video = "video";
}
