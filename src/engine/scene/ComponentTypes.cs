using System.Reflection;

namespace Corvane.Engine;

/// <summary>
/// The concrete component types of the loaded assemblies by full and simple name. Each assembly is read once, when a
/// look-up first finds it loaded, and only when it can hold components at all: it is the engine or refers to it.
/// Reading every type of every assembly again for each name cost more than the rest of a scene's load.
/// </summary>
static class ComponentTypes
{
    static readonly Lock gate = new();
    static readonly HashSet<Assembly> read = new();
    static readonly Dictionary<string, Type> byFullName = new(StringComparer.Ordinal);

    // A simple name that two types share maps to none: content must then give the full name.
    static readonly Dictionary<string, Type?> bySimpleName = new(StringComparer.Ordinal);

    static readonly Assembly engine = typeof(Component).Assembly;
    static readonly string engineName = engine.GetName().Name!;

    /// <summary>The type with this full name, else the one type with this simple name; none when unknown or ambiguous.</summary>
    public static Type? Find(string name)
    {
        lock (gate)
        {
            ReadNewAssemblies();
            if (byFullName.TryGetValue(name, out var exact)) return exact;
            return bySimpleName.GetValueOrDefault(name);
        }
    }

    static void ReadNewAssemblies()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!read.Add(assembly) || assembly.IsDynamic || !CanHoldComponents(assembly)) continue;
            foreach (var type in TypesOf(assembly))
            {
                if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type)) continue;
                if (type.FullName is { } full) byFullName.TryAdd(full, type);
                bySimpleName[type.Name] = bySimpleName.TryGetValue(type.Name, out var other) && other != type ? null : type;
            }
        }
    }

    static bool CanHoldComponents(Assembly assembly) =>
        assembly == engine || assembly.GetReferencedAssemblies().Any(reference => reference.Name == engineName);

    static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.Where(type => type is not null)!;
        }
    }
}
