using System.Reflection;
using System.Runtime.InteropServices;

namespace Corvane.Lua.Interop;

/// <summary>
/// Loads Debian's LuaJIT with RTLD_NOW | RTLD_GLOBAL, so that native modules opened later (lpeg, socket, cjson) find
/// the Lua symbols they were linked against; the runtime's own loader uses RTLD_LOCAL, and they would miss them.
/// </summary>
internal static partial class NativeLoader
{
    const int RTLD_NOW = 0x2;
    const int RTLD_GLOBAL = 0x100;

    static readonly string[] candidates = ["libluajit-5.1.so.2", "libluajit-5.1.so"];
    static readonly Lock gate = new();
    static IntPtr handle;
    static bool installed;

    [LibraryImport("libc", EntryPoint = "dlopen", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr dlopen(string file, int mode);

    public static void Install()
    {
        lock (gate)
        {
            if (installed) return;
            installed = true;
            NativeLibrary.SetDllImportResolver(typeof(NativeLoader).Assembly, Resolve);
        }
    }

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != LuaApi.Library) return IntPtr.Zero;
        lock (gate)
        {
            if (handle != IntPtr.Zero) return handle;
            foreach (var file in candidates)
            {
                handle = dlopen(file, RTLD_NOW | RTLD_GLOBAL);
                if (handle != IntPtr.Zero) return handle;
            }
        }
        throw new DllNotFoundException("LuaJIT was not found: install Debian's libluajit-5.1-2.");
    }
}
