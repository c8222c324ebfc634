/*
 * Checks each line of the banned-call lists against the framework assemblies of the running test
 * process. Folder locates the lists, and the test resolves every entry through Roslyn, gathering
 * all faults before it asserts so that one run shows them all.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Xunit;

namespace Corvane.Lua.Tests;

/// <summary>
/// The lists of banned calls (build/banned/), read as the analyzer reads them. An entry that names no symbol bans
/// nothing and says so nowhere, so a misspelt one must fail here.
/// </summary>
public sealed class BannedListTests
{
    static string Folder
    {
        get
        {
            // Climbs from the test output folder to the first ancestor holding the solution file,
            // so the depth of the build output does not matter.
            for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
                if (File.Exists(Path.Combine(at.FullName, "Corvane.slnx"))) return Path.Combine(at.FullName, "build", "banned");
            throw new DirectoryNotFoundException("Corvane.slnx not found above " + AppContext.BaseDirectory);
        }
    }

    [Fact]
    public void Every_entry_names_a_symbol_of_the_framework_and_gives_its_reason()
    {
        var framework = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("Probe", references: framework);
        var lists = Directory.GetFiles(Folder, "BannedSymbols.*.txt");
        // A list that is added, renamed or lost must be noticed here, or its entries would go
        // unchecked.
        Assert.Equal(4, lists.Length);
        var faults = new List<string>();
        foreach (var list in lists)
        {
            foreach (var line in File.ReadAllLines(list).Where(l => l.Length > 0 && !l.StartsWith("//", StringComparison.Ordinal)))
            {
                // Only the first semicolon separates the symbol id from the reason, so the reason
                // may contain more.
                var parts = line.Split(';', 2);
                if (parts.Length < 2 || parts[1].Trim().Length == 0) faults.Add($"{Path.GetFileName(list)}: no reason: {line}");
                if (DocumentationCommentId.GetSymbolsForDeclarationId(parts[0], compilation).IsEmpty)
                    faults.Add($"{Path.GetFileName(list)}: names nothing: {parts[0]}");
            }
        }
        Assert.Empty(faults);
    }
}
