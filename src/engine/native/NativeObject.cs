using System.Globalization;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>
/// An object of the platform's native layer, reached by method and field name with plain arguments (integers,
/// booleans, texts) and answering a plain value or another native object. A host writes its stand-ins as subclasses
/// whose public members carry the platform's names; a missing member or a failure inside one is raised to the caller.
/// </summary>
public abstract class NativeObject
{
    const BindingFlags Public = BindingFlags.Public | BindingFlags.DeclaredOnly;

    /// <summary>Calls the instance method of that name with these arguments and converts its answer.</summary>
    public T? Call<T>(string method, params object?[] arguments) =>
        Convert<T>(Invoke(method, BindingFlags.Instance, this, arguments));

    /// <summary>Calls the instance method of that name for its effect alone.</summary>
    public void Call(string method, params object?[] arguments) => Invoke(method, BindingFlags.Instance, this, arguments);

    /// <summary>Calls the static method of that name on this object's class.</summary>
    public T? CallStatic<T>(string method, params object?[] arguments) =>
        Convert<T>(Invoke(method, BindingFlags.Static, null, arguments));

    /// <summary>Reads the public field or property of that name.</summary>
    public T? Get<T>(string field)
    {
        var type = GetType();
        if (type.GetField(field, BindingFlags.Instance | BindingFlags.Public) is { } found) return Convert<T>(found.GetValue(this));
        if (type.GetProperty(field, BindingFlags.Instance | BindingFlags.Public) is { } property) return Convert<T>(property.GetValue(this));
        throw new MissingFieldException(type.Name, field);
    }

    object? Invoke(string name, BindingFlags kind, object? target, object?[] arguments)
    {
        var method = Find(name, kind | Public, arguments.Length) ?? throw new MissingMethodException(GetType().Name, name);
        var parameters = method.GetParameters();
        var converted = new object?[arguments.Length];
        for (var i = 0; i < arguments.Length; i++) converted[i] = ConvertTo(arguments[i], parameters[i].ParameterType);
        try
        {
            return method.Invoke(target, converted);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }

    MethodInfo? Find(string name, BindingFlags flags, int count)
    {
        for (var type = GetType(); type is not null && type != typeof(NativeObject); type = type.BaseType)
            foreach (var method in type.GetMethods(flags))
                if (method.Name == name && method.GetParameters().Length == count) return method;
        return null;
    }

    static T? Convert<T>(object? value) => value is null ? default : (T?)ConvertTo(value, typeof(T));

    // The platform's plain values cross as integers, booleans and texts; anything else is passed on as it is.
    static object? ConvertTo(object? value, Type type)
    {
        if (value is null || type.IsInstanceOfType(value)) return value;
        return System.Convert.ChangeType(value, Nullable.GetUnderlyingType(type) ?? type, CultureInfo.InvariantCulture);
    }
}
