/*
 * Copies objects in two passes that share one map from originals to copies. Clone sends a scene
 * object, or the one a component sits on, through CloneHierarchy, and anything else to CopyAsset.
 * Build first creates the whole tree and fills the map; CopyFields and Remap then carry the field
 * values over, which needs the map complete because a field may point to an object built later.
 * FinishBuilding comes last.
 */
using System.Collections;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>
/// Copies scene objects with their hierarchies. Saved fields are copied; a reference to an object or component inside
/// the copied hierarchy is remapped to its copy, one outside it stays; lists, arrays and plain saved classes are copied
/// deeply. Lifecycle steps run only once the whole copy is in place.
/// </summary>
internal static class ObjectCloner
{
    public static EngineObject Clone(EngineObject original, Transform? parent, bool keepWorld)
    {
        if (!original.IsAlive) throw new ArgumentException("A destroyed object cannot be copied");
        switch (original)
        {
            case SceneObject item:
                return CloneHierarchy(item, parent, keepWorld);
            case Component component:
                var copy = CloneHierarchy(component.SceneObject, parent, keepWorld);
                // The component's copy is looked up by position, so this relies on both lists
                // having the same order.
                var index = IndexOf(component.SceneObject.Components, component);
                return copy.Components[index];
            default:
                return original.CopyAsset();
        }
    }

    static SceneObject CloneHierarchy(SceneObject source, Transform? parent, bool keepWorld)
    {
        // Keys compare by identity, whatever equality the objects themselves define.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = Build(source, map);
        copy.Name = source.Name + "(Clone)";
        if (parent is not null)
        {
            // The copy first takes its place under the parent with its local values; keepWorld
            // then overwrites position and rotation with the source's, but not scale. Without a
            // parent, keepWorld changes nothing.
            copy.Transform.SetParent(parent, false);
            if (keepWorld)
            {
                copy.Transform.Position = source.Transform.Position;
                copy.Transform.Rotation = source.Transform.Rotation;
            }
        }
        // Transforms are components in the map too, so their saved fields are copied here as well.
        foreach (var (from, to) in map)
            if (from is Component fromComponent) CopyFields(fromComponent, (Component)to, map);
        // Turns the map round for scene objects, since FinishBuilding asks about a copy and the
        // answer is its original's ActiveSelf.
        var originals = new Dictionary<SceneObject, SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var (from, to) in map)
            if (to is SceneObject copied) originals[copied] = (SceneObject)from;
        SceneObject.FinishBuilding(copy, item => originals[item].ActiveSelf);
        return copy;
    }

    static SceneObject Build(SceneObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new SceneObject(source.Name, source.Transform.GetType(), building: true)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        map[source] = copy;
        var from = source.Transform;
        var to = copy.Transform;
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        map[from] = to;
        foreach (var component in source.Components)
        {
            // The constructor has already made the transform. A destroyed component gets no copy
            // and no map entry, so Remap leaves references to it as they are.
            if (component is Transform || !component.IsAlive) continue;
            map[component] = copy.AddComponent(component.GetType());
        }
        // Each child's subtree is built before it is attached, and all levels write to the same
        // map.
        foreach (var child in from.Children)
            Build(child.SceneObject, map).Transform.SetParent(to, false);
        return copy;
    }

    static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in SavedFields.Of(from.GetType()))
            field.SetValue(to, Remap(field.GetValue(from), map));
    }

    static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject reference:
                return map.TryGetValue(reference, out var inside) ? inside : reference;
            // Strings can't change and delegates are shared, so a copied delegate keeps its
            // original target.
            case string or Delegate:
                return value;
            case Array array:
                var element = array.GetType().GetElementType()!;
                var copy = Array.CreateInstance(element, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
                return copy;
            case IList list when value.GetType().IsGenericType:
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var entry in list) listCopy.Add(Remap(entry, map));
                return listCopy;
        }
        var type = value.GetType();
        // Boxing has already copied a value type, so it is returned whole, its fields unexamined.
        if (type.IsPrimitive || type.IsEnum || type.IsValueType) return value;
        // A class without a parameterless constructor can't be created here, so the copy shares
        // the original's instance.
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not { } constructor)
            return value;
        var plain = constructor.Invoke(null);
        // Nested values go back through Remap. Plain objects don't enter the map, so one held by
        // two fields becomes two separate copies.
        CopyFields(value, plain, map);
        return plain;
    }

    static int IndexOf(IReadOnlyList<Component> components, Component wanted)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] == wanted) return i;
        return -1;
    }
}
