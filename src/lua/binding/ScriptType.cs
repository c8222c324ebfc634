namespace Corvane.Lua.Binding;

/// <summary>
/// What the generator writes for one exposed type: its names, its exposed base, the native functions of its members
/// and the Lua chunk that arranges them into the class table and the instance metatable. A state sets a type up the
/// first time a script names it or receives one of its objects, never before.
/// </summary>
public sealed class ScriptType
{
    static int lastId;

    public ScriptType(Type type, string name, string? @namespace, Type? exposedBase, string luaSource,
        Func<nint[]> functions)
    {
        Id = Interlocked.Increment(ref lastId);
        Type = type;
        Name = name;
        Namespace = string.IsNullOrEmpty(@namespace) ? null : @namespace;
        ExposedBase = exposedBase;
        LuaSource = luaSource;
        this.functions = functions;
    }

    readonly Func<nint[]> functions;
    nint[]? cached;

    /// <summary>A process-wide number, the index of the type's class table in every state.</summary>
    public int Id { get; }

    public Type Type { get; }

    /// <summary>The global under which scripts find the class table.</summary>
    public string Name { get; }

    /// <summary>The namespace whose table also holds the class table, or null.</summary>
    public string? Namespace { get; }

    public string FullName => Namespace is null ? Name : Namespace + "." + Name;

    /// <summary>The nearest base type that is exposed too, whose members the type inherits in scripts.</summary>
    public Type? ExposedBase { get; }

    /// <summary>
    /// A chunk called with the table of native functions and the binding's helper table; it answers a table of
    /// members (<c>members</c>, <c>get</c>, <c>set</c>, <c>sget</c>, <c>sset</c>, <c>events</c>, <c>values</c>).
    /// </summary>
    public string LuaSource { get; }

    /// <summary>The unmanaged entry points of the members, in the order the chunk indexes them.</summary>
    public nint[] Functions => cached ??= functions();
}
