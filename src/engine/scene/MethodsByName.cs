using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>Finds, once per type and name, the method that a call by name reaches.</summary>
internal static class MethodsByName
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> withoutArgument = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> withOne = new();

    /// <summary>The parameterless method, or none.</summary>
    public static MethodInfo? Parameterless(Type type, string name) =>
        withoutArgument.GetOrAdd((type, name), key => Search(key.Item1, key.Item2, 0));

    /// <summary>The method that takes one argument, else the parameterless one, or none.</summary>
    public static MethodInfo? ForMessage(Type type, string name) =>
        withOne.GetOrAdd((type, name), key => Search(key.Item1, key.Item2, 1) ?? Search(key.Item1, key.Item2, 0));

    static MethodInfo? Search(Type? type, string name, int parameters)
    {
        for (; type is not null && type != typeof(Behaviour); type = type.BaseType)
            foreach (var method in type.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (method.Name == name && method.GetParameters().Length == parameters && !method.ContainsGenericParameters)
                    return method;
        return null;
    }
}
