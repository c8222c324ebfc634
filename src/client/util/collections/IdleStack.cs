using System.Diagnostics.CodeAnalysis;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The idle items of a pool, last back first out, and how an item comes back: through the pool's release callback.
/// The double-release check looks at the top of the stack only, and reports without refusing.
/// </summary>
sealed class IdleStack<T>(Action<T>? onRelease)
{
    readonly Stack<T> idle = new();

    public int Count => idle.Count;

    public bool TryTake([MaybeNullWhen(false)] out T item) => idle.TryPop(out item);

    public void Release(T element)
    {
        if (idle.Count > 0 && ReferenceEquals(idle.Peek(), element)) Log.Error("Internal error. Trying to destroy object that is already released to pool.");
        onRelease?.Invoke(element);
        idle.Push(element);
    }
}
