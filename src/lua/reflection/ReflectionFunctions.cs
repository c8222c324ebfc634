/*
 * Lets Lua scripts work with .NET reflection through native entry points, which All hands out as
 * pairs of name and function pointer. A script first gets a Type, MethodInfo, PropertyInfo or
 * FieldInfo object from a lookup function, then passes it back to be invoked, read or written; the
 * class itself keeps no state between these calls. Each entry point runs its body through Run,
 * reading arguments from fixed Lua stack slots and returning the number of results. TypeArg and
 * Arguments hold the shared rules for type arguments and parameter lists, and throw on input that
 * breaks them.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Lua.Binding;
using static Corvane.Lua.Binding.ScriptCall;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua.Reflection;

/// <summary>
/// The native half of the reflection library (see scripts/5-reflection.lua): finding a C# type by name, and its
/// public methods, properties and fields, and calling them with arguments converted by their declared types.
/// Slower than the generated wrappers; meant for classes that have none.
/// </summary>
internal static unsafe class ReflectionFunctions
{
    /// <summary>
    /// Without FlattenHierarchy, inherited instance members are found, but static ones only on the
    /// type that declares them.
    /// </summary>
    const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    public static List<(string Name, nint Function)> All()
    {
        var all = new List<(string Name, nint Function)>();
        // The function pointer type must match the target's UnmanagedCallersOnly convention, Cdecl
        // here, or the address does not compile.
        all.Add(("refl_findtype_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&FindType));
        all.Add(("refl_getmethod_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&GetMethod));
        all.Add(("refl_getmember_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&GetMember));
        all.Add(("refl_invoke_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&Invoke));
        all.Add(("refl_get_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&GetValue));
        all.Add(("refl_set_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&SetValue));
        all.Add(("refl_create_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&Create));
        all.Add(("refl_loadassembly_raw", (nint)(delegate* unmanaged[Cdecl]<IntPtr, int>)&LoadAssembly));
        return all;
    }

    /// <summary>A type by full name: the bound catalogs first, then every loaded assembly.</summary>
    internal static Type? Find(LuaState state, string name)
    {
        foreach (var catalog in state.Catalogs)
            if (catalog.FindByFullName(name) is { } bound) return bound.Type;
        // Given a name without an assembly, Type.GetType searches only this assembly and the core
        // library, hence the loop below; it also accepts assembly-qualified names. In the loop the
        // first match wins.
        if (Type.GetType(name) is { } direct) return direct;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            if (assembly.GetType(name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Slot i may hold a type's name or a Type object from an earlier lookup. Unlike FindType,
    /// which passes a null on to Answer, a failed lookup here throws with the slot number.
    /// </summary>
    static Type TypeArg(LuaState state, IntPtr L, int i)
    {
        if (lua_type(L, i) == LUA_TSTRING)
            return Find(state, ScriptArgs.ToText(L, i)) ?? throw new ScriptArgumentException(i, $"no type '{ScriptArgs.ToText(L, i)}'");
        return ScriptArgs.ObjectAt(L, i, out _) as Type ?? throw new ScriptArgumentException(i, "type expected");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int FindType(IntPtr L) => Run(L, "reflection.findtype", 0, static (s, l) =>
        Answer(s, l, Find(s, ScriptArgs.CheckString(l, 1, false)!)));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int LoadAssembly(IntPtr L) => Run(L, "reflection.loadassembly", 0, static (s, l) =>
    {
        var name = ScriptArgs.CheckString(l, 1, false)!;
        // Compares simple names, so an assembly already in the process is not loaded again. Once
        // loaded, its types are reachable through the assembly loop in Find.
        var loaded = AppDomain.CurrentDomain.GetAssemblies().Any(a => a.GetName().Name == name);
        if (!loaded)
        {
            try
            {
                Assembly.Load(name);
                loaded = true;
            }
            catch (IOException)
            {
                loaded = false;
            }
        }
        return Answer(s, l, loaded);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int GetMethod(IntPtr L) => Run(L, "reflection.getmethod", 0, static (s, l) =>
    {
        var type = TypeArg(s, l, 1);
        var name = ScriptArgs.CheckString(l, 2, false)!;
        var n = lua_gettop(l);
        MethodInfo? method;
        // Slots from 3 on name the parameter types: with n = 4, slots 3 and 4 fill types[0] and
        // types[1].
        if (n > 2)
        {
            var types = new Type[n - 2];
            for (var i = 3; i <= n; i++) types[i - 3] = TypeArg(s, l, i);
            method = type.GetMethod(name, Public, types);
        }
        else
        {
            // Filtering by hand lets an overloaded name fail with advice for the script; no match
            // leaves null.
            var all = type.GetMethods(Public).Where(m => m.Name == name).ToArray();
            if (all.Length > 1) throw new TargetedException($"{type.Name}.{name} is overloaded: give the argument types");
            method = all.FirstOrDefault();
        }
        return Answer(s, l, method);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int GetMember(IntPtr L) => Run(L, "reflection.getmember", 0, static (s, l) =>
    {
        var type = TypeArg(s, l, 1);
        var name = ScriptArgs.CheckString(l, 2, false)!;
        MemberInfo? member = ScriptArgs.CheckString(l, 3, false) == "field" ? type.GetField(name, Public) : type.GetProperty(name, Public);
        return Answer(s, l, member);
    });

    /// <summary>
    /// Example with from = 3 and one script value, for (int a, out int b, int c = 5): a takes slot
    /// 3, b takes none, c finds no value left and gets 5. A second value would go to c, and a third
    /// would raise the error after the loop.
    /// </summary>
    static object?[] Arguments(LuaState state, IntPtr L, int from, ParameterInfo[] parameters)
    {
        // Can be negative: a static call passing only the method has top 1, so 1 - 3 + 1 = -1,
        // which the test below still treats as nothing given.
        var given = lua_gettop(L) - from + 1;
        var args = new object?[parameters.Length];
        var slot = from;
        for (var k = 0; k < parameters.Length; k++)
        {
            var p = parameters[k];
            if (p.IsOut)
            {
                args[k] = null;
                continue;
            }
            // A ref parameter's type is T&, while the value to convert is a plain T.
            var type = p.ParameterType.IsByRef ? p.ParameterType.GetElementType()! : p.ParameterType;
            if (slot - from >= given)
            {
                if (!p.HasDefaultValue) throw new TargetedException($"{parameters.Length} argument(s) expected, got {given}");
                args[k] = p.DefaultValue;
            }
            else
            {
                args[k] = ScriptArgs.ToType(state, L, slot, type);
            }
            slot++;
        }
        if (slot - from < given) throw new TargetedException($"{slot - from} argument(s) expected, got {given}");
        return args;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Invoke(IntPtr L) => Run(L, "reflected method", 0, static (s, l) =>
    {
        var method = ScriptArgs.ObjectAt(l, 1, out _) as MethodInfo ?? throw new ScriptArgumentException(1, "method expected");
        // The throw applies to instance methods only, as ?? binds tighter than the conditional.
        // Slot 2 stays reserved for static methods too, so arguments start at 3.
        var target = method.IsStatic ? null : ScriptArgs.ToType(s, l, 2, method.DeclaringType!)
            ?? throw new ScriptArgumentException(2, $"{method.DeclaringType!.Name} expected, got nil");
        var parameters = method.GetParameters();
        var args = Arguments(s, l, 3, parameters);
        object? result;
        try
        {
            result = method.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Passes on the exception the method itself threw, not reflection's wrapper around it.
            throw e.InnerException;
        }
        var count = 1;
        ScriptArgs.PushTrue(l);
        if (method.ReturnType != typeof(void))
        {
            ScriptArgs.PushAny(s, l, result);
            count++;
        }
        // Reflection writes ref and out results back into args, so they are read after the call
        // and follow the return value in parameter order. The limit of 16 counts the leading true
        // and the return value.
        for (var k = 0; k < parameters.Length && count < 16; k++)
        {
            if (!parameters[k].ParameterType.IsByRef) continue;
            ScriptArgs.PushAny(s, l, args[k]);
            count++;
        }
        return count;
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int GetValue(IntPtr L) => Run(L, "reflected member", 0, static (s, l) =>
    {
        var member = ScriptArgs.ObjectAt(l, 1, out _) as MemberInfo ?? throw new ScriptArgumentException(1, "member expected");
        // A missing slot has type -1 and nil has 0, so both give the null target that static
        // members take.
        var target = lua_type(l, 2) <= LUA_TNIL ? null : ScriptArgs.ToAny(s, l, 2);
        return Answer(s, l, member switch
        {
            PropertyInfo p => p.GetValue(target),
            FieldInfo f => f.GetValue(target),
            _ => null,
        });
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int SetValue(IntPtr L) => Run(L, "reflected member", 0, static (s, l) =>
    {
        var member = ScriptArgs.ObjectAt(l, 1, out _) as MemberInfo ?? throw new ScriptArgumentException(1, "member expected");
        var target = lua_type(l, 2) <= LUA_TNIL ? null : ScriptArgs.ToAny(s, l, 2);
        switch (member)
        {
            // The member's declared type drives the conversion, so the same Lua value can become
            // different C# types.
            case PropertyInfo p: p.SetValue(target, ScriptArgs.ToType(s, l, 3, p.PropertyType)); break;
            case FieldInfo f: f.SetValue(target, ScriptArgs.ToType(s, l, 3, f.FieldType)); break;
        }
        return Answer(l);
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Create(IntPtr L) => Run(L, "reflection.createinstance", 0, static (s, l) =>
    {
        var type = TypeArg(s, l, 1);
        var given = lua_gettop(l) - 1;
        // The count must match exactly, so default values never fill in here. Candidates are tried
        // in reflection's order, and the first whose arguments convert is used.
        foreach (var ctor in type.GetConstructors().Where(c => c.GetParameters().Length == given))
        {
            object?[] args;
            try
            {
                args = Arguments(s, l, 2, ctor.GetParameters());
            }
            catch (ScriptArgumentException)
            {
                continue;
            }
            return Answer(s, l, ctor.Invoke(args));
        }
        // Reflection lists no constructor for a struct that declares none, so its default value is
        // made here.
        if (given == 0 && type.IsValueType) return Answer(s, l, Activator.CreateInstance(type));
        throw new TargetedException($"{type.Name} has no public constructor that takes these {given} argument(s)");
    });
}
