using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Client.Tests;

/// <summary>
/// Puts every static of the client back as it was when the process began: writable fields get their first values
/// again (arrays copied, so that a test's writes into one do not leak), and read-only collections are emptied.
/// </summary>
static class ClientStatics
{
    static readonly List<(FieldInfo Field, object? Value)> initial = Capture();

    // Writable fields that began with an empty collection get that collection back, and it must be empty again.
    static readonly FieldInfo[] emptyAtStart = initial
        .Where(entry => !entry.Field.IsInitOnly && entry.Value is IDictionary { Count: 0 } or IList { Count: 0 } and not Array)
        .Select(entry => entry.Field).ToArray();

    public static void Reset()
    {
        foreach (var (field, value) in initial)
        {
            if (!field.IsInitOnly) field.SetValue(null, value is Array array ? array.Clone() : value);
            else if (field.GetValue(null) is IDictionary dictionary) dictionary.Clear();
            else if (field.GetValue(null) is IList list and not Array) list.Clear();
            else if (field.GetValue(null) is ICollection collection and not Array) collection.GetType().GetMethod("Clear", Type.EmptyTypes)?.Invoke(collection, null);
        }
        foreach (var field in emptyAtStart)
            if (field.GetValue(null) is IDictionary dictionary) dictionary.Clear();
            else if (field.GetValue(null) is IList list) list.Clear();
    }

    static List<(FieldInfo, object?)> Capture()
    {
        var fields = new List<(FieldInfo, object?)>();
        foreach (var type in typeof(AppConst).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (field.IsLiteral) continue;
                var value = field.GetValue(null);
                fields.Add((field, value is Array array ? array.Clone() : value));
            }
        }
        return fields;
    }
}
