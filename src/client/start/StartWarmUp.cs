namespace Corvane;

/// <summary>
/// Runs ahead, on a pool thread, the first uses that the start would otherwise pay for on its main thread: the
/// readers and writers of its JSON shapes and the HTTP client of the configuration fetch. A first use loads and
/// compiles a good deal of the runtime's code; begun while the window opens, the warm-up is done by the time the start
/// needs that code. It reads no file, asks no server and touches no state of the game.
/// </summary>
public static class StartWarmUp
{
    /// <summary>Starts the warm-up, with the host's own <paramref name="host"/> after the package's keys, and answers at once.</summary>
    public static Task Begin(Action host) => Task.Run(() =>
    {
        try
        {
            StartJson.WarmUp();
            host();
            BlockingGet.WarmUp();
        }
        catch (Exception)
        {
            // A failed warm-up costs only the time it would have saved; the start meets and reports any real fault.
        }
    });
}
