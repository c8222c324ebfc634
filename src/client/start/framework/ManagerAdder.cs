using Corvane.Engine;

/// <summary>Adds the managers of one row set of <see cref="ManagerOrder"/>, resolving each type by its name.</summary>
static class ManagerAdder
{
    /// <summary>Finds a manager type by name; tests put their own in place of the engine's look-up.</summary>
    internal static Func<string, Type?> Resolve { get; set; } = ComponentFactory.FindType;

    public static void Add((string Key, string TypeName)[] rows)
    {
        foreach (var (key, typeName) in rows)
        {
            var type = Resolve(typeName);
            if (type is null)
            {
                // Loud rather than fatal: the rest of the start can still show what is missing.
                Log.Error($"No manager type \"{typeName}\" for \"{key}\"");
                continue;
            }
            AppFacade.Instance.AddManager(key, type);
        }
    }
}
