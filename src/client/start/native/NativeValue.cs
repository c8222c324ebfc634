namespace Corvane;

/// <summary>The cache of native answers: the first value stored under a key stays for the rest of the process.</summary>
public static class NativeValue
{
    static readonly Dictionary<ValueEnum, object> Values = new();

    public static bool Contains(ValueEnum key) => Values.ContainsKey(key);

    public static void Set(ValueEnum key, object value) => Values.TryAdd(key, value);

    public static object? Get(ValueEnum key) => Values.GetValueOrDefault(key);

    /// <summary>The cached answer, asking <paramref name="ask"/> on first use.</summary>
    internal static T Cached<T>(ValueEnum key, Func<T> ask) where T : notnull
    {
        if (!Contains(key)) Set(key, ask());
        return (T)Get(key)!;
    }
}
