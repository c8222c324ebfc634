/*
 * Each *_test.lua file becomes one theory case in a fresh state: the harness is loaded first, then
 * the suite file, then the global run is called for the results. Lua code reaches back into C#
 * through Probe, which is static and answers for whichever host the running case has put there.
 */
using Xunit;

namespace Corvane.Lua.Tests;

/// <summary>The test of the script interface is itself Lua: each file under scripts/ is a suite of cases.</summary>
public sealed class ScriptInterfaceTests
{
    public static TheoryData<string> Suites()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "scripts"), "*_test.lua").Order())
            data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Suites))]
    public void Suite(string file)
    {
        using var host = new LuaTestHost();
        var folder = Path.Combine(AppContext.BaseDirectory, "scripts");
        host.State.DoBuffer(File.ReadAllBytes(Path.Combine(folder, "harness.lua")), "@harness.lua");
        // Set before the suite file is loaded, so that Probe already answers to code at the file's
        // top level.
        Probe.Host = host;
        host.State.DoBuffer(File.ReadAllBytes(Path.Combine(folder, file)), "@" + file);
        var results = host.Run("return run()");
        // Without this check a file that registers no case would pass; the second result must be
        // the empty string.
        Assert.True((double)results[0]! > 0, "the suite has no test");
        Assert.Equal("", results[1]);
    }
}

/// <summary>What a Lua suite may ask of its C# host: the engine log, the object count, the beats.</summary>
[Corvane.Engine.ScriptVisible]
public static class Probe
{
    public static LuaTestHost Host { get; set; } = null!;

    [Corvane.Engine.ScriptVisible] public static int LogCount => Host.Logged.Count;

    [Corvane.Engine.ScriptVisible] public static string LastLog => Host.Logged.Count == 0 ? "" : Host.Logged[^1].Message;

    [Corvane.Engine.ScriptVisible] public static string LastWhere => Host.Logged.Count == 0 ? "" : Host.Logged[^1].Where;

    /// <summary>
    /// An empty log gives -1 here and empty strings above, so a script can ask before anything is
    /// logged.
    /// </summary>
    [Corvane.Engine.ScriptVisible] public static int LastType => Host.Logged.Count == 0 ? -1 : (int)Host.Logged[^1].Type;

    [Corvane.Engine.ScriptVisible] public static int LiveObjects => Host.State.LiveObjectCount;

    [Corvane.Engine.ScriptVisible]
    public static void Frame(float deltaTime)
    {
        // The one delta serves as both arguments, and the late beat follows the update as in a
        // frame.
        Host.Beat.Update(deltaTime, deltaTime);
        Host.Beat.LateUpdate();
    }

    [Corvane.Engine.ScriptVisible] public static void FixedStep(float deltaTime) => Host.Beat.FixedUpdate(deltaTime);
}
