/*
 * Tests how LuaFileLoader finds script files for DoFile and require, in plain folders and in
 * bundle mode. The constructor writes three scripts to a temporary folder; a test then creates a
 * loader, adds that folder and runs scripts in a fresh host. The host is never given the loader:
 * the link is the static LuaFileLoader.Current, so a loader left undisposed would leak into the
 * next test.
 */
using Xunit;

namespace Corvane.Lua.Tests;

/// <summary>The script file loader: search paths, bundle mode, the hook behind require and dofile.</summary>
public sealed class LoaderTests : IDisposable
{
    /// <summary>
    /// A fresh GUID keeps the folders of separate tests apart, since xUnit constructs this class
    /// once per test.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "corvane-lua-" + Guid.NewGuid().ToString("N"));

    public LoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Logic"));
        File.WriteAllText(Path.Combine(folder, "Main.lua"), "MainRan = true function Main() return 'main' end");
        // The leading U+FEFF is written out as a UTF-8 byte order mark, which must be skipped
        // before Lua parses the text.
        File.WriteAllText(Path.Combine(folder, "Logic", "Game.lua"), "\uFEFFGame = { name = 'game' } return Game");
        File.WriteAllText(Path.Combine(folder, "Logic", "Bad.lua"), "local x = nil\nreturn x.y");
    }

    public void Dispose()
    {
        // Clears a loader that a failed test left behind.
        LuaFileLoader.Current?.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void ANewLoaderIsTheCurrentOneUntilDisposed()
    {
        var first = new LuaFileLoader();
        Assert.Same(first, LuaFileLoader.Current);
        var second = new LuaFileLoader();
        Assert.Same(second, LuaFileLoader.Current);
        second.Dispose();
        // Disposing the newer loader does not bring back the first one, although that is still
        // undisposed.
        Assert.Null(LuaFileLoader.Current);
        first.Dispose();
    }

    [Fact]
    public void DoFileAndRequireReadThroughTheSearchPath()
    {
        using var loader = new LuaFileLoader();
        loader.AddSearchPath(folder);
        using var host = new LuaTestHost();
        host.State.DoFile("Main.lua");
        Assert.Equal(true, host.State["MainRan"]);
        Assert.Equal("main", host.State.CallFunction("Main")![0]);
        // The name may be given without its extension; Main.lua above was given with it.
        host.State.DoFile("Logic/Game");
        Assert.Equal("game", host.State["Game.name"]);
        Assert.Equal("game", host.Run("return require('Logic.Game').name")[0]);
        // Lua compares tables by identity, so this holds only if the second require returns the
        // cached table instead of running the file again.
        Assert.Equal(true, host.Run("return require('Logic.Game') == require('Logic.Game')")[0]);
    }

    [Fact]
    public void AnErrorInAScriptFileNamesTheFile()
    {
        using var loader = new LuaFileLoader();
        loader.AddSearchPath(folder);
        using var host = new LuaTestHost();
        var error = Assert.Throws<LuaScriptException>(() => host.State.DoFile("Logic/Bad"));
        Assert.Contains("Logic/Bad:2:", error.LuaMessage, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileIsReported()
    {
        using var loader = new LuaFileLoader();
        using var host = new LuaTestHost();
        Assert.Throws<LuaException>(() => host.State.DoFile("Nowhere"));
        var result = host.Run("return pcall(require, 'Nowhere.Module')");
        Assert.Equal(false, result[0]);
        // The dots of a module name become slashes before the loader is asked, and the message
        // shows the converted path.
        Assert.Contains("no script file 'Nowhere/Module' through the loader", (string)result[1]!, StringComparison.Ordinal);
    }

    [Fact]
    public void BundleModeReadsOnlyWhatTheDerivedLoaderReads()
    {
        using var loader = new BundleLoader(folder);
        loader.AddSearchPath(folder);
        loader.AddSearchBundle("lua", new FakeBundle());
        using var host = new LuaTestHost();
        // Main.lua does exist in the search folder, yet bundle mode must not fall back to it.
        Assert.Throws<LuaException>(() => host.State.DoFile("Main.lua"));
        host.State.DoFile("Bundled");
        Assert.Equal(1.0, host.State["FromBundle"]);
        // The using declaration disposes the loader once more at the end, so a repeated Dispose
        // has to be harmless.
        loader.Dispose();
        Assert.Empty(loader.Bundles);
        Assert.Empty(loader.SearchPaths);
    }

    [Fact]
    public void DisposeUnloadsTheRegisteredBundles()
    {
        var bundle = new FakeBundle();
        var loader = new LuaFileLoader();
        loader.AddSearchBundle("lua_logic", bundle);
        loader.Dispose();
        Assert.True(bundle.Unloaded);
        // Dispose passes true to Unload, asking for the objects loaded from the bundle to go as
        // well.
        Assert.True(bundle.WithObjects);
    }

    sealed class BundleLoader : LuaFileLoader
    {
        public BundleLoader(string folder)
        {
            BundleMode = true;
            _ = folder;
        }

        /// <summary>
        /// Serves one script from memory, and only while a bundle is registered under "lua"; other
        /// names go to the base loader.
        /// </summary>
        public override byte[]? ReadFile(string fileName) =>
            BundleMode && Bundles.ContainsKey("lua") && fileName == "Bundled" ? "FromBundle = 1"u8.ToArray() : base.ReadFile(fileName);
    }

    sealed class FakeBundle : IScriptBundle
    {
        public bool Unloaded { get; private set; }

        public bool WithObjects { get; private set; }

        public void Unload(bool unloadLoadedObjects)
        {
            Unloaded = true;
            WithObjects = unloadLoadedObjects;
        }
    }
}
