namespace Corvane.Engine;

/// <summary>
/// The platform's current activity: the native object that the game's native bridge calls by method name. The host
/// sets it after making the engine; without a native layer it stays none, and callers answer their defaults.
/// </summary>
public static class NativeActivity
{
    /// <summary>The activity of the running engine; a new engine starts without one.</summary>
    public static NativeObject? Current
    {
        get => Engine.IsRunning ? Engine.Current.App.Activity : null;
        set => Engine.Current.App.Activity = value;
    }
}
