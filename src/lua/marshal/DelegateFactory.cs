using System.Linq.Expressions;
using System.Reflection;

namespace Corvane.Lua.Binding;

/// <summary>
/// Delegates of types known only at run time (reflection), built once per type as expression trees that call the
/// script function with an argument array. The generated converters cover every delegate type in the exposed members.
/// </summary>
internal static class DelegateFactory
{
    static readonly Dictionary<Type, Func<LuaFunction, Delegate>> makers = [];
    static readonly MethodInfo call = typeof(LuaFunction).GetMethod(nameof(LuaFunction.Call), [typeof(object[])])!;
    static readonly MethodInfo first = typeof(DelegateFactory).GetMethod(nameof(First), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static Delegate Make(LuaFunction function, Type delegateType)
    {
        Func<LuaFunction, Delegate>? maker;
        lock (makers)
        {
            if (!makers.TryGetValue(delegateType, out maker)) makers[delegateType] = maker = Build(delegateType);
        }
        return maker(function);
    }

    static Func<LuaFunction, Delegate> Build(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var function = Expression.Parameter(typeof(LuaFunction), "function");
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        var args = Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object))));
        Expression body = Expression.Call(function, call, args);
        if (invoke.ReturnType != typeof(void))
            body = Expression.Call(first.MakeGenericMethod(invoke.ReturnType), body);
        var inner = Expression.Lambda(delegateType, body, parameters);
        return Expression.Lambda<Func<LuaFunction, Delegate>>(inner, function).Compile();
    }

    static T First<T>(object?[] results) =>
        results.Length == 0 || results[0] is null ? default! : (T)Convert.ChangeType(results[0], typeof(T), System.Globalization.CultureInfo.InvariantCulture)!;
}
