/// <summary>Adds the managers of one row set of <see cref="ManagerOrder"/>, in order, under their keys.</summary>
static class ManagerAdder
{
    /// <summary>The component that stands for a manager's type; tests put light stand-ins here.</summary>
    internal static Func<Type, Type> StandIn { get; set; } = static type => type;

    public static void Add(ManagerRow[] rows)
    {
        foreach (var row in rows) AppFacade.Instance.AddManager(row.Key, StandIn(row.Type));
    }
}
