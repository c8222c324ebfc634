namespace Corvane.Engine;

/// <summary>The numbers that stand for shader property names; a name keeps its number for the process.</summary>
internal static class PropertyIds
{
    static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    static readonly List<string> names = new();
    static readonly Lock gate = new();

    public static int Of(string name)
    {
        lock (gate)
        {
            if (ids.TryGetValue(name, out var id)) return id;
            names.Add(name);
            return ids[name] = names.Count - 1;
        }
    }

    public static string NameOf(int id)
    {
        lock (gate)
            return (uint)id < (uint)names.Count ? names[id] : throw new ArgumentOutOfRangeException(nameof(id), id, "No property name has this number");
    }
}
