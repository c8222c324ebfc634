namespace Corvane.Engine;

/// <summary>
/// A reference from content to an asset: its name, the bundle that holds it (none: the same bundle, or the package's
/// resources) and a sub-asset, such as one sprite of a picture.
/// </summary>
public sealed record AssetReference(string Asset, string? Bundle = null, string? Sub = null)
{
    public override string ToString() =>
        (Bundle is null ? "" : Bundle + ":") + Asset + (Sub is null ? "" : "#" + Sub);
}
