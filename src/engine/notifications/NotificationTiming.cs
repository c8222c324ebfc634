namespace Corvane.Engine;

/// <summary>How closely the system keeps to a notification's due time; a looser timing spares the battery.</summary>
public enum NotificationTiming
{
    Inexact = 0,
    Exact = 1,
    ExactAndAllowWhileIdle = 2,
}
