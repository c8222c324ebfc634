namespace Corvane;

/// <summary>One awaited step of a transfer bounded by a time-out on top of the caller's cancel.</summary>
static class TimedStep
{
    /// <summary>Runs the step under <paramref name="cancel"/> and, when <paramref name="milliseconds"/> is positive, a time-out that ends it with a <see cref="TimeoutException"/>.</summary>
    public static async Task<T> Within<T>(int milliseconds, CancellationToken cancel, Func<CancellationToken, Task<T>> step)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        if (milliseconds > 0) limit.CancelAfter(milliseconds);
        try
        {
            return await step(limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new TimeoutException("timed out");
        }
    }
}
