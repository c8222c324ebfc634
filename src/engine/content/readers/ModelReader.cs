using SharpGLTF.Schema2;

namespace Corvane.Engine;

/// <summary>Reads a binary glTF (.glb) into a <see cref="Model"/>: parsed off the main thread, its objects made on it.</summary>
internal sealed class ModelReader : IAssetReader
{
    public object Decode(AssetSource source)
    {
        try
        {
            return GltfReader.ParseBinary(source.Files[0]);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new ContentException(source.Entry.Files[0].Path, failure.Message);
        }
    }

    public LoadedAsset Build(object decoded, AssetContext context)
    {
        try
        {
            return new LoadedAsset(GltfReader.Convert((ModelRoot)decoded, context.AssetName));
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new ContentException("$", failure.Message);
        }
    }
}
