using System.Text;

namespace Corvane.Client.Tests.Script;

/// <summary>
/// What scripts see is pinned in a committed file: a change to it shows in review as a diff of that file, and a
/// change nobody meant fails here.
/// </summary>
public class ScriptSurfaceTests
{
    const string Committed = "src/client/script-surface.txt";

    /// <summary>Set by ./surface.sh: the test then rewrites the committed file from the build.</summary>
    const string RewriteSwitch = "CORVANE_WRITE_SURFACE";

    [Fact]
    public void The_built_script_surface_is_the_committed_one()
    {
        var built = Encoding.UTF8.GetString(Corvane.Lua.Generated.LuaBinder.Surface);
        var path = Path.Combine(RepositoryFolder.Path, Committed);
        if (Environment.GetEnvironmentVariable(RewriteSwitch) == "1")
        {
            File.WriteAllText(path, built);
            return;
        }

        var committed = File.Exists(path) ? File.ReadAllText(path).ReplaceLineEndings("\n") : "";
        if (committed == built) return;
        var builtLines = built.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var committedLines = committed.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var added = builtLines.Except(committedLines, StringComparer.Ordinal).Select(l => "+ " + l);
        var removed = committedLines.Except(builtLines, StringComparer.Ordinal).Select(l => "- " + l);
        var changes = removed.Concat(added).ToList();
        if (changes.Count == 0)
            Assert.Fail($"{Committed} holds the built surface, but out of order or with lines twice (a merge?): run ./surface.sh and commit it.");
        Assert.Fail($"What scripts see differs from {Committed}: the build drops the {removed.Count()} line(s) marked - and "
            + $"adds the {added.Count()} marked +. If the change is meant, run ./surface.sh and commit {Committed} with it.\n"
            + string.Join('\n', changes.Take(60))
            + (changes.Count > 60 ? $"\n... and {changes.Count - 60} more" : ""));
    }
}
