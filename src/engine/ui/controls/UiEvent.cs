namespace Corvane.Engine;

/// <summary>
/// An event of a control (a click, a new value). Listeners wired in a template are <see cref="PersistentCalls"/>:
/// saved, and copied with the object. Listeners added at run time with <see cref="AddListener"/> are neither saved nor
/// copied. Each listener that throws is logged; the others still run.
/// </summary>
[ScriptVisible]
public class UiEvent<T>
{
    public List<PersistentCall> PersistentCalls = new();
    readonly List<Action<T>> listeners = new();

    [ScriptVisible]
    public void AddListener(Action<T> listener) => listeners.Add(listener);

    [ScriptVisible]
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Removes the listeners added at run time; those of the template stay.</summary>
    [ScriptVisible]
    public void RemoveAllListeners() => listeners.Clear();

    public int RuntimeListenerCount => listeners.Count;

    [ScriptVisible]
    public void Invoke(T value)
    {
        foreach (var call in PersistentCalls)
        {
            try
            {
                call.Invoke(value);
            }
            catch (Exception failure)
            {
                Report(failure);
            }
        }
        // By index: a listener may add or remove listeners.
        for (var i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception failure)
            {
                Report(failure);
            }
        }
    }

    static void Report(Exception failure)
    {
        var inner = failure is System.Reflection.TargetInvocationException { InnerException: { } cause } ? cause : failure;
        Log.Write(LogType.Exception, $"{inner.GetType().Name}: {inner.Message} (in a UI event listener)", inner.StackTrace ?? "");
    }
}

/// <summary>An event without an argument, such as a click.</summary>
[ScriptVisible]
public class UiEvent : UiEvent<UiEvent.None>
{
    public readonly record struct None;

    [ScriptVisible]
    public void AddListener(Action listener) => AddListener(Wrap(listener));

    [ScriptVisible]
    public void RemoveListener(Action listener)
    {
        if (wrapped.Remove(listener, out var inner)) RemoveListener(inner);
    }

    [ScriptVisible]
    public void Invoke() => Invoke(default(None));

    readonly Dictionary<Action, Action<None>> wrapped = new();

    Action<None> Wrap(Action listener)
    {
        Action<None> inner = _ => listener();
        wrapped[listener] = inner;
        return inner;
    }
}
