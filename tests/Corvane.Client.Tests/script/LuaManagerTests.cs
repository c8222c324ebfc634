/*
 * Runs the LuaManager host on a small game packed by ScriptPackage. AddHost makes the Lua state,
 * InitStart runs Main from the bundles, and each frame then fires the beat; after Close, Init has
 * to make a new state before InitStart can run again. The scripts leave their traces in globals
 * such as calls and frames, which the tests read through host.State. Util.CallMethod and
 * ScriptCalls.CallMethod are static and reach whichever state is currently bound, so the tests
 * share that binding.
 */
using Corvane.Lua;

namespace Corvane.Client.Tests.Script;

public class LuaManagerTests
{
    public static TheoryData<bool, Platform> Packages => new()
    {
        { false, Platform.Android },
        { true, Platform.Android },
        { true, Platform.WindowsPlayer },
    };

    /// <summary>
    /// From packed bundles, plain and scrambled (read whole in memory on the phone, through the XOR stream
    /// elsewhere): Main runs and requires a script of another bundle, its global Main is called, the beat fires, and
    /// the named calls reach scripts by dotted name or answer null for a missing one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Packages))]
    public void Main_runs_from_the_script_bundles_and_named_calls_reach_the_scripts(bool scrambled, Platform platform)
    {
        using var package = new ScriptPackage(scrambled, platform);
        var host = package.AddHost();
        host.InitStart();
        package.Client.Frames(3);

        var state = host.State!;
        // Read before the named calls below, because each run of OnInitOK appends its own entry to
        // this list.
        Assert.Equal(new object?[] { "Main" }, ((LuaTable)state["calls"]!).ToArray());
        // One beat a frame. Lua numbers come back as doubles, hence 3.0 here and 2.0 for the
        // integer 2 passed below.
        Assert.Equal(3.0, state["frames"]);
        // OnInitOK returns "ok" and its first two arguments, so the third one passed here does not
        // come back.
        Assert.Equal(new object?[] { "ok", true, false }, host.CallFunction("Game.OnInitOK", true, false, false));
        Assert.Equal(new object?[] { "ok", false, 2.0 }, Util.CallMethod("Game", "OnInitOK", false, 2));
        // The argument left out is nil in the script and keeps its place in the results as a null.
        Assert.Equal(new object?[] { "ok", "s", null }, ScriptCalls.CallMethod("Game", "OnInitOK", "s"));
        Assert.Null(host.CallFunction("Game.Missing"));
        Assert.Null(Util.CallMethod("Nope", "Nothing"));
        Assert.Contains(package.Client.Logged, entry => entry.Message == "Lua function Game.Missing not exists");
        // A scrambled package keeps one stream for each of its two bundles, on either platform; a
        // plain one keeps none.
        Assert.Equal(scrambled ? 2 : 0, host.Loader!.Streams.Count);
        // The ".lua" ending is optional when a script is read by name.
        Assert.Equal(host.Loader.ReadFile("Logic/Game"), host.Loader.ReadFile("Logic/Game.lua"));
        Assert.Null(host.Loader.ReadFile("Logic/Nope"));
        Assert.True(host.GetLuaMemoryUsage() > 0 && host.GetLuaMemoryUsage() % 1024 == 0);
        Assert.Empty(package.Client.Errors);
    }

    /// <summary>The state made ahead on a pool thread is the first host's, with every module open; a restart makes its own.</summary>
    [Fact]
    public void A_state_made_ahead_is_taken_once_and_runs_the_scripts_as_one_made_here()
    {
        using var package = new ScriptPackage(scrambled: false, Platform.Android);
        // Must come before AddHost, which makes or takes its state at once.
        PreparedLuaState.Begin();
        var host = package.AddHost();
        // Null shows that the host has already taken the prepared state. Taking it here in any
        // other order would rob the host of it.
        Assert.Null(PreparedLuaState.Take());
        host.InitStart();
        package.Client.Frames(3);

        var state = host.State!;
        Assert.Equal(new object?[] { "Main" }, ((LuaTable)state["calls"]!).ToArray());
        Assert.Equal(3.0, state["frames"]);
        // lpeg and bit are reached as globals, the other modules through require. socket.core is
        // checked as a table because the module itself is asked for, not one of its functions.
        Assert.Equal(new object?[] { "function", "function", "function", "function", "table" },
            state.DoString("return type(lpeg.match), type(bit.band), type(require('cjson').encode), type(require('pb').decode), type(require('socket.core'))"));
        Assert.Equal(new object?[] { "ok", true, false }, host.CallFunction("Game.OnInitOK", true, false, false));

        host.Close();
        host.Init();
        Assert.NotSame(state, host.State);
        Assert.False(host.State!.IsClosed);
        Assert.Empty(package.Client.Errors);
    }

