using Corvane.Engine;

/// <summary>
/// One manager that a start command adds: its registry key and its component type. Made only by <see cref="Of{T}"/>,
/// so a misspelt or non-component type fails the build instead of the start.
/// </summary>
public sealed class ManagerRow
{
    ManagerRow(string key, Type type)
    {
        Key = key;
        Type = type;
    }

    public string Key { get; }

    public Type Type { get; }

    public static ManagerRow Of<T>(string key) where T : Component => new(key, typeof(T));
}
