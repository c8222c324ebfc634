using System.Diagnostics;

namespace Corvane.Benchmarks.WarmStart;

/// <summary>The executable as a player gets it: published from this repository, as the run script publishes it.</summary>
static class Published
{
    public static string Repository { get; } = FindRepository();

    /// <summary>Publishes the executable into a folder of <paramref name="work"/> and answers the executable's path.</summary>
    public static string Executable(string work)
    {
        var folder = Path.Combine(work, "app");
        var publish = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        foreach (var argument in new[] { "publish", Path.Combine(Repository, "src", "cli", "Corvane.Cli.csproj"), "-c", "Release", "-o", folder, "-nologo", "-v", "quiet" })
            publish.ArgumentList.Add(argument);
        using var process = Process.Start(publish)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"dotnet publish exited with {process.ExitCode}:\n{output}");
        return Path.Combine(folder, "corvane");
    }

    static string FindRepository()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
            if (File.Exists(Path.Combine(at.FullName, "Corvane.slnx"))) return at.FullName;
        throw new DirectoryNotFoundException("Corvane.slnx not found above " + AppContext.BaseDirectory);
    }
}
