namespace Corvane.Lua.Binding;

/// <summary>
/// The exposed types of one generated binding, found by global name, by full name and by C# type. Built once per
/// process; binding it into a state costs the same however many types it holds.
/// </summary>
public sealed class ScriptCatalog
{
    readonly Dictionary<string, ScriptType> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, ScriptType> byFullName = new(StringComparer.Ordinal);
    readonly Dictionary<Type, ScriptType> byType = [];
    readonly HashSet<string> namespaces = new(StringComparer.Ordinal);

    public ScriptCatalog(IEnumerable<ScriptType> types)
    {
        foreach (var type in types)
        {
            byName.TryAdd(type.Name, type);
            byFullName.TryAdd(type.FullName, type);
            byType.TryAdd(type.Type, type);
            for (var ns = type.Namespace; ns is not null; ns = Parent(ns)) namespaces.Add(ns);
        }
    }

    public IEnumerable<ScriptType> Types => byType.Values;

    public ScriptType? FindByName(string name) => byName.GetValueOrDefault(name);

    public ScriptType? FindByFullName(string name) => byFullName.GetValueOrDefault(name);

    public ScriptType? Find(Type type) => byType.GetValueOrDefault(type);

    public bool IsNamespace(string name) => namespaces.Contains(name);

    static string? Parent(string ns)
    {
        var dot = ns.LastIndexOf('.');
        return dot < 0 ? null : ns[..dot];
    }
}
