/*
 * Loads the binding generator from its built assembly and runs it over small in-memory sources.
 * Run compiles a source, drives the generator and returns both the extended compilation and the
 * generator's own diagnostics. The tests then look for quoted script names in the generated file
 * and, where wrappers are expected, check that the whole result still compiles.
 */
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Xunit;

namespace Corvane.Lua.Tests;

/// <summary>The wrapper generator driven on sources of the tests' own.</summary>
public sealed class GeneratorTests
{
    /// <summary>
    /// Loaded by path and created by reflection, so the assembly must lie in the "generator" folder
    /// beside the tests and the type must keep this name and a parameterless constructor.
    /// </summary>
    static readonly IIncrementalGenerator generator = (IIncrementalGenerator)Activator.CreateInstance(
        Assembly.LoadFrom(Path.Combine(AppContext.BaseDirectory, "generator", "Corvane.Lua.Generator.dll"))
            .GetType("Corvane.Lua.Generator.ScriptBindingGenerator")!)!;

    /// <summary>
    /// References whatever the test process has loaded, skipping assemblies with no file behind
    /// them. With withBinding false, Corvane.Lua is left out, which imitates a project that does
    /// not use the binding.
    /// </summary>
    static (Compilation Output, IReadOnlyList<Diagnostic> Diagnostics) Run(string source, bool withBinding = true)
    {
        var references = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && a.Location.Length > 0)
            .Where(a => withBinding || a.GetName().Name != "Corvane.Lua")
            .Select(a => MetadataReference.CreateFromFile(a.Location));
        // Unsafe code and nullable annotations are enabled for the whole probe, generated code
        // included.
        var compilation = CSharpCompilation.Create("Probe", [CSharpSyntaxTree.ParseText(source)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        var driver = CSharpGeneratorDriver.Create(generator);
        driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        return (output, diagnostics);
    }

    const string Good = """
        using Corvane.Engine;
        namespace Game;
        [ScriptVisible]
        public static class Tool
        {
            [ScriptVisible] public static int Twice(int x) => x * 2;
            [ScriptVisible] public static System.Numerics.Vector3 Up => System.Numerics.Vector3.UnitY;
            public static int NotExposed() => 0;
        }
        """;

    [Fact]
    public void WritesWrappersThatCompile()
    {
        var (output, diagnostics) = Run(Good);
        Assert.Empty(diagnostics);
        // Single also asserts that exactly one such file was written.
        var generated = output.SyntaxTrees.Single(t => t.FilePath.EndsWith("LuaBindings.g.cs", StringComparison.Ordinal)).ToString();
        Assert.Contains("\"Tool.Twice\"", generated, StringComparison.Ordinal);
        Assert.DoesNotContain("NotExposed", generated, StringComparison.Ordinal);
        // The generator's diagnostics say nothing about whether its output is valid C#, so the
        // extended compilation is checked for errors separately.
        Assert.Empty(output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
    }

    [Fact]
    public void ABaseThatScriptsDoNotSeeLendsItsMembersToEachExposedSubclass()
    {
        // Shared itself carries no mark, so its marked members must appear under each subclass:
        // Width under both Line and Trail, Kind under Trail by inheritance. Line hides Kind with
        // its own, and the wrappers must still compile with both present.
        var (output, diagnostics) = Run("""
            using Corvane.Engine;
            namespace Game;
            public abstract class Shared
            {
                [ScriptVisible] public float Width { get; set; }
                [ScriptVisible] public int Kind() => 0;
            }
            [ScriptVisible]
            public sealed class Line : Shared
            {
                [ScriptVisible] public new int Kind() => 1;
            }
            [ScriptVisible]
            public sealed class Trail : Shared { }
            """);
        Assert.Empty(diagnostics);
        var generated = output.SyntaxTrees.Single(t => t.FilePath.EndsWith("LuaBindings.g.cs", StringComparison.Ordinal)).ToString();
        Assert.Contains("\"Line.Width\"", generated, StringComparison.Ordinal);
        Assert.Contains("\"Trail.Width\"", generated, StringComparison.Ordinal);
        Assert.Contains("\"Trail.Kind\"", generated, StringComparison.Ordinal);
        Assert.DoesNotContain("\"Shared", generated, StringComparison.Ordinal);
        Assert.Empty(output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
    }

    [Fact]
    public void AMemberThatCannotCrossFailsTheBuild()
    {
        var (_, diagnostics) = Run("""
            using Corvane.Engine;
            [ScriptVisible]
            public static class Bad
            {
                [ScriptVisible] public static System.Span<int> Window() => default;
                [ScriptVisible] public static T Make<T>() => default!;
            }
            """);
        // One error for each member: a Span return value, and a generic method whose type argument
        // no script call supplies.
        Assert.Equal(2, diagnostics.Count(d => d.Id == "CVL001" && d.Severity == DiagnosticSeverity.Error));
    }

    [Fact]
    public void WritesNothingWithoutTheBinding()
    {
        var (output, diagnostics) = Run(Good, withBinding: false);
        Assert.Empty(diagnostics);
        // The source is the one that yields wrappers above, so only the missing reference can
        // account for the absent file.
        Assert.DoesNotContain(output.SyntaxTrees, t => t.FilePath.EndsWith("LuaBindings.g.cs", StringComparison.Ordinal));
    }
}
