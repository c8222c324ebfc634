using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Runs a list's callbacks so that one that fails is logged and the list goes on binding: a script error inside a
/// cell's fill must not leave the list half rebuilt.
/// </summary>
static class ListCallbacks
{
    public static void Report(string list, Exception failure) =>
        Log.Write(LogType.Exception, $"{list}: a callback failed: {failure.GetType().Name}: {failure.Message}", failure.StackTrace ?? "");
}
