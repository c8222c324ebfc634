/*
 * Makes arrays, lists, dictionaries and delegates for callers that cannot write the C# type
 * themselves, either of a fixed element type or of a Type given at run time. The fixed-type array
 * factories return null, not an empty array, when a length is zero or negative, so their callers
 * must test for null. The Type-based ones close the open generic type and create an instance by
 * reflection, with a result typed only as object or Array.
 */
using System.Reflection;

public static partial class CommonTool
{
    public static List<object> CreateListObject() => new();

    public static string[]? CreateArrayString(int len) => len <= 0 ? null : new string[len];

    public static int[]? CreateArrayInt(int len) => len <= 0 ? null : new int[len];

    public static object[]? CreateArrayObject(int len) => len <= 0 ? null : new object[len];

    public static byte[]? CreateBytes(int len) => len <= 0 ? null : new byte[len];

    public static int[]? CreateInts(int len) => len <= 0 ? null : new int[len];

    /// <summary>
    /// A rectangular array rather than an array of arrays; one length of zero or less is enough for
    /// null.
    /// </summary>
    public static byte[,]? CreateTwoBytes(int len1, int len2) => len1 <= 0 || len2 <= 0 ? null : new byte[len1, len2];

    public static int[,]? CreateInts(int len1, int len2) => len1 <= 0 || len2 <= 0 ? null : new int[len1, len2];

    /// <summary>
    /// Widens each byte to a value from 0 to 255; an empty array gives null just as a null one
    /// does.
    /// </summary>
    public static int[]? ChangeBytesToInts(byte[]? bytes) => bytes is null || bytes.Length == 0 ? null : bytes.Select(b => (int)b).ToArray();

    /// <summary>
    /// Differs from the fixed-type factories: a count of 0 gives an empty array and a negative one
    /// throws.
    /// </summary>
    public static Array CreateArrayInstance(Type elementType, int count) => Array.CreateInstance(elementType, count);

    public static object CreateListInstance(Type elementType) => Activator.CreateInstance(MakeGenericListType(elementType))!;

    public static object CreateDictionaryInstance(Type keyType, Type valueType) => Activator.CreateInstance(MakeGenericDictionaryType(keyType, valueType))!;

    /// <summary>
    /// The result is the same Type that typeof(List&lt;int&gt;) names when int is passed, so
    /// instances can be cast to it.
    /// </summary>
    public static Type MakeGenericListType(Type elementType) => typeof(List<>).MakeGenericType(elementType);

    public static Type MakeGenericDictionaryType(Type keyType, Type valueType) => typeof(Dictionary<,>).MakeGenericType(keyType, valueType);

    /// <summary>A delegate bound to a method of <paramref name="classType"/>, public or not, static or not; none when binding fails.</summary>
    public static Delegate? Createdelegate(Type delegateType, object? target, Type classType, string methodName, Type[]? parameterTypes)
    {
        // Without FlattenHierarchy, static methods of base classes are not found, and neither are
        // their private methods.
        const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        try
        {
            // Parameter types pick one overload. Without them a name shared by several overloads
            // raises AmbiguousMatchException, which ends as null below.
            var method = parameterTypes is { Length: > 0 } ? classType.GetMethod(methodName, Any, parameterTypes) : classType.GetMethod(methodName, Any);
            if (method is null) return null;
            // The target is used only for an instance method; the false argument turns a signature
            // mismatch into null instead of an exception.
            return method.IsStatic ? Delegate.CreateDelegate(delegateType, method, false) : Delegate.CreateDelegate(delegateType, target, method, false);
        }
        catch (Exception failure) when (failure is ArgumentException or AmbiguousMatchException or MethodAccessException)
        {
            // Only binding failures become null; any other exception still reaches the caller.
            return null;
        }
    }
}
