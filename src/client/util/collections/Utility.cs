/*
 * Exchanges two list elements in place, reading both before writing either.
 */
namespace Utilities;

/// <summary>Small list helpers.</summary>
public static class Utility
{
    public static void Swap<T>(IList<T> list, int indexA, int indexB) => (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
}
