namespace Corvane.Engine;

/// <summary>
/// Answers the references that fields of content name: a place inside the template or scene being built, or an
/// asset. The engine resolves them to objects; the packer only checks that they exist.
/// </summary>
internal interface IReferenceResolver
{
    /// <summary>The object at a path inside the hierarchy ("" is the root) or one of its components.</summary>
    object? Inside(string path, string? componentType, Type wanted, string place);

    object? Asset(AssetReference reference, Type wanted, string place);
}
