using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>Work handed to the main thread by other threads, run at the start of a frame.</summary>
internal sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    /// <summary>Runs what was queued, at most <paramref name="limit"/> actions; the rest wait for the next drain.</summary>
    public void Drain(int limit = int.MaxValue)
    {
        // Only what was queued before the drain began, so a posted action that posts again cannot stall the frame.
        var count = Math.Min(queue.Count, limit);
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
