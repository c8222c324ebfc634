/*
 * Parses template and scene JSON into a tree of ObjectDescription, which ObjectBuilder later turns
 * into objects. Template and Scene both lead to Object, which reads one object and calls itself
 * for the children. Type names are resolved and field names checked here, while field values stay
 * JSON because their references need the built hierarchy. Each object's known keys are read before
 * RefuseOthers is called on it, and a key added to the format has to be read before that call too.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Reads the JSON of a template (one object) or a scene ({"roots": [objects]}). An object is {"name", "tag",
/// "layer", "active", "position", "rotation", "scale", "transform": {"type", "fields"}, "components": [{"type",
/// "fields"}], "children": [objects]}; every key but "name" may be left out. Unknown keys and component types are
/// errors, and so are fields that the component does not save.
/// </summary>
internal static class ObjectParser
{
    public static ObjectDescription Template(ReadOnlySpan<byte> json) => Object(new JsonReading(JsonReading.ParseDocument(json), "$"));

    public static List<ObjectDescription> Scene(ReadOnlySpan<byte> json)
    {
        var root = new JsonReading(JsonReading.ParseDocument(json), "$");
        // ToList makes the lazy Select parse the roots now, before the check for other keys.
        var roots = root.Array("roots").Select(Object).ToList();
        root.RefuseOthers();
        return roots;
    }

    static ObjectDescription Object(JsonReading json)
    {
        var transform = json.Optional("transform") is { } t ? new JsonReading(t, json.At("transform")) : (JsonReading?)null;
        var transformType = typeof(Transform);
        JsonReading? transformFields = null;
        if (transform is { } given)
        {
            if (given.OptionalString("type") is { } name)
            {
                // The name of an ordinary component fails just as an unknown name does, since the
                // type found must be Transform or derive from it.
                transformType = ComponentFactory.FindType(name) is { } found && typeof(Transform).IsAssignableFrom(found)
                    ? found
                    : throw new ContentException(given.At("type"), $"no transform type is named \"{name}\"");
            }
            // Needs the final transformType, because the field names are checked against it.
            transformFields = Fields(given, transformType);
            given.RefuseOthers();
        }
        var description = new ObjectDescription
        {
            Name = json.String("name"),
            Place = json.Path,
            Tag = json.OptionalString("tag") ?? "Untagged",
            Layer = json.Optional("layer") is { } layer ? (int)JsonReading.AsLong(layer, json.At("layer")) : 0,
            Active = json.Bool("active", true),
            Position = Vector(json, "position", Vector3.Zero),
            Rotation = json.Optional("rotation") is { } rotation ? FieldValues.Rotation(rotation, json.At("rotation")) : Quaternion.Identity,
            Scale = Vector(json, "scale", Vector3.One),
            TransformType = transformType,
            TransformFields = transformFields,
        };
        // Both ends are allowed: 0 and 31 pass, -1 and 32 are refused.
        if (description.Layer is < 0 or > 31) throw new ContentException(json.At("layer"), "a layer is from 0 to 31");
        foreach (var component in json.Array("components"))
        {
            var name = component.String("type");
            var type = ComponentFactory.FindType(name)
                ?? throw new ContentException(component.At("type"), $"no component type is named \"{name}\"");
            // ObjectBuilder matches component i of this list with item.Components[i + 1], counting
            // on a single transform in front; a second one in the list would break that.
            if (typeof(Transform).IsAssignableFrom(type))
                throw new ContentException(component.At("type"), "the transform is given by \"transform\", not as a component");
            description.Components.Add(new ComponentDescription(type, Fields(component, type), component.Path));
            component.RefuseOthers();
        }
        foreach (var child in json.Array("children")) description.Children.Add(Object(child));
        json.RefuseOthers();
        return description;
    }

    /// <summary>The "fields" object, with every name checked against the type's saved fields.</summary>
    static JsonReading? Fields(JsonReading owner, Type type)
    {
        // Null means that there is nothing to set, and ObjectBuilder then skips the component or
        // transform.
        if (owner.Optional("fields") is not { } value) return null;
        var fields = new JsonReading(value, owner.At("fields"));
        // Checks names only; a value of the wrong kind is found later, when FieldValues converts
        // it. This loop also stands in for RefuseOthers on the "fields" object.
        foreach (var property in value.EnumerateObject())
            if (SavedFields.Named(type, property.Name) is null)
                throw new ContentException(fields.At(property.Name), $"{type.Name} has no saved field \"{property.Name}\"");
        return fields;
    }

    /// <summary>
    /// The fallback serves only a missing key; a value that is present must hold three numbers, so
    /// a scale cannot be given as a single one.
    /// </summary>
    static Vector3 Vector(JsonReading json, string key, Vector3 fallback)
    {
        if (json.Optional(key) is not { } value) return fallback;
        var v = JsonReading.AsNumbers(value, json.At(key), 3);
        return new Vector3(v[0], v[1], v[2]);
    }
}