    [Fact]
    public void A_restart_closes_everything_and_starts_a_fresh_state()
    {
        using var package = new ScriptPackage(scrambled: true, Platform.WindowsPlayer);
        var host = package.AddHost();
        host.InitStart();
        // A marker in the old state; its absence after the restart proves that the globals did not
        // carry over.
        host.State!["left"] = "from the first run";
        // Copied to a list before Close, so the stream objects can still be examined afterwards
        // whatever the loader does with its own collection.
        var streams = host.Loader!.Streams.Values.ToList();
        var first = host.State;

        host.Close();
        // Closing a closed host must do nothing, as a restart and a later Dispose may both call
        // it.
        host.Close();
        Assert.Equal(0, host.GetLuaMemoryUsage());
        Assert.True(first.IsClosed);
        Assert.All(streams, stream => Assert.False(stream.CanRead));
        // With no state bound, the static calls answer null instead of throwing.
        Assert.Null(Util.CallMethod("Game", "OnInitOK"));
        Assert.Null(ScriptCalls.CallMethod("Game", "OnInitOK"));
        package.Client.Frames(2);

        host.Init();
        host.InitStart();
        package.Client.Frames(2);
        Assert.Null(host.State!["left"]);
        Assert.Equal(new object?[] { "Main" }, ((LuaTable)host.State["calls"]!).ToArray());
        // Only the two frames since the restart are counted. A second beat component left from the
        // first run would be caught by the next check.
        Assert.Equal(2.0, host.State["frames"]);
        Assert.Single(SceneObject.FindComponents<LuaBeatComponent>());
        Assert.Empty(package.Client.Errors);

        // A host that closes after another state took over the named calls leaves that one answering.
        using var other = new TestScripts("Game = { OnInitOK = function() return 'other' end }");
        host.Close();
        Assert.Equal(new object?[] { "other" }, ScriptCalls.CallMethod("Game", "OnInitOK"));
    }

    [Fact]
    public void A_script_error_in_the_beat_is_written_with_its_traceback_to_the_error_log_and_the_frames_go_on()
    {
        using var package = new ScriptPackage(scrambled: false);
        // The log has to be listening before the first failing frame, or its entries would be
        // missing from the file.
        using var errors = ErrorLog.InitLog();
        var host = package.AddHost();
        host.InitStart();
        host.State!["broken"] = true;
        package.Client.Frames(3);
        host.State["broken"] = false;
        package.Client.Frames(2);

        // The script counts the frame before it fails, so the three broken frames and the two good
        // ones add up to 5.
        Assert.Equal(5.0, host.State["frames"]);
        Assert.Equal(3, package.Client.Errors.Count());
        // The log is still open for writing, so the reader has to share both reading and writing
        // to open it.
        using var reader = new StreamReader(new FileStream(errors.Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var text = reader.ReadToEnd();
        Assert.Equal(Path.Combine(package.DataFolder, "log_error.txt"), errors.Path);
        // Splitting on the header gives one piece more than there are entries, hence the minus 1.
        Assert.Equal(3, text.Split("Error: \r\nTime:").Length - 1);
        // The line numbers here and below are those of Fail in ScriptPackage.GameScript and of its
        // call in MainScript. Adding a line above either one breaks these checks.
        Assert.Contains("condition: UpdateBeat: Logic/Game:3: the game broke\nstack traceback:", text, StringComparison.Ordinal);
        Assert.Contains("Logic/Game:3: in function 'Fail'\n\tMain.lua:7:", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bundle_that_does_not_load_is_logged_and_its_scripts_are_missing()
    {
        using var package = new ScriptPackage(scrambled: false);
        // Named by the manifest, gone from the package.
        File.Delete(Path.Combine(package.Package, "lua/lua.unity3d"));
        var host = package.AddHost();
        // Main.lua was in the deleted bundle, so the start itself throws and names the script.
        var failure = Assert.ThrowsAny<LuaException>(host.InitStart);
        Assert.Contains("Main.lua", failure.Message, StringComparison.Ordinal);
        Assert.Contains(package.Client.Errors, e => e.StartsWith("Lua AddBundle Error : ", StringComparison.Ordinal) && e.EndsWith("lua/lua.unity3d", StringComparison.Ordinal));
        Assert.Equal(["lua_logic"], host.Loader!.Bundles.Keys);
        // The state stays usable after the failed start, and scripts of the remaining bundle still
        // load. The script returns the same table it stores in the global Game.
        Assert.Equal(new object?[] { true }, host.State!.DoString("return require('Logic.Game') == Game"));
    }

    [Fact]
    public void The_helper_finds_registered_managers_and_client_classes_and_calls_back_scripts()
    {
        using var package = new ScriptPackage(scrambled: false);
        var host = package.AddHost();
        var timers = AppFacade.Instance.AddManager<TimerManager>(ManagerName.Timer);
        Assert.Same(timers, LuaHelper.GetTimerManager());
        Assert.Null(LuaHelper.GetNetManager());
        Assert.Equal(typeof(LuaManager), LuaHelper.GetType("Corvane.LuaManager"));
        // Only client classes are found by name; a type of the base library gives null.
        Assert.Null(LuaHelper.GetType("System.String"));
        host.State!.DoString("""
            got = {}
            LuaHelper.OnCallLuaFunc("a\0b", function(s) got[#got + 1] = #s end)
            LuaHelper.OnJsonCallFunc("{}", function(s) got[#got + 1] = s end)
            same = LuaHelper.GetTimerManager() == LuaHelper.GetTimerManager()
            """);
        // The raw C# string leaves \0 for Lua to read, so the text has three characters. A length
        // of 3 shows that the zero byte does not cut it short.
        Assert.Equal(new object?[] { 3.0, "{}" }, ((LuaTable)host.State["got"]!).ToArray());
        Assert.Equal(true, host.State["same"]);
        Assert.Contains(package.Client.Logged, entry => entry.Message == "OnCallLuaFunc length:>>3");
        Assert.Contains(package.Client.Logged, entry => entry.Message == "OnJsonCallback data:>>{} lenght:>>2");
    }
}
