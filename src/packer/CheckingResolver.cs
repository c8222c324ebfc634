/*
 * Answers the references met while fields are checked: Inside follows a path through the object
 * descriptions of the same asset, and Asset passes the reference to AssetChecker.CheckAsset. Both
 * return null for a good reference and throw a ContentException with its place for a bad one, to
 * which AssetChecker.Check adds the file.
 */
using Corvane.Engine;

namespace Corvane.Packer;

/// <summary>Checks the references of a template or scene against its descriptions and the content, resolving none.</summary>
internal sealed class CheckingResolver(AssetChecker checker, SourceAsset asset, IReadOnlyList<ObjectDescription> roots, bool namedRoots)
    : IReferenceResolver
{
    public object? Inside(string path, string? componentType, Type wanted, string place)
    {
        var target = Find(path) ?? throw new ContentException(place, $"no object at \"{path}\"");
        var type = wanted;
        if (componentType is not null)
        {
            type = ComponentFactory.FindType(componentType) ?? throw new ContentException(place, $"no component type is named \"{componentType}\"");
            if (!wanted.IsAssignableFrom(type)) throw new ContentException(place, $"a {type.Name} is no {wanted.Name}");
        }
        // Any object found satisfies these two types, so no component is looked for.
        if (type == typeof(SceneObject) || type == typeof(EngineObject)) return null;
        // The transform is described apart from the other components, so both are asked.
        var has = type.IsAssignableFrom(target.TransformType) || target.Components.Any(component => type.IsAssignableFrom(component.Type));
        return has ? null : throw new ContentException(place, $"\"{path}\" has no {type.Name}");
    }

    public object? Asset(AssetReference reference, Type wanted, string place)
    {
        checker.CheckAsset(asset, reference, wanted, place);
        return null;
    }

    ObjectDescription? Find(string path)
    {
        var parts = path.Length == 0 ? [] : path.Split('/');
        ObjectDescription? at;
        var next = 0;
        if (namedRoots)
        {
            // An empty path means the root in a template, but in a scene it names none.
            if (parts.Length == 0) return null;
            at = roots.FirstOrDefault(root => root.Name == parts[0]);
            next = 1;
        }
        else at = roots[0];
        for (var i = next; i < parts.Length && at is not null; i++)
        {
            var name = parts[i];
            // Empty names are skipped: "a//b" finds what "a/b" does.
            if (name.Length == 0) continue;
            at = at.Children.FirstOrDefault(child => child.Name == name);
        }
        return at;
    }
}
