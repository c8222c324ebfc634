namespace Corvane.Engine;

/// <summary>
/// Reads an object template: its hierarchy is built once, kept outside every scene and never started, and each
/// <see cref="EngineObject.Instantiate{T}"/> of it makes a live copy with its references remapped.
/// </summary>
internal sealed class TemplateReader : IAssetReader
{
    public object Decode(AssetSource source) => ObjectParser.Template(source.Files[0]);

    public LoadedAsset Build(object decoded, AssetContext context)
    {
        var (roots, activeOf) = ObjectBuilder.Build([(ObjectDescription)decoded],
            (reference, wanted, _) => context.Resolve(reference, wanted), namedRoots: false);
        var root = roots[0];
        MakeTemplate(root.Transform);
        return new LoadedAsset(root);

        void MakeTemplate(Transform at)
        {
            at.SceneObject.MakeTemplate(activeOf(at.SceneObject), context.TemplateHolder);
            foreach (var child in at.Children) MakeTemplate(child);
        }
    }
}
