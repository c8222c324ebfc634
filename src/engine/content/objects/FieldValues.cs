/*
 * Converts JSON values into .NET objects according to the type that is wanted. Convert picks the
 * branch for that type; arrays, lists and plain objects call it again for their elements and
 * fields, so nesting in the JSON becomes nesting of calls. SetFields handles a whole object: it
 * finds a saved field by name, converts the value and writes it by reflection. References go to
 * the resolver that is passed down through the calls. No state is kept between calls; the place
 * string grows with the nesting and tells a ContentException where the value stands.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>
/// Turns the JSON value of a saved field into a value of the field's type. Numbers are JSON numbers, vectors and
/// rectangles arrays of numbers, colours arrays or "#RRGGBB[AA]", enumerations their names, lists arrays, plain
/// classes objects of their saved fields. A field of an engine object type takes a reference:
/// {"path": "Panel/Button", "component": "Label"} inside the hierarchy, or {"asset": "icons", "sub": "sword",
/// "bundle": "ui/common.unity3d"}.
/// </summary>
internal static class FieldValues
{
    public static object? Convert(JsonElement value, Type type, IReferenceResolver resolver, string place)
    {
        if (typeof(EngineObject).IsAssignableFrom(type)) return Reference(value, type, resolver, place);
        if (value.ValueKind == JsonValueKind.Null)
        {
            // Nullable types are value types too, so null is refused for them as well.
            if (type.IsValueType) throw new ContentException(place, $"{type.Name} cannot be null");
            return null;
        }
        if (type == typeof(string)) return JsonReading.AsString(value, place);
        // Must come before the test for primitives: bool is one, and Number would refuse true and
        // false.
        if (type == typeof(bool))
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new ContentException(place, "expected true or false"),
            };
        if (type.IsEnum) return Enumeration(value, type, place);
        if (type.IsPrimitive || type == typeof(decimal)) return Number(value, type, place);
        // "is var" matches whatever Numbers returns and only gives the array a name, so the
        // default is never taken. The indexing relies on Numbers returning as many values as were
        // asked for.
        if (type == typeof(Vector2)) return Numbers(value, place, 2) is var v2 ? new Vector2(v2[0], v2[1]) : default;
        if (type == typeof(Vector3)) return Numbers(value, place, 3) is var v3 ? new Vector3(v3[0], v3[1], v3[2]) : default;
        if (type == typeof(Vector4)) return Numbers(value, place, 4) is var v4 ? new Vector4(v4[0], v4[1], v4[2], v4[3]) : default;
        if (type == typeof(Rect)) return Numbers(value, place, 4) is var r ? new Rect(r[0], r[1], r[2], r[3]) : default;
        if (type == typeof(Quaternion)) return Rotation(value, place);
        if (type == typeof(Color)) return Colour(value, place);
        if (type.IsArray) return Array(value, type.GetElementType()!, resolver, place);
        // Takes List<> itself and no other collection; a type that reaches the next line is read
        // as an object of saved fields.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return List(value, type, resolver, place);
        return Plain(value, type, resolver, place);
    }

    /// <summary>Euler degrees [x, y, z], or a quaternion [x, y, z, w].</summary>
    public static Quaternion Rotation(JsonElement value, string place)
    {
        // The count decides the meaning: three numbers are degrees, four a quaternion. The
        // quaternion is scaled to length 1, so [0, 0, 0, 2] becomes [0, 0, 0, 1].
        var q = Numbers(value, place, 3, 4);
        return q.Length == 3 ? Euler.ToQuaternion(new Vector3(q[0], q[1], q[2])) : Quaternion.Normalize(new Quaternion(q[0], q[1], q[2], q[3]));
    }

    public static Color Colour(JsonElement value, string place)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            var text = value.GetString()!;
            // The lengths count the "#": six digits without alpha, eight with it.
            if (text.Length is 7 or 9 && text[0] == '#'
                && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var packed))
            {
                // Six digits get an opaque alpha as the lowest byte, so both forms unpack alike:
                // "#FF8000" is 0x00FF8000, becomes 0xFF8000FF and gives the bytes 255, 128, 0,
                // 255.
                if (text.Length == 7) packed = packed << 8 | 0xFF;
                return Color.FromBytes((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);
            }
            throw new ContentException(place, "expected a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
        }
        var c = Numbers(value, place, 3, 4);
        return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }

    static float[] Numbers(JsonElement value, string place, params int[] counts) => JsonReading.AsNumbers(value, place, counts);

    /// <summary>
    /// Tries "path" before "asset", so an object with both is taken as a path and its "asset" is
    /// left for RefuseOthers. In each branch RefuseOthers follows the reading of the known keys and
    /// precedes the lookup, so a misspelt key is reported before a missing target.
    /// </summary>
    static object? Reference(JsonElement value, Type type, IReferenceResolver resolver, string place)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        var json = new JsonReading(value, place);
        object? found;
        if (json.Has("path"))
        {
            var path = json.String("path");
            var component = json.OptionalString("component");
            json.RefuseOthers();
            // A field of the common base (a listener's target) takes an object or a component alike.
            if (!typeof(SceneObject).IsAssignableFrom(type) && !typeof(Component).IsAssignableFrom(type) && type != typeof(EngineObject))
                throw new ContentException(place, $"a {type.Name} cannot be a place inside the hierarchy");
            // Without a component name the resolver goes by the field's type: ObjectBuilder
            // returns the object itself for a SceneObject or EngineObject field, and otherwise
            // looks for a component of that type on it.
            found = resolver.Inside(path, component, type, place);
        }
        else if (json.Has("asset"))
        {
            var reference = new AssetReference(json.String("asset"), json.OptionalString("bundle"), json.OptionalString("sub"));
            json.RefuseOthers();
            // May be null without an error: TemplateShapes builds from JSON with a function that
            // answers null for each asset, and the field is then set to null.
            found = resolver.Asset(reference, type, place);
        }
        else throw new ContentException(place, "expected a reference {\"path\": ...} or {\"asset\": ...}");
        return found;
    }

    /// <summary>
    /// A number becomes the underlying value whether or not a name stands for it. Text is matched
    /// without regard to case, and Enum.TryParse also accepts names joined by commas, which it
    /// combines.
    /// </summary>
    static object Enumeration(JsonElement value, Type type, string place)
    {
        if (value.ValueKind == JsonValueKind.Number) return Enum.ToObject(type, JsonReading.AsLong(value, place));
        var name = JsonReading.AsString(value, place);
        return Enum.TryParse(type, name, ignoreCase: true, out var parsed)
            ? parsed!
            : throw new ContentException(place, $"\"{name}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    static object Number(JsonElement value, Type type, string place)
    {
        if (value.ValueKind != JsonValueKind.Number) throw new ContentException(place, "expected a number");
        try
        {
            if (type == typeof(float)) return value.GetSingle();
            if (type == typeof(double)) return value.GetDouble();
            if (type == typeof(decimal)) return value.GetDecimal();
            // Integer types all pass through long, so 1.5 stops here. ChangeType then checks the
            // range of the real type: 300 for a byte overflows and is reported below as out of
            // range.
            if (!value.TryGetInt64(out var whole)) throw new ContentException(place, "expected a whole number");
            return System.Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw new ContentException(place, $"out of the range of {type.Name}");
        }
    }

    static Array Array(JsonElement value, Type element, IReferenceResolver resolver, string place)
    {
        if (value.ValueKind != JsonValueKind.Array) throw new ContentException(place, "expected an array");
        // System.Array is written out because the method's own name hides the type inside this
        // class; System.Convert above needs the same.
        var array = System.Array.CreateInstance(element, value.GetArrayLength());
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // The index goes into the place, so a bad third element is reported at "[2]".
            array.SetValue(Convert(item, element, resolver, $"{place}[{i}]"), i);
            i++;
        }
        return array;
    }

    static IList List(JsonElement value, Type type, IReferenceResolver resolver, string place)
    {
        if (value.ValueKind != JsonValueKind.Array) throw new ContentException(place, "expected an array");
        var element = type.GetGenericArguments()[0];
        // Creates the exact closed list type, so that the result can be assigned to the field, and
        // fills it through the non-generic IList because the element type is known only at run
        // time. An empty JSON array gives an empty list, not null.
        var list = (IList)Activator.CreateInstance(type)!;
        var i = 0;
        foreach (var item in value.EnumerateArray()) list.Add(Convert(item, element, resolver, $"{place}[{i++}]"));
        return list;
    }

    static object Plain(JsonElement value, Type type, IReferenceResolver resolver, string place)
    {
        var json = new JsonReading(value, place);
        // A class needs a constructor without parameters, of any visibility. Structs are exempt,
        // since they can be created without declaring one.
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            throw new ContentException(place, $"{type.Name} cannot be read from content");
        // A struct is boxed here and must stay an object until it is returned: SetFields then
        // writes into this box, while unboxing it first would fill a copy. Fields that the JSON
        // leaves out keep what the constructor gave them.
        var plain = Activator.CreateInstance(type, nonPublic: true)!;
        SetFields(type, plain, json, resolver);
        return plain;
    }

    /// <summary>
    /// Sets the saved fields named in a JSON object, or with no target only checks them; a name that is no saved
    /// field of the type is an error.
    /// </summary>
    public static void SetFields(Type type, object? target, JsonReading json, IReferenceResolver resolver)
    {
        foreach (var property in json.Element.EnumerateObject())
        {
            var place = json.At(property.Name);
            var field = SavedFields.Named(type, property.Name)
                ?? throw new ContentException(place, $"{type.Name} has no saved field \"{property.Name}\"");
            // Runs even without a target, so values and references are checked by the same code
            // that builds them. With a target, fields are written one by one, and an error leaves
            // the earlier ones set; ObjectBuilder.Build answers that by destroying its roots.
            var value = Convert(property.Value, field.FieldType, resolver, place);
            if (target is not null) field.SetValue(target, value);
        }
    }
}
