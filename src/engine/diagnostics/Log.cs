using System.Diagnostics;

namespace Corvane.Engine;

/// <summary>
/// The engine log. Every entry goes to the hook <see cref="Received"/> and, unless <see cref="EchoToTerminal"/> is
/// off, to standard error. Safe to call from any thread; the hook runs on the thread that logged.
/// </summary>
public static class Log
{
    public delegate void Handler(string message, string stackTrace, LogType type);

    static readonly Lock gate = new();

    /// <summary>Called for every entry, with the message, a stack trace (empty when none) and the kind.</summary>
    public static event Handler? Received;

    public static bool EchoToTerminal { get; set; } = true;

    public static void Info(object? message) => Write(LogType.Log, message);

    public static void Warning(object? message) => Write(LogType.Warning, message);

    public static void Error(object? message) => Write(LogType.Error, message);

    /// <summary>Logs an assertion failure when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, object? message = null)
    {
        if (!condition) Write(LogType.Assert, message ?? "Assertion failed");
    }

    public static void Exception(Exception exception)
    {
        var text = $"{exception.GetType().Name}: {exception.Message}";
        Write(LogType.Exception, text, exception.StackTrace ?? "");
    }

    public static void Write(LogType type, object? message, string? stackTrace = null)
    {
        var text = message?.ToString() ?? "Null";
        stackTrace ??= type is LogType.Error or LogType.Assert ? new StackTrace(2, false).ToString() : "";
        lock (gate)
        {
            if (EchoToTerminal) Console.Error.WriteLine(Prefix(type) + text);
        }
        try
        {
            Received?.Invoke(text, stackTrace, type);
        }
        catch (Exception hookFailure)
        {
            // A failing hook must not take the logger down with it, nor recurse into itself.
            Console.Error.WriteLine("log hook failed: " + hookFailure);
        }
    }

    static string Prefix(LogType type) => type switch
    {
        LogType.Error => "[error] ",
        LogType.Assert => "[assert] ",
        LogType.Warning => "[warning] ",
        LogType.Exception => "[exception] ",
        _ => "",
    };
}
