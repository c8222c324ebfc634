using System.Runtime.CompilerServices;
using Corvane.Lua.Binding;
using Corvane.Lua.State;
using static Corvane.Lua.Interop.LuaApi;

namespace Corvane.Lua;

// Objects, class tables and their lazy setup.
public sealed unsafe partial class LuaState
{
    /// <summary>
    /// Pushes the userdata of a C# object: the same userdata for as long as the scripts hold it, a new one after it
    /// was collected. Its metatable is that of the nearest exposed type, set up now if this is its first use.
    /// </summary>
    internal void PushObject(IntPtr Lc, object value)
    {
        if (Objects.TryGetSlot(value, out var slot))
        {
            lua_rawgeti(Lc, LUA_REGISTRYINDEX, UboxRef);
            lua_rawgeti(Lc, -1, slot + 1);
            if (lua_type(Lc, -1) == LUA_TUSERDATA)
            {
                lua_remove(Lc, -2);
                return;
            }
            lua_pop(Lc, 2);
        }
        var type = BindingFor(value.GetType());
        var meta = MetatableRef(type);
        slot = Objects.Add(value);
        var box = (ObjectBox*)lua_newuserdata(Lc, (nuint)sizeof(ObjectBox));
        box->Magic = ObjectBox.MagicValue;
        box->State = Index;
        box->Slot = slot;
        box->Generation = Objects.GenerationOf(slot);
        lua_rawgeti(Lc, LUA_REGISTRYINDEX, meta);
        lua_setmetatable(Lc, -2);
        lua_rawgeti(Lc, LUA_REGISTRYINDEX, UboxRef);
        lua_pushvalue(Lc, -2);
        lua_rawseti(Lc, -2, slot + 1);
        lua_pop(Lc, 1);
    }

    /// <summary>The nearest exposed type of a C# type: its own binding, a base's, a collection's, or plain object.</summary>
    internal ScriptType BindingFor(Type type)
    {
        if (bindingOfType.TryGetValue(type, out var known) && known is not null) return known;
        ScriptType? found = null;
        for (var t = type; t is not null && t != typeof(object) && found is null; t = t.BaseType) found = Find(t);
        if (found is null)
            foreach (var face in type.GetInterfaces())
                if ((found = Find(face)) is not null) break;
        found ??= BuiltinCatalog.ForInterfaces(type);
        found ??= BuiltinCatalog.Object;
        bindingOfType[type] = found;
        return found;
    }

    ScriptType? Find(Type type)
    {
        foreach (var catalog in catalogs)
            if (catalog.Find(type) is { } found) return found;
        return null;
    }

    internal ScriptType? FindByName(string name, bool full)
    {
        foreach (var catalog in catalogs)
            if ((full ? catalog.FindByFullName(name) : catalog.FindByName(name)) is { } found) return found;
        return null;
    }

    internal bool IsNamespace(string name)
    {
        foreach (var catalog in catalogs)
            if (catalog.IsNamespace(name)) return true;
        return false;
    }

    internal IEnumerable<ScriptCatalog> Catalogs => catalogs;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int MetatableRef(ScriptType type)
    {
        var id = type.Id;
        if (id < metaRefs.Length && metaRefs[id] != 0) return metaRefs[id];
        Setup(type);
        return metaRefs[id];
    }

    internal int ClassRef(ScriptType type)
    {
        var id = type.Id;
        if (id < classRefs.Length && classRefs[id] != 0) return classRefs[id];
        Setup(type);
        return classRefs[id];
    }

    /// <summary>Builds a type's class table and instance metatable in a protected call.</summary>
    void Setup(ScriptType type)
    {
        var baseType = type.ExposedBase is { } b ? Find(b) ?? BuiltinCatalog.Find(b) : null;
        if (baseType is null && type != BuiltinCatalog.Object) baseType = BuiltinCatalog.Object;
        var baseClass = baseType is null ? 0 : ClassRef(baseType);
        var Lc = Current;
        var top = lua_gettop(Lc);
        try
        {
            PushBinding(Lc, "setup");
            Load(Lc, System.Text.Encoding.UTF8.GetBytes(type.LuaSource), "=[binding] " + type.FullName);
            var functions = type.Functions;
            lua_createtable(Lc, functions.Length, 0);
            for (var i = 0; i < functions.Length; i++)
            {
                PushFunction(Lc, functions[i]);
                lua_rawseti(Lc, -2, i + 1);
            }
            if (baseClass == 0) lua_pushnil(Lc);
            else lua_rawgeti(Lc, LUA_REGISTRYINDEX, baseClass);
            ScriptArgs.PushString(Lc, type.Name);
            ScriptArgs.PushString(Lc, type.FullName);
            ProtectedCall(Lc, 5, 2, top);
            var meta = luaL_ref(Lc, LUA_REGISTRYINDEX);
            var cls = luaL_ref(Lc, LUA_REGISTRYINDEX);
            if (type.Id >= metaRefs.Length)
            {
                var size = Math.Max(type.Id + 1, metaRefs.Length * 2);
                Array.Resize(ref metaRefs, size);
                Array.Resize(ref classRefs, size);
            }
            metaRefs[type.Id] = meta;
            classRefs[type.Id] = cls;
        }
        finally
        {
            lua_settop(Lc, top);
        }
    }

    /// <summary>A registry reference to the value at a stack slot.</summary>
    internal int RefValue(IntPtr Lc, int i)
    {
        DrainReleased();
        lua_pushvalue(Lc, i);
        return luaL_ref(Lc, LUA_REGISTRYINDEX);
    }

    /// <summary>The state of a thread outside any callback (for messages only).</summary>
    internal static LuaState? FromAnyThread(IntPtr Lc)
    {
        foreach (var state in states)
            if (state is not null && (state.L == Lc || state.Current == Lc)) return state;
        return null;
    }
}
