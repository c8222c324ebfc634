namespace Corvane.Engine;

/// <summary>An asynchronous load or unload of a scene; it completes at the start of a later frame.</summary>
[ScriptVisible]
public sealed class SceneLoad : IPendingOperation
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    [ScriptVisible]
    public string SceneName { get; }

    [ScriptVisible]
    public bool IsDone { get; internal set; }

    /// <summary>0 until the scene is in place, 1 after.</summary>
    [ScriptVisible]
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Called on the main thread once the operation is done.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
