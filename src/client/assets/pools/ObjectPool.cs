namespace Corvane;

/// <summary>
/// A typed pool of plain objects kept by <see cref="ObjectPoolManager"/>: a stack of idle items with optional
/// callbacks on handing out and on taking back. An empty pool makes a new item only when it was made to; a new item
/// skips the hand-out callback, which is meant for items coming back into use. The double-release check looks at the
/// top of the stack only, and reports without refusing.
/// </summary>
public class ObjectPool<T> where T : class
{
    readonly IdleStack<T> m_Stack;
    readonly Action<T>? m_ActionOnGet;
    readonly bool _autoCreate;

    public ObjectPool(Action<T>? actionOnGet, Action<T>? actionOnRelease, bool autoCreate)
    {
        m_Stack = new IdleStack<T>(actionOnRelease);
        m_ActionOnGet = actionOnGet;
        _autoCreate = autoCreate;
    }

    /// <summary>An idle item, or a new one when none is idle and the pool creates; none when it has nothing to give.</summary>
    public T? Get()
    {
        if (!m_Stack.TryTake(out var element)) return _autoCreate ? CreateObj(typeof(T)) as T : null;
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element) => m_Stack.Release(element);

    /// <summary>A new item made with the type's default constructor; none for a type without a name or one that cannot be made.</summary>
    public static object? CreateObj(Type type)
    {
        if (type.FullName is null || type.Assembly.GetType(type.FullName) is not { } found) return null;
        try
        {
            return Activator.CreateInstance(found);
        }
        catch (Exception failure) when (failure is MissingMethodException or MemberAccessException or ArgumentException or NotSupportedException or System.Reflection.TargetInvocationException)
        {
            return null;
        }
    }
}
