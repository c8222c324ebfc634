namespace Corvane.Packer;

/// <summary>Each bundle's direct dependencies, and its full list: every bundle it needs through others too, dependencies first.</summary>
internal static class Dependencies
{
    public static Dictionary<string, List<string>> Full(IReadOnlyDictionary<string, SortedSet<string>> direct)
    {
        var full = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var bundle in direct.Keys)
        {
            var order = new List<string>();
            var seen = new HashSet<string>(StringComparer.Ordinal) { bundle };
            Visit(bundle);
            full[bundle] = order;

            // Depth first, so that a dependency comes before the bundles that need it; a cycle ends where it began.
            void Visit(string at)
            {
                foreach (var next in direct.GetValueOrDefault(at) ?? [])
                    if (seen.Add(next))
                    {
                        Visit(next);
                        order.Add(next);
                    }
            }
        }
        return full;
    }
}
