using System.Runtime.CompilerServices;

namespace Corvane.Lua.Binding;

/// <summary>
/// The arrays that borrowed array arguments are copied into: one kept per length up to <see cref="Longest"/>, per
/// thread. An array is out of the store while a call holds it, so that a call that runs scripts which make the same
/// call again gets an array of its own; only the array lent last for a length goes back.
/// </summary>
static class BorrowedArrays<T>
{
    const int Longest = 64;

    [ThreadStatic] static T[]?[]? kept;
    [ThreadStatic] static T[]?[]? lent;

    public static T[] Take(int length)
    {
        if (length <= 0) return [];
        if (length > Longest) return new T[length];
        kept ??= new T[]?[Longest + 1];
        lent ??= new T[]?[Longest + 1];
        var array = kept[length] ?? new T[length];
        kept[length] = null;
        lent[length] = array;
        return array;
    }

    public static void GiveBack(T[]? array)
    {
        if (array is null || array.Length == 0 || array.Length > Longest || lent is null || kept is null) return;
        if (!ReferenceEquals(lent[array.Length], array)) return;
        lent[array.Length] = null;
        // A kept array must not keep the objects of the call alive.
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>()) Array.Clear(array);
        kept[array.Length] = array;
    }
}
