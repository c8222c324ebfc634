/*
 * Runs corvane.dll through the dotnet host in a child process and waits for it to end, so tests
 * see the exit code and text a user would. Output and errors are collected while the process runs,
 * and a process that outlives the time limit is killed and reported as an exception. SampleFolder
 * supplies the content those runs work on.
 */
using System.Diagnostics;

namespace Corvane.EndToEnd.Tests;

/// <summary>Runs the real corvane executable, as built beside the tests, and answers its exit code and output.</summary>
public static class Executable
{
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string>? environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "corvane.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // These variables are added to the inherited environment or replace values in it; null
        // leaves it unchanged.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("corvane did not end: " + string.Join(' ', arguments));
        }
        // Errors follow the whole of the standard output, so the text does not show how the two
        // were interleaved in time.
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>The repository's sample game, found upwards from the test's folder.</summary>
    public static string SampleFolder
    {
        get
        {
            for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
                if (File.Exists(Path.Combine(at.FullName, "sample", "content.json"))) return Path.Combine(at.FullName, "sample");
            throw new DirectoryNotFoundException("sample/ not found above " + AppContext.BaseDirectory);
        }
    }
}
