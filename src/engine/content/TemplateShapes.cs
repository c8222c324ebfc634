namespace Corvane.Engine;

/// <summary>
/// Builds templates from their descriptions: the objects are kept outside every scene and never started, each
/// marked active or not as its description says. A tool that reads only a template's objects and components builds
/// one from its JSON with every asset it names left out.
/// </summary>
public static class TemplateShapes
{
    /// <summary>The template's root; a <see cref="ContentException"/> or a JSON error says what in the text is wrong.</summary>
    public static SceneObject Build(ReadOnlySpan<byte> json) => Build(ObjectParser.Template(json), (_, _, _) => null);

    internal static SceneObject Build(ObjectDescription description, Func<AssetReference, Type, string, EngineObject?> assets)
    {
        var (roots, activeOf) = ObjectBuilder.Build([description], assets, namedRoots: false);
        var holder = Engine.Current.Content.Templates;
        Keep(roots[0].Transform);
        return roots[0];

        void Keep(Transform at)
        {
            at.SceneObject.MakeTemplate(activeOf(at.SceneObject), holder);
            foreach (var child in at.Children) Keep(child);
        }
    }
}
