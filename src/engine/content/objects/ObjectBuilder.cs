using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Builds described objects: every object and component first, inactive, then the fields, so that a reference may
/// name any place of the hierarchy. The caller then either starts the objects (a scene) or keeps them as a template.
/// </summary>
internal sealed class ObjectBuilder : IReferenceResolver
{
    readonly List<SceneObject> roots = new();
    readonly Dictionary<SceneObject, bool> declaredActive = new(ReferenceEqualityComparer.Instance);
    readonly Func<AssetReference, Type, string, EngineObject?> assets;
    readonly bool namedRoots;

    ObjectBuilder(Func<AssetReference, Type, string, EngineObject?> assets, bool namedRoots)
    {
        this.assets = assets;
        this.namedRoots = namedRoots;
    }

    /// <summary>
    /// Builds the hierarchies of <paramref name="descriptions"/>. Paths of references start below the root of a
    /// template, and with a root's name in a scene (<paramref name="namedRoots"/>).
    /// </summary>
    public static (List<SceneObject> Roots, Func<SceneObject, bool> ActiveOf) Build(
        IReadOnlyList<ObjectDescription> descriptions, Func<AssetReference, Type, string, EngineObject?> assets, bool namedRoots)
    {
        var builder = new ObjectBuilder(assets, namedRoots);
        var built = new List<(ObjectDescription, SceneObject)>();
        try
        {
            foreach (var description in descriptions) builder.roots.Add(builder.Create(description, null, built));
            foreach (var (description, item) in built) builder.SetFields(description, item);
        }
        catch
        {
            foreach (var root in builder.roots) root.DestroyNow();
            throw;
        }
        return (builder.roots, item => builder.declaredActive[item]);
    }

    SceneObject Create(ObjectDescription description, Transform? parent, List<(ObjectDescription, SceneObject)> built)
    {
        var item = new SceneObject(description.Name, description.TransformType, building: true)
        {
            Tag = description.Tag,
            Layer = description.Layer,
        };
        declaredActive[item] = description.Active;
        if (parent is not null) item.Transform.SetParent(parent, false);
        item.Transform.LocalPosition = description.Position;
        item.Transform.LocalRotation = description.Rotation;
        item.Transform.LocalScale = description.Scale;
        foreach (var component in description.Components) item.AddComponent(component.Type);
        built.Add((description, item));
        foreach (var child in description.Children) Create(child, item.Transform, built);
        return item;
    }

    void SetFields(ObjectDescription description, SceneObject item)
    {
        if (description.TransformFields is { } transformFields)
            FieldValues.SetFields(description.TransformType, item.Transform, transformFields, this);
        // The fields were set as saved, without moving anything; a rectangle's "position" is its anchored position,
        // so it is placed once its own anchors are known. Parents come first, so its parent's rectangle is final.
        if (item.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(description.Position.X, description.Position.Y);
        // Components were added in order after the transform, so they line up with their descriptions.
        for (var i = 0; i < description.Components.Count; i++)
            if (description.Components[i].Fields is { } fields)
                FieldValues.SetFields(description.Components[i].Type, item.Components[i + 1], fields, this);
    }

    public object? Inside(string path, string? componentType, Type wanted, string place)
    {
        var target = Find(path) ?? throw new ContentException(place, $"no object at \"{path}\"");
        var type = wanted;
        if (componentType is not null)
            type = ComponentFactory.FindType(componentType) ?? throw new ContentException(place, $"no component type is named \"{componentType}\"");
        if (type == typeof(SceneObject) || type == typeof(EngineObject)) return target;
        var component = target.GetComponent(type) ?? throw new ContentException(place, $"\"{path}\" has no {type.Name}");
        return wanted.IsInstanceOfType(component) ? component : throw new ContentException(place, $"a {type.Name} is no {wanted.Name}");
    }

    public object? Asset(AssetReference reference, Type wanted, string place) => assets(reference, wanted, place);

    SceneObject? Find(string path)
    {
        if (!namedRoots) return path.Length == 0 ? roots[0] : roots[0].Transform.Find(path)?.SceneObject;
        var parts = path.Split('/', 2);
        var root = roots.FirstOrDefault(each => each.Name == parts[0]);
        if (root is null || parts.Length == 1) return root;
        return root.Transform.Find(parts[1])?.SceneObject;
    }
}
