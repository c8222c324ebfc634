/*
 * Before the suite can run, protoc has to write its reference data: descriptor sets and encoded
 * messages go into a temporary folder, whose path run.lua gets as its argument. The suite folder
 * is found by walking up from the test binaries, and protoc is started by its bare name, so it
 * must be on the PATH. The temporary folder is made with the test instance and deleted with
 * everything in it on disposal.
 */
using System.Diagnostics;
using Xunit;

namespace Corvane.Lua.Tests;

/// <summary>
/// The pb modules' own Lua suite (tests/lua-pb), run inside a real state where "pb" comes from the binding's embedded
/// modules, against descriptor sets and reference bytes that protoc makes for the run.
/// </summary>
public sealed class PbSuiteTests : IDisposable
{
    readonly string work = Directory.CreateTempSubdirectory("corvane-pb-").FullName;

    public void Dispose() => Directory.Delete(work, recursive: true);

    [Fact]
    public void ThePbSuitePassesThroughTheBinding()
    {
        var suite = SuiteFolder();
        MakeReferenceData(suite);
        using var host = new LuaTestHost();
        // Putting the suite's folder first lets require find the suite's own Lua files before
        // others of the same name.
        host.State.DoString($"package.path = {Quoted(suite + "/?.lua")} .. ';' .. package.path", "=setup");
        // loadfile gives nil and a message when it cannot load, which assert turns into an error;
        // the loaded chunk receives the work folder as its first argument.
        var results = host.State.DoString(
            $"return assert(loadfile({Quoted(Path.Combine(suite, "run.lua"))}))({Quoted(work)})", "=pb-suite");
        Assert.True((double)results[0]! > 0, "the suite ran no test");
        Assert.Equal(0d, results[1]);
        Assert.Contains("pb.slice", Corvane.Lua.LuaModules.Names);
    }

    /// <summary>
    /// Backslashes are doubled first: done second, the one added before a quote would be doubled
    /// too, and the quote would end the Lua string.
    /// </summary>
    static string Quoted(string text) => "'" + text.Replace("\\", "\\\\").Replace("'", "\\'") + "'";

    void MakeReferenceData(string suite)
    {
        var fixtures = Path.Combine(suite, "fixtures");
        var protos = Directory.GetFiles(fixtures, "*.proto").Select(Path.GetFileName).Order().ToArray();
        // With --include_imports the set also holds the files that the protos import; the two sets
        // below hold only the file named.
        Protoc(fixtures, null, null, ["--include_imports", $"--descriptor_set_out={work}/all.pb", .. protos!]);
        Protoc(fixtures, null, null, [$"--descriptor_set_out={work}/shop-alone.pb", "shop.proto"]);
        Protoc(fixtures, null, null, [$"--descriptor_set_out={work}/cards.pb", "cards.proto"]);
        foreach (var text in Directory.GetFiles(Path.Combine(suite, "messages"), "*.txt"))
        {
            // Each message file names its type on its first line.
            var type = File.ReadLines(text).First().TrimStart('#', ' ');
            // A first line "# a.B" gives the type a.B, and x.txt becomes x.bin; protoc reads the #
            // line as a comment.
            Protoc(fixtures, text, Path.Combine(work, Path.GetFileNameWithoutExtension(text) + ".bin"), [$"--encode={type}", .. protos!]);
        }
    }

    static void Protoc(string folder, string? input, string? output, string[] arguments)
    {
        var start = new ProcessStartInfo("protoc")
        {
            WorkingDirectory = folder,
            RedirectStandardInput = input is not null,
            RedirectStandardOutput = output is not null,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        if (input is not null)
        {
            process.StandardInput.Write(File.ReadAllText(input));
            // Closing the input tells protoc that the message is complete.
            process.StandardInput.Close();
        }
        if (output is not null)
        {
            using var file = File.Create(output);
            // The base stream is copied because the output is binary and a text reader would
            // decode it.
            process.StandardOutput.BaseStream.CopyTo(file);
        }
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"protoc {string.Join(' ', arguments)}: {errors}");
    }

    static string SuiteFolder()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            var candidate = Path.Combine(at.FullName, "tests", "lua-pb");
            if (File.Exists(Path.Combine(candidate, "run.lua"))) return candidate;
        }
        throw new DirectoryNotFoundException("tests/lua-pb not found above " + AppContext.BaseDirectory);
    }
}
