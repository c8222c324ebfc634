using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>
/// Frees loaded assets that nothing uses: those of bundles unloaded without their objects, and the package's
/// built-in resources, when no live scene object, no material or sprite in use and no template of a loaded bundle
/// refers to them. Assets of loaded bundles stay, since their bundle may hand them out again.
/// </summary>
[ScriptVisible]
public static class UnusedAssets
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();

    /// <summary>Frees them at the start of the next frame.</summary>
    [ScriptVisible]
    public static ContentOperation Unload()
    {
        var operation = new ContentOperation();
        operation.RunNextFrame(() => UnloadNow());
        return operation;
    }

    /// <summary>Frees them now and answers how many objects were destroyed.</summary>
    public static int UnloadNow()
    {
        var engine = Engine.Current;
        var content = engine.Content;
        var used = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        foreach (var item in engine.Objects.All) Mark(item, used);
        foreach (var bundle in content.Bundles)
            foreach (var asset in bundle.Store.LoadedObjects) Mark(asset, used);
        var freed = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        foreach (var orphan in content.Orphans)
            if (!used.Contains(orphan) && freed.Add(orphan)) EngineObject.DestroyNow(orphan);
        content.RemoveOrphans(freed);
        var count = freed.Count;
        if (content.Package is { } package) count += package.Store.FreeUnused(used);
        return count;
    }

    static void Mark(object? value, HashSet<EngineObject> used) => Mark(value, used, new HashSet<object>(ReferenceEqualityComparer.Instance));

    static void Mark(object? value, HashSet<EngineObject> used, HashSet<object> seen)
    {
        switch (value)
        {
            case null or string or Delegate:
                return;
            case EngineObject item:
                if (!used.Add(item)) return;
                switch (item)
                {
                    case SceneObject holder:
                        foreach (var component in holder.Components) Mark(component, used, seen);
                        foreach (var child in holder.Transform.Children) Mark(child.SceneObject, used, seen);
                        break;
                    case Material material:
                        foreach (var texture in material.Textures.Values) Mark(texture, used, seen);
                        break;
                    case Sprite sprite:
                        Mark(sprite.Texture, used, seen);
                        break;
                    case Component component:
                        MarkFields(component, used, seen);
                        break;
                }
                return;
        }
        // Plain values are walked once each, so that a cycle among them ends.
        if (!value.GetType().IsValueType && !seen.Add(value)) return;
        if (value is IEnumerable many)
            foreach (var each in many) Mark(each, used, seen);
        else MarkFields(value, used, seen);
    }

    static void MarkFields(object holder, HashSet<EngineObject> used, HashSet<object> seen)
    {
        foreach (var field in referenceFields.GetOrAdd(holder.GetType(), Find)) Mark(field.GetValue(holder), used, seen);
    }

    /// <summary>
    /// The fields that can hold assets: every field, of any visibility, of an engine object type or a collection (a
    /// component may keep its sprite in a private field), and the saved fields of plain types, which may hold more.
    /// </summary>
    static FieldInfo[] Find(Type type)
    {
        var fields = new List<FieldInfo>();
        var saved = SavedFields.Of(type);
        for (var at = type; at is not null && at != typeof(Component) && at != typeof(object); at = at.BaseType)
            foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var fieldType = field.FieldType;
                if (fieldType.IsPrimitive || fieldType.IsEnum || fieldType.IsPointer || fieldType == typeof(string)) continue;
                if (typeof(EngineObject).IsAssignableFrom(fieldType) || typeof(IEnumerable).IsAssignableFrom(fieldType)
                    || saved.Contains(field) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)))
                    fields.Add(field);
            }
        return fields.ToArray();
    }
}
