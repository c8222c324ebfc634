namespace Corvane.Engine;

/// <summary>A reminder that the system shows after a delay, also while the game is closed.</summary>
/// <param name="DelaySeconds">Seconds from the moment it is scheduled to the moment it is shown.</param>
/// <param name="LargeIcon">The name of an image resource of the application package.</param>
public sealed record LocalNotification(
    int Id,
    long DelaySeconds,
    string Title,
    string Message,
    Color BackgroundColor,
    bool Sound,
    bool Vibrate,
    bool Lights,
    string LargeIcon,
    NotificationTiming Timing);
