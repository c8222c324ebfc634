using System.Reflection;

namespace Corvane.Lua;

/// <summary>
/// Lua-source modules embedded as resources ("lua-module/&lt;set&gt;/&lt;path&gt;.lua", see
/// <c>build/Corvane.Lua.Modules.targets</c>) and requirable in every state: "modules/pb/pb/io.lua" is the module
/// "pb.io", and "init.lua" names its folder. The binding's own assembly is always registered; others are added with
/// <see cref="Register"/>. Looked up before script files, after <c>package.preload</c>.
/// </summary>
public static class LuaModules
{
    const string Prefix = "lua-module/";
    static readonly Lock gate = new();
    static readonly Dictionary<string, (Assembly Assembly, string Resource)> modules = new(StringComparer.Ordinal);
    static readonly HashSet<Assembly> registered = [];

    static LuaModules() => Register(typeof(LuaModules).Assembly);

    /// <summary>Makes the embedded modules of an assembly requirable; registering twice does nothing.</summary>
    public static void Register(Assembly assembly)
    {
        lock (gate)
        {
            if (!registered.Add(assembly)) return;
            foreach (var resource in assembly.GetManifestResourceNames())
            {
                if (!resource.StartsWith(Prefix, StringComparison.Ordinal) || !resource.EndsWith(".lua", StringComparison.Ordinal)) continue;
                var name = ModuleName(resource);
                if (name is not null) modules.TryAdd(name, (assembly, resource));
            }
        }
    }

    /// <summary>The module names that can be required, for diagnostics.</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (gate) return [.. modules.Keys];
        }
    }

    /// <summary>"lua-module/pb/pb/io.lua" gives "pb.io"; the set's folder ("pb/") is not part of the name.</summary>
    internal static string? ModuleName(string resource)
    {
        var path = resource[Prefix.Length..^".lua".Length].Replace('\\', '/');
        var slash = path.IndexOf('/');
        if (slash < 0) return null;
        path = path[(slash + 1)..];
        if (path == "init") return null;
        if (path.EndsWith("/init", StringComparison.Ordinal)) path = path[..^"/init".Length];
        return path.Replace('/', '.');
    }

    /// <summary>The source of a module and its chunk name, or null.</summary>
    internal static (byte[] Source, string ChunkName)? Find(string name)
    {
        (Assembly Assembly, string Resource) entry;
        lock (gate)
        {
            if (!modules.TryGetValue(name, out entry)) return null;
        }
        using var stream = entry.Assembly.GetManifestResourceStream(entry.Resource)!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return (copy.ToArray(), "@" + entry.Resource[Prefix.Length..]);
    }
}
