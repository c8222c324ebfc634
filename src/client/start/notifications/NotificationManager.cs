using Corvane.Engine;

/// <summary>
/// Schedules and cancels the game's local notifications through the platform's scheduler; without one it does
/// nothing. It keeps no state: the scripts choose the ids, and cancelling takes back the first ten.
/// </summary>
[ScriptVisible]
public class NotificationManager : Behaviour
{
    /// <summary>The ids that <see cref="CancelNotification"/> takes back.</summary>
    const int CancelledIds = 10;

    static readonly Color background = new(255 / 255f, 68 / 255f, 68 / 255f, 1f);

    /// <summary>Schedules notification <paramref name="id"/> to be shown after <paramref name="delay"/> seconds.</summary>
    [ScriptVisible]
    public static void SendNotification(int id, long delay, string title, string message) =>
        LocalNotifications.Current?.Schedule(new LocalNotification(
            id, delay, title ?? "", message ?? "", background, Sound: true, Vibrate: true, Lights: true, LargeIcon: "app_icon", NotificationTiming.Inexact));

    [ScriptVisible]
    public static void CancelNotification()
    {
        for (var id = 0; id < CancelledIds; id++) LocalNotifications.Current?.Cancel(id);
    }

    /// <summary>Kept for the scripts that call it; the platform has no such notice.</summary>
    [ScriptVisible]
    public static void NotificationMessage(string message, double second)
    {
    }
}
