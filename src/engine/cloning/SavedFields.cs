using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>Marks a non-public field as part of an object's saved state: templates set it and copies take it along.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute;

/// <summary>Keeps a public field out of an object's saved state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;

/// <summary>
/// The fields that make up a type's saved state: public instance fields that are not read-only and not marked
/// <see cref="NotSavedAttribute"/>, and non-public ones marked <see cref="SavedAttribute"/>, base classes first.
/// Templates are read into these fields by name, and copies of objects copy exactly these.
/// </summary>
public static class SavedFields
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> known = new();

    public static IReadOnlyList<FieldInfo> Of(Type type) => known.GetOrAdd(type, Find);

    public static FieldInfo? Named(Type type, string name)
    {
        foreach (var field in Of(type))
            if (field.Name == name) return field;
        return null;
    }

    static FieldInfo[] Find(Type type)
    {
        var chain = new Stack<Type>();
        for (var at = type; at is not null && at != typeof(object) && at != typeof(EngineObject); at = at.BaseType) chain.Push(at);
        var fields = new List<FieldInfo>();
        foreach (var level in chain)
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsDefined(typeof(NotSavedAttribute))) continue;
                if (field.IsPublic || field.IsDefined(typeof(SavedAttribute))) fields.Add(field);
            }
        return fields.ToArray();
    }
}
