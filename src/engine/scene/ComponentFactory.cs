using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>Makes components by type and finds component types by name, so that content can name them.</summary>
public static class ComponentFactory
{
    static readonly ConcurrentDictionary<Type, Func<Component>> makers = new();
    static readonly ConcurrentDictionary<string, Type?> byName = new();

    /// <summary>The component type with this full or simple name, from any loaded assembly; none when unknown or ambiguous.</summary>
    public static Type? FindType(string name) => byName.GetOrAdd(name, ComponentTypes.Find);

    internal static Component Create(Type type)
    {
        var maker = makers.GetOrAdd(type, MakerFor);
        return maker();
    }

    static Func<Component> MakerFor(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type");
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new ArgumentException($"{type.Name} has no parameterless constructor");
        return () => (Component)constructor.Invoke(null);
    }
}
