namespace Corvane.Engine;

/// <summary>
/// The local-notification scheduler of the running engine. The host sets it after making the engine; without one it
/// stays none, and callers schedule nothing.
/// </summary>
public static class LocalNotifications
{
    /// <summary>A new engine starts without one.</summary>
    public static ILocalNotifications? Current
    {
        get => Engine.IsRunning ? Engine.Current.App.Notifications : null;
        set => Engine.Current.App.Notifications = value;
    }
}
