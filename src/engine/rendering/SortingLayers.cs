namespace Corvane.Engine;

/// <summary>
/// The named sorting layers in drawing order. "Default" is always there with id 0 and order 0; layers defined by
/// content are placed by <see cref="Define"/>.
/// </summary>
[ScriptVisible]
public static class SortingLayers
{
    public const string DefaultName = "Default";

    static readonly List<string> ordered = [DefaultName];
    static readonly object gate = new();

    /// <summary>Sets the layers in drawing order; the list must hold "Default" (placed first when it does not).</summary>
    public static void Define(IEnumerable<string> namesInOrder)
    {
        lock (gate)
        {
            ordered.Clear();
            ordered.AddRange(namesInOrder.Distinct(StringComparer.Ordinal));
            if (!ordered.Contains(DefaultName)) ordered.Insert(0, DefaultName);
        }
    }

    public static IReadOnlyList<string> Names => ordered;

    /// <summary>The drawing order value of a layer: lower draws first; an unknown name draws with "Default".</summary>
    [ScriptVisible]
    public static int ValueOf(string name)
    {
        lock (gate)
        {
            var index = ordered.IndexOf(name);
            return (index < 0 ? ordered.IndexOf(DefaultName) : index) - ordered.IndexOf(DefaultName);
        }
    }
}
