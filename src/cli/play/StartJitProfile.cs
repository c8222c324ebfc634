using System.Runtime;

namespace Corvane.Cli;

/// <summary>
/// The runtime's record of the methods that a start still compiles as it first calls them, kept in the data folder.
/// Code compiled ahead cannot hold the framework's generic collections and tasks made over the game's own types, so
/// each start compiles a thousand or so methods on its main thread. With the record of an earlier run, the runtime
/// compiles those on background threads from the first moment, and the main thread mostly finds them ready. The
/// record only saves time: one that is missing or damaged is written anew when the game ends.
/// </summary>
public static class StartJitProfile
{
    public const string FileName = "start.jitprofile";

    /// <summary>Starts compiling from the record in <paramref name="dataFolder"/>, and recording for the next start.</summary>
    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
