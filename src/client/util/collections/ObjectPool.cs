using Corvane;

/// <summary>
/// A stack of free elements that makes new ones only when none is free, with optional callbacks on taking and giving
/// back. The double-release check looks at the top of the stack only, and reports without refusing.
/// </summary>
public class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : new()
{
    readonly IdleStack<T> m_Stack = new(actionOnRelease);
    readonly Action<T>? m_ActionOnGet = actionOnGet;

    /// <summary>Elements ever made by this pool.</summary>
    public int countAll { get; private set; }

    public int countActive => countAll - countInactive;

    public int countInactive => m_Stack.Count;

    public T Get()
    {
        if (!m_Stack.TryTake(out var element))
        {
            element = new T();
            countAll++;
        }
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element) => m_Stack.Release(element);
}
