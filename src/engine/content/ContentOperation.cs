namespace Corvane.Engine;

/// <summary>
/// Content work that completes later on the main thread: a bundle load, an asset load, a sweep of unused assets.
/// Its work runs on a pool thread where it can; a frame-stepped task can yield it.
/// </summary>
[ScriptVisible]
public class ContentOperation : IPendingOperation
{
    Action<ContentOperation>? completed;

    [ScriptVisible]
    public bool IsDone { get; private set; }

    /// <summary>0 until done, then 1.</summary>
    [ScriptVisible]
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Called on the main thread once the operation is done; at once when it is done already.</summary>
    public event Action<ContentOperation>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>The pool-thread part, for tests that must know when it is over; none for main-thread work.</summary>
    internal Task? Work { get; set; }

    internal void Finish()
    {
        IsDone = true;
        completed?.Invoke(this);
        completed = null;
    }

    /// <summary>Runs <paramref name="work"/> on a pool thread, then <paramref name="finish"/> on the main thread, then completes.</summary>
    internal void Run<T>(Func<T> work, Action<T?> finish)
    {
        var engine = Engine.Current;
        Work = Task.Run(() =>
        {
            var result = default(T);
            try
            {
                result = work();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
            engine.PostLoadFinish(() =>
            {
                try
                {
                    finish(result);
                }
                finally
                {
                    Finish();
                }
            });
        });
    }

    /// <summary>Runs <paramref name="work"/> on the main thread at the start of the next frame, then completes.</summary>
    internal void RunNextFrame(Action work) => Engine.Current.Post(() =>
    {
        try
        {
            work();
        }
        finally
        {
            Finish();
        }
    });
}

/// <summary>An asynchronous bundle load; <see cref="AssetBundle"/> is none when the bundle could not be loaded.</summary>
[ScriptVisible]
public sealed class BundleLoad : ContentOperation
{
    [ScriptVisible]
    public AssetBundle? AssetBundle { get; internal set; }
}

/// <summary>An asynchronous asset load: the asset asked for, and every object for loads of all or of sub-assets.</summary>
[ScriptVisible]
public sealed class AssetLoad : ContentOperation
{
    [ScriptVisible]
    public EngineObject? Asset { get; internal set; }

    [ScriptVisible]
    public EngineObject[] AllAssets { get; internal set; } = [];
}
